namespace Brevane.Engine.Audio;

/// <summary>A component that makes sound through the mixer.</summary>
public abstract class SoundEmitter : Component
{
    /// <summary>The mixer group; without one the sound goes straight to the device.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>A muted sound still plays; it is only not heard.</summary>
    public bool Mute { get; set; }

    /// <summary>
    /// Another emitter whose group, volume and muting this one's sound passes through, in place of its own group.
    /// </summary>
    public SoundEmitter? Output { get; set; }

    private protected float Gain => Mute ? 0 : Volume * (Output?.Gain ?? Group?.TotalGain ?? 1);
}
