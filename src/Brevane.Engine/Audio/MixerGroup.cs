namespace Brevane.Engine.Audio;

/// <summary>A channel of a <see cref="Mixer"/>. Its level and pitch apply to its sources and to the groups below it.</summary>
public sealed class MixerGroup
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float Silence = -80;

    private readonly MixerGroup? _parent;

    internal MixerGroup(string name, MixerGroup? parent)
    {
        Name = name;
        _parent = parent;
    }

    public string Name { get; }

    public float Decibels { get; set; }

    public float Pitch { get; set; } = 1;

    internal float TotalGain => Decibels > Silence ? MathF.Pow(10, Decibels / 20) * (_parent?.TotalGain ?? 1) : 0;

    internal float TotalPitch => Pitch * (_parent?.TotalPitch ?? 1);
}
