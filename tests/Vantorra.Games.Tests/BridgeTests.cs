/*
 * Feeds the SDK canned replies in place of the folder service's own and checks how they are turned
 * into results. Answer launches on an Altered bridge that overrides one method by name; when the
 * SDK calls it, the arguments are kept in _arguments and the reply goes to the callback's
 * onResult. Answer therefore has to come before the SDK call it is meant for.
 */
namespace Vantorra.Games.Tests;

/// <summary>Answers that the folder service never gives, but another library could.</summary>
public sealed class BridgeTests : ServiceTest
{
    private object?[] _arguments = [];

    [Fact]
    public async Task AnAnswerThatCannotBeParsedCompletesTheTaskWithAnError()
    {
        // A reply with neither conflict nor container tells the caller nothing, so it counts as a
        // parse failure.
        Answer("readBlob", ReadAnswer(null, null));
        Assert.Equal(new(-1, "Failed to parse ReadslotResult"), (await Sdk.BlobStoreApi.ReadPlayerBlob("a")).Error);

        Answer("readBlob", ReadAnswer(null, Container("not base64!")));
        await Refused(-1, Sdk.BlobStoreApi.ReadPlayerBlob("a"));

        Answer("resolveConflict", null);
        await Refused(-1, Sdk.BlobStoreApi.ResolveConflict("a", ConflictResolution.KeepRemote));
        // The enum crosses the bridge as a number, KeepRemote being 1, and the callback is left
        // out of the list.
        Assert.Equal(["a", 1], _arguments);
    }

    [Fact]
    public async Task AnErrorWinsOverDataAndNoDataIsAnEmptyList()
    {
        Answer("getBlobs", new(("error", new JavaValue(("code", -7), ("message", "offline"))), ("data", JavaValue.List(["a"]))));
        var result = await Sdk.BlobStoreApi.GetPlayerBlobs();
        Assert.Equal((new VantorraError(-7, "offline"), null), (result.Error, result.Data));

        // A success without data becomes an empty list, so callers need no null check after a
        // success.
        Answer("getBlobs", JavaValue.Success(null));
        Assert.Empty(await Data(Sdk.BlobStoreApi.GetPlayerBlobs()));
    }

    [Fact]
    public async Task AConflictWinsOverAContainerAndPayloadsAreLoggedShort()
    {
        Answer("readBlob", ReadAnswer(new(("local", null), ("remote", Container("U2F2"))), Container(new string('A', 252))));
        var read = await Data(Sdk.BlobStoreApi.ReadPlayerBlob("a"));

        Assert.Null(read.BlobContainer);
        Assert.Null(read.Conflict!.Local);
        Assert.Contains("Local slotInfo null", Logged);
        // The number in brackets counts the characters of the full text: "53-61-76" has 8. Below,
        // 252 is still reported although only 100 characters are logged.
        Assert.Contains("\n Remote:: timestamp: noon, (8) 53-61-76", Logged);
        Assert.Contains("\n blob_container: (252) " + new string('A', 100), Logged);
    }

    [Fact]
    public async Task TheCursorGoesBeforeTheCountAndNullEntriesAreSkipped()
    {
        // The page's one entry is null and has to be dropped, which leaves an empty list and not a
        // list holding null.
        var page = new JavaValue(("leaderboardEntries", JavaValue.List([null])), ("startCursor", "a"), ("endCursor", "b"));
        page.With("getHasPreviousPage", _ => true).With("getHasNextPage", _ => false);
        Answer("getMoreEntries", JavaValue.Success(page));
        var read = await Data(Sdk.LeaderboardsApi.GetMoreLeaderboardEntries("N", 20, "C", FetchDirection.After, default));

        // The bridge takes the cursor before the count, the reverse of the C# method. After
        // arrives as 1 and the default last argument as 0.
        Assert.Equal(["N", "C", 20, 1, 0], _arguments);
        Assert.Empty(read.LeaderboardEntries);
    }

    private static JavaValue Container(string base64) => new(("base64String", base64), ("serverSyncTimestamp", "noon"));

    private static JavaValue ReadAnswer(JavaValue? conflict, JavaValue? container) =>
        JavaValue.Success(new JavaValue(("conflict", conflict), ("blobContainer", container)));

    private void Answer(string method, JavaValue? answer) => LaunchOn(new Altered(Launch("other"), method, call =>
    {
        // The last argument is the callback, so it is cut off here and then invoked directly,
        // before the bridge call returns.
        _arguments = call[..^1];
        ((JavaProxy)call[^1]!).Invoke("onResult", answer);
    }));

    private sealed class Altered(FolderService service, string method, Action<object?[]> body) : IJavaBridge
    {
        public IJavaObject CurrentActivity => service.CurrentActivity;

        /// <summary>
        /// The override is put on each object constructed, whatever its class, so the method name
        /// alone decides which call is answered.
        /// </summary>
        public IJavaObject Construct(string className) =>
            ((JavaValue)service.Construct(className)).With("getCrashReporterConfig", _ => null).WithAction(method, body);
    }
}
