namespace Brevane.Foundation.Core.Sound;

/// <summary>The one gate to touch feedback, shut until the player's setting has been restored.</summary>
public static class HapticWrapper
{
    public const string HapticsEnabledPersistenceKey = "HAPTICS_ENABLED";

    static HapticWrapper() => StaticState.OnReset(() => HapticsEnabled = false);

    public static bool HapticsEnabled { get; set; }

    public static void Haptic(HapticKind kind, bool fallBackToVibration = false)
    {
        if (HapticsEnabled)
        {
            Device.Current.Haptics.Play(kind, fallBackToVibration);
        }
    }
}
