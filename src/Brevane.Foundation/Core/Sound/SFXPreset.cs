namespace Brevane.Foundation.Core.Sound;

/// <summary>A sound effect: one clip or a random one of several, and how it is played.</summary>
public sealed class SFXPreset : ConfigAsset
{
    // Clock readings are sums of frame times, so two that are exactly the interval apart can fall just short of it.
    private const double ClockTolerance = 1e-5;

    private double _lastPlayTime;

    /// <summary>When set, it plays instead of <see cref="Clips"/>.</summary>
    public SoundClip? Clip { get; init; }

    public List<SoundClip> Clips { get; init; } = [];

    /// <summary>Seconds before the sound starts.</summary>
    public float Delay { get; init; }

    public float MinTimeBetweenPlays { get; set; } = 0.1f;

    public float VolumeScale { get; init; } = 1;

    public SFX Type { get; init; } = SFX.UI;

    public SoundClip? NextClip => Clip ?? Clips.Random();

    /// <summary>Whether the minimum interval has passed. A yes counts as a play and starts the next interval.</summary>
    public bool CanPlay()
    {
        if (Clock.Time - _lastPlayTime + ClockTolerance < MinTimeBetweenPlays)
        {
            return false;
        }

        _lastPlayTime = Clock.Time;
        return true;
    }
}
