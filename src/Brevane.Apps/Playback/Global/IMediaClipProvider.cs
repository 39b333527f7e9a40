namespace Brevane.Apps.Playback.Global;

/// <summary>Tells a media widget which clip it acts on.</summary>
public interface IMediaClipProvider
{
    /// <summary>A <see cref="SoundClip"/>, a <see cref="VideoClip"/> or none.</summary>
    object? GetCurrentClip();
}
