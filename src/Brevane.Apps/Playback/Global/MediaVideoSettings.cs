namespace Brevane.Apps.Playback.Global;

/// <summary>How the global media player shows a video.</summary>
public sealed class MediaVideoSettings
{
    public VideoResolution fullScreenResolution = VideoResolution.Full;
    public ImageFit fullScreenAspectRatio = ImageFit.Cover;

    /// <summary>The name of a built-in template, or empty for a picture without controls.</summary>
    public string fullScreenControlsTemplate = "";

    /// <summary>The size of a video's texture, relative to the screen.</summary>
    public enum VideoResolution { Quarter, Half, Full, Double, Quad }

    public float Multiplier => fullScreenResolution switch
    {
        VideoResolution.Quarter => 0.25f,
        VideoResolution.Half => 0.5f,
        VideoResolution.Full => 1,
        VideoResolution.Double => 2,
        VideoResolution.Quad => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(fullScreenResolution)),
    };
}
