namespace Vantorra.Games.Storage.Blobs;

/// <summary>The named binary blobs that the service keeps for the current player.</summary>
public interface IBlobStoreApi
{
    Task<VantorraResult<List<string>>> GetPlayerBlobs();

    Task<VantorraResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer blobContainer);

    Task<VantorraResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name);

    Task<VantorraResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name);

    Task<VantorraResult> ResolveConflict(string name, ConflictResolution resolution);
}
