namespace Brevane.Apps.Playback.Global;

/// <summary>The settings of the global media player.</summary>
public sealed class MediaSettings : ConfigAsset
{
    public MediaAudioSettings audioSettings = new();
    public MediaVideoSettings videoSettings = new();
}
