namespace Brevane.Foundation.Core.Sound;

/// <summary>A piece of music made of one or more clips.</summary>
public sealed class MusicPreset : ConfigAsset
{
    public MusicPlaybackType PlaybackType { get; init; }

    public List<SoundClip> Clips { get; init; } = [];
}
