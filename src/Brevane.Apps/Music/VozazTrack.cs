/*
 * Holds a track's ids, texts and asset paths; with default values it stands for no track.
 */
namespace Brevane.Apps.Music;

/// <summary>A track of the music library.</summary>
public sealed record VozazTrack(
    string Id = "", string AlbumId = "", string Name = "", string Artists = "", string FilePath = "", string CoverArtPath = "")
{
    public bool Valid => Id is not "";
    public string ThumbnailPath => Valid ? CoverArtPath + VozazLibrary.ThumbnailSuffix : "";
}
