namespace Brevane.Foundation.Core.Sound;

/// <summary>Turns a volume setting into a mixer level.</summary>
internal static class MixerVolume
{
    private const float Silence = 0.0001f;

    /// <summary>
    /// A volume read from the save, which a hand or a fault may have put outside the slider's range. The value in range
    /// goes back into the state, so that what is kept, used and saved again is the same; an absent key stays absent.
    /// </summary>
    public static float FromSave(PersistedState state, string key)
    {
        var saved = state.GetFloat(key, 1);
        var volume = float.IsNaN(saved) ? 1 : Math.Clamp(saved, 0, 1);
        if (!saved.Equals(volume))
        {
            state.SetFloat(key, volume);
        }

        return volume;
    }

    /// <summary>0 dB at full volume and -80 dB when silent or switched off.</summary>
    public static float Decibels(float volume, bool enabled) => 20 * MathF.Log10(enabled && volume > Silence ? volume : Silence);
}
