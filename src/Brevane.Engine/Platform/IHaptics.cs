namespace Brevane.Engine.Platform;

/// <summary>The kinds of touch feedback.</summary>
public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    None,
}

/// <summary>Touch feedback.</summary>
public interface IHaptics
{
    /// <summary>With the fall-back, a device that lacks this kind gives a plain vibration.</summary>
    void Play(HapticKind kind, bool fallBackToVibration);
}
