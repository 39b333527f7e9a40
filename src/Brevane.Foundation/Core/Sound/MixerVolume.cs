namespace Brevane.Foundation.Core.Sound;

/// <summary>Turns a volume setting into a mixer level.</summary>
internal static class MixerVolume
{
    private const float Silence = 0.0001f;

    /// <summary>0 dB at full volume and -80 dB when silent or switched off.</summary>
    /// <summary>A volume read from the save, which a hand or a fault may have put outside the slider's range.</summary>
    public static float FromSave(float volume) => float.IsNaN(volume) ? 1 : Math.Clamp(volume, 0, 1);

    public static float Decibels(float volume, bool enabled) => 20 * MathF.Log10(enabled && volume > Silence ? volume : Silence);
}
