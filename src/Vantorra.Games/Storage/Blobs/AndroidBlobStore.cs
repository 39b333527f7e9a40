/*
 * Forwards each blob operation to a Java SDK object by method name and hands the reply to
 * AndroidBlobStoreParsers, which turns it into the client's records. Replies to a write, a read or
 * a delete are searched for a conflict, which then travels inside the result; ResolveConflict only
 * sends the caller's choice and has no data to parse.
 */
using static Vantorra.Games.Storage.Blobs.AndroidBlobStoreParsers;

namespace Vantorra.Games.Storage.Blobs;

internal sealed class AndroidBlobStore(IJavaObject vtgSdk) : IBlobStoreApi
{
    public Task<VantorraResult<List<string>>> GetPlayerBlobs()
    {
        VtLog.Log("GetBlobs:");
        return vtgSdk.Ask("getBlobs", ParseNames);
    }

    public Task<VantorraResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer blobContainer)
    {
        VtLog.Log("WriteBlob name: " + name);
        // A null Blob is sent as null and an empty array as an empty string, so the two stay
        // distinct.
        var base64 = blobContainer.Blob is { } bytes ? Convert.ToBase64String(bytes) : null;
        if (base64 is not null)
        {
            VtLog.Log("  base64String :" + base64);
        }

        return vtgSdk.Ask("writeBlob", data => new WritePlayerBlobResult(ConflictIn(data)), name, base64);
    }

    public Task<VantorraResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name)
    {
        VtLog.Log("ReadBlob name: " + name);
        return vtgSdk.Ask("readBlob", ParseReadResult, name);
    }

    public Task<VantorraResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name)
    {
        VtLog.Log("DeleteBlob name: " + name);
        return vtgSdk.Ask("deleteBlob", data => new DeletePlayerBlobResult(ConflictIn(data)), name);
    }

    public Task<VantorraResult> ResolveConflict(string name, ConflictResolution resolution)
    {
        VtLog.Log($"ResolveConflict name: {name}, resolution: {resolution}");
        // The choice is sent as its ordinal, KeepLocal as 0 and KeepRemote as 1, so reordering the
        // enum changes the request.
        return vtgSdk.AskUntyped("resolveConflict", name, (int)resolution);
    }
}
