namespace Brevane.Foundation.Core.Sound;

/// <summary>How a music preset moves through its clips.</summary>
public enum MusicPlaybackType
{
    LoopAllClips,
    RandomClip,
    IntroThenLoop,
}
