/*
 * Builds the object that Construct hands out: a JavaValue whose named methods are lambdas over the
 * folder's stores. Registrations, the access button and the constant getters act at once on the
 * caller's thread. Everything that touches the folder goes through the service's worker instead:
 * AnswerNow blocks until its turn has come, while AnswerLater returns at once and may hand the
 * answer to a proxy. Arguments arrive as an untyped array, so each operation picks them by
 * position and casts them. The name a method is registered under is also the one Fail plans errors
 * for.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Brevane.Files;

namespace Vantorra.Games.InFolder;

// The methods of the library's entry object.
public sealed partial class FolderService
{
    /// <summary>
    /// Callable more than once: each entry gets new stores over the same files, while the event
    /// receiver, the config listener and the button flag belong to the service, so the latest
    /// registration replaces the one before.
    /// </summary>
    private JavaValue CreateEntry()
    {
        // The leaderboards work on the same profile and progress objects that the player requests
        // use.
        var profiles = new FolderProfiles(_files);
        var progress = new FolderProgress(_files);
        // "init" has nothing to do but must be present, since calling an unknown name throws.
        // "submitStat" passes no receiver, so its outcome is dropped. The two AnswerNow getters
        // must not be called from the worker, for instance inside an "onResult" callback, because
        // the worker would wait for itself. The config getter unwraps "data", so a failure reaches
        // the caller as null; "getCurrentProfile" returns the whole answer, error included.
        var entry = new JavaValue()
            .WithAction("init", _ => { })
            .WithAction("registerVantorraCallback", call => _eventReceiver = (JavaProxy?)call[0])
            .WithAction("registerCrashReporterConfigChangeListener", call => _configListener = (JavaProxy?)call[0])
            .WithAction("showAccessButton", _ => IsAccessButtonShown = true)
            .WithAction("hideAccessButton", _ => IsAccessButtonShown = false)
            .WithAction("submitStat", call =>
                AnswerLater("submitStat", () => progress.SubmitStat(Text(call, 0), Number(call, 1))))
            .With("getVtgSdkVersion", _ => "folder-1")
            .With("getVtgSymbolicationId", _ => "folder")
            .With("shouldEnablePlayerAttribution", _ => false)
            .With("getCrashReporterConfig", _ => AnswerNow("getCrashReporterConfig", CrashReporterConfig).Get("data"))
            .With("getCurrentProfile", _ => AnswerNow("getCurrentProfile", profiles.Current));

        AddRequests(entry, BlobRequests(new FolderBlobs(_files)));
        AddRequests(entry, PlayerRequests(profiles, progress));
        AddRequests(entry, LeaderboardRequests(new FolderLeaderboards(_files, profiles, progress)));
        AddNotices(entry);
        return entry;
    }

    /// <summary>
    /// Runs inside the queued operation, so an argument of the wrong type becomes an internal-error
    /// answer from Perform rather than an exception at the caller.
    /// </summary>
    private static string Text(object?[] call, int index) => (string)call[index]!;

    /// <summary>
    /// Unboxing does not convert: a boxed int passes, a boxed long throws.
    /// </summary>
    private static int Number(object?[] call, int index) => (int)call[index]!;

    /// <summary>
    /// The option stands just before the answering proxy, wherever that falls: index 2 of the four
    /// arguments of "getTopEntries", index 4 of the six of "getMoreEntries".
    /// </summary>
    private static LeaderboardOption Option(object?[] call) => (LeaderboardOption)call[^2]!;

    private static Requests BlobRequests(FolderBlobs blobs) => new()
    {
        ["getBlobs"] = _ => blobs.List(),
        ["writeBlob"] = call => blobs.Write(Text(call, 0), Text(call, 1)),
        ["readBlob"] = call => blobs.Read(Text(call, 0)),
        ["deleteBlob"] = call => blobs.Delete(Text(call, 0)),
        ["resolveConflict"] = call =>
        {
            // Resolving yields no data, so null is returned and the caller gets a success whose
            // "data" is null.
            blobs.Resolve(Text(call, 0), (ConflictResolution)Number(call, 1));
            return null;
        },
    };

    /// <summary>
    /// "submitStatNow" does the same work as the entry's "submitStat", but its caller is told the
    /// outcome.
    /// </summary>
    private static Requests PlayerRequests(FolderProfiles profiles, FolderProgress progress) => new()
    {
        ["getProfiles"] = call => profiles.LookUp((string[])call[0]!),
        ["setPreferredLanguage"] = call => profiles.SetLanguage(Text(call, 0)),
        ["resetPreferredLanguage"] = _ => profiles.ResetLanguage(),
        ["submitStatNow"] = call => progress.SubmitStat(Text(call, 0), Number(call, 1)),
        ["getAggregatedStat"] = call => progress.AggregatedStat(Text(call, 0)),
        ["unlockAchievement"] = call => progress.Unlock(Text(call, 0)),
        ["getAchievements"] = _ => progress.Achievements(),
    };

    private static Requests LeaderboardRequests(FolderLeaderboards boards) => new()
    {
        ["getTopEntries"] = call => boards.Top(Text(call, 0), Number(call, 1), Option(call)),
        ["getMoreEntries"] = call =>
            boards.More(Text(call, 0), Text(call, 1), Number(call, 2), (FetchDirection)Number(call, 3), Option(call)),
        ["getEntriesAroundCurrentPlayer"] = call => boards.AroundPlayer(Text(call, 0), Number(call, 1), Option(call)),
        ["getCurrentPlayerEntry"] = call => boards.PlayerEntry(Text(call, 0), Option(call)),
        ["getLeaderboardInfo"] = call => boards.Info(Text(call, 0), Option(call)),
    };

    // A request's last argument is the proxy that takes its answer.
    private void AddRequests(JavaValue entry, Requests requests)
    {
        foreach (var (method, operation) in requests)
        {
            // Only the operation runs under the folder's lock; the proxy is invoked afterwards,
            // still on the worker, so a slow callback delays the requests queued behind it.
            entry.WithAction(method, call =>
                AnswerLater(method, () => operation(call), answer => ((JavaProxy)call[^1]!).Invoke("onResult", answer)));
        }
    }

    // What the service is only told goes into its journal; a token is noted, but never kept.
    private void AddNotices(JavaValue entry)
    {
        string[] methods =
            ["logToEventSink", "sendClientEvent", "notifyMessagingEvent", "handleDeepLink", "showAchievementsPanel"];
        foreach (var method in methods)
        {
            entry.WithAction(method, call => Note(method, call));
        }

        // Kept out of the list above because its arguments must be replaced by an empty array
        // before they reach the journal.
        entry.WithAction("registerMessagingToken", _ => Note("registerMessagingToken", []));
    }

    /// <summary>
    /// The line is built when the job's turn comes, so it names the player current by then, after
    /// any profile switch queued earlier. No one receives the answer, so a failed write goes
    /// unreported.
    /// </summary>
    private void Note(string method, object?[] arguments) => AnswerLater(method, () =>
    {
        // Gives one compact line such as
        // {"player":"player-1","method":"showAchievementsPanel","arguments":[]}. Line breaks
        // inside strings are escaped, which keeps one record to a line.
        var line = JsonSerializer.Serialize(new { player = _files.PlayerId, method, arguments });
        DataFile.Append(_files.Shared("journal.jsonl"), Encoding.UTF8.GetBytes(line + "\n"));
        return null;
    });

    /// <summary>
    /// Reads the current player from disk, so it belongs on the worker under the lock.
    /// SwitchProfile calls it directly because it is already there; AnswerNow would block forever.
    /// </summary>
    private JavaValue CrashReporterConfig()
    {
        // Null when the process was not started from a managed executable; the application fields
        // are then null, but still present.
        var application = Assembly.GetEntryAssembly()?.GetName();
        return new(
            ("projectId", application?.Name),
            ("playerId", _files.PlayerId),
            ("applicationId", application?.Name),
            ("applicationVersion", application?.Version?.ToString(3)),
            ("applicationBuildVersion", application?.Version?.ToString()),
            ("deviceModel", RuntimeInformation.RuntimeIdentifier),
            ("deviceOSVersion", RuntimeInformation.OSDescription),
            ("applicationIsInForeground", true));
    }

    /// <summary>
    /// Maps a method name to its operation; an operation that returns null succeeds without data.
    /// </summary>
    private sealed class Requests : Dictionary<string, Func<object?[], JavaValue?>>;
}
