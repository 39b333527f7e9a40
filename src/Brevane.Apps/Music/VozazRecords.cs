namespace Brevane.Apps.Music;

/// <summary>An artist of the music library. The one given for an unknown id is empty and not valid.</summary>
public sealed record VozazArtist(string Id = "", string Name = "")
{
    public bool Valid => Id is not "";
    public List<string> AlbumIds { get; } = [];
}

/// <summary>An album of the music library.</summary>
public sealed record VozazAlbum(
    string Id = "", string Name = "", string Artists = "", string CoverArtPath = "", string ReleaseYear = "")
{
    public bool Valid => Id is not "";
    public string ThumbnailPath => Valid ? CoverArtPath + VozazLibrary.ThumbnailSuffix : "";
    public List<string> TrackIds { get; } = [];
}

/// <summary>A track of the music library.</summary>
public sealed record VozazTrack(
    string Id = "", string AlbumId = "", string Name = "", string Artists = "", string FilePath = "", string CoverArtPath = "")
{
    public bool Valid => Id is not "";
    public string ThumbnailPath => Valid ? CoverArtPath + VozazLibrary.ThumbnailSuffix : "";
}
