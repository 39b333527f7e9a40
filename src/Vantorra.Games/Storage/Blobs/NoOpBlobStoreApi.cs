/*
 * Answers each blob call without any store behind it: no names, no conflicts, and an empty blob
 * for whatever name is read, so nothing written can be read back.
 */
namespace Vantorra.Games.Storage.Blobs;

internal sealed class NoOpBlobStoreApi : IBlobStoreApi
{
    public Task<VantorraResult<List<string>>> GetPlayerBlobs() => NoOp.Answer(new List<string>());

    public Task<VantorraResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer blobContainer) =>
        NoOp.Answer(new WritePlayerBlobResult());

    /// <summary>
    /// The container holds an empty array rather than a null Blob.
    /// </summary>
    public Task<VantorraResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name) =>
        NoOp.Answer(new ReadPlayerBlobResult(new BlobContainer([])));

    public Task<VantorraResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name) =>
        NoOp.Answer(new DeletePlayerBlobResult());

    public Task<VantorraResult> ResolveConflict(string name, ConflictResolution resolution) =>
        Task.Run(() => new VantorraResult());
}
