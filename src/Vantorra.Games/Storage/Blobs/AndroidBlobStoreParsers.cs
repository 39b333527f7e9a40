/*
 * Turns the Java replies to blob calls into names, blobs and conflicts. ParseReadResult and
 * ConflictIn start from a whole reply, and a read blob and both sides of a conflict go through
 * ParseBlobContainer, which decodes the base64 text.
 */
namespace Vantorra.Games.Storage.Blobs;

internal static class AndroidBlobStoreParsers
{
    private const int TEST_LOG_PAYLOAD_LEN = 100;

    public static List<string> ParseNames(IJavaObject? data)
    {
        List<string> names = [.. data.Elements<string>()];
        VtLog.Log("slotIds: " + string.Concat(names.Select(name => name + ", ")));
        return names;
    }

    /// <summary>
    /// Both halves are parsed before the match, so a conflict wins even when the reply also has a
    /// container. A reply with neither throws.
    /// </summary>
    public static ReadPlayerBlobResult ParseReadResult(IJavaObject? data) =>
        (ConflictIn(data), ParseBlobContainer(data?.Get<IJavaObject?>("blobContainer"), "blob_container")) switch
        {
            ({ } conflict, _) => new ReadPlayerBlobResult(conflict),
            (_, { } container) => new ReadPlayerBlobResult(container),
            _ => throw new FormatException("Failed to parse ReadslotResult"),
        };

    public static Conflict? ConflictIn(IJavaObject? data) => ParseConflict(data?.Get<IJavaObject?>("conflict"));

    /// <summary>
    /// Only a missing object gives null. An object without base64 text gives a container whose Blob
    /// is null, and malformed text throws a FormatException.
    /// </summary>
    private static BlobContainer? ParseBlobContainer(IJavaObject? javaObject, string tag)
    {
        var base64 = javaObject?.Get<string?>("base64String");
        var bytes = base64 is null ? null : Convert.FromBase64String(base64);
        VtLog.Log(string.IsNullOrEmpty(base64) ? $"\n {tag}   : {base64}" : $"\n {tag}: {Excerpt(base64)}");
        return javaObject is null ? null : new BlobContainer(bytes, javaObject.Get<string?>("serverSyncTimestamp"));
    }

    private static Conflict? ParseConflict(IJavaObject? javaObject)
    {
        if (javaObject is null)
        {
            return null;
        }

        var local = ParseBlobContainer(javaObject.Get<IJavaObject?>("local"), "local_data");
        var remote = ParseBlobContainer(javaObject.Get<IJavaObject?>("remote"), "remote_data");
        LogSide("Local", local);
        LogSide("Remote", remote);
        return new Conflict(local, remote);
    }

    private static void LogSide(string side, BlobContainer? copy)
    {
        // The bytes become hex pairs joined by dashes, so the logged length counts characters: 4
        // bytes show as (11).
        var bytes = copy?.Blob is { } blob ? BitConverter.ToString(blob) : "null";
        VtLog.Log(copy is null
            ? $"{side} slotInfo null"
            : $"\n {side}:: timestamp: {copy.ServerSyncTimestamp}, {Excerpt(bytes)}");
    }

    /// <summary>
    /// A text of 250 characters gives "(250) " and its first 100; Min keeps the range valid for
    /// shorter ones.
    /// </summary>
    private static string Excerpt(string text) => $"({text.Length}) {text[..Math.Min(text.Length, TEST_LOG_PAYLOAD_LEN)]}";
}
