namespace Brevane.Apps.Music;

/// <summary>An artist of the music library. The one given for an unknown id is empty and not valid.</summary>
public sealed record VozazArtist(string Id = "", string Name = "")
{
    public bool Valid => Id is not "";
    public List<string> AlbumIds { get; } = [];
}
