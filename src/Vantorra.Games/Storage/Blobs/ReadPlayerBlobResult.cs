namespace Vantorra.Games.Storage.Blobs;

/// <summary>A read: either the blob or a conflict.</summary>
public sealed class ReadPlayerBlobResult
{
    public ReadPlayerBlobResult(BlobContainer blobContainer) => BlobContainer = blobContainer;

    public ReadPlayerBlobResult(Conflict conflict) => Conflict = conflict;

    public BlobContainer? BlobContainer { get; }

    public Conflict? Conflict { get; }
}
