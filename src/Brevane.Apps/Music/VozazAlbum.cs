/*
 * Holds an album's details, and gives a thumbnail path only where the id is not empty.
 */
namespace Brevane.Apps.Music;

/// <summary>An album of the music library.</summary>
public sealed record VozazAlbum(
    string Id = "", string Name = "", string Artists = "", string CoverArtPath = "", string ReleaseYear = "")
{
    public bool Valid => Id is not "";
    public string ThumbnailPath => Valid ? CoverArtPath + VozazLibrary.ThumbnailSuffix : "";
    /// <summary>
    /// Record equality compares this list by reference, not by its ids.
    /// </summary>
    public List<string> TrackIds { get; } = [];
}
