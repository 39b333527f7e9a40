/*
 * Reads the Java library's answer objects field by field and builds the C# results and records
 * from them. An answer is first checked for an error, and its data goes to a parser only when
 * there is none. Parsers throw on data they cannot read, and JavaCalls turns such an exception
 * into a failed result.
 */
namespace Vantorra.Games.Bridge;

/// <summary>Turns the library's answers into results and records.</summary>
public static class AndroidJavaConverter
{
    /// <summary>Reads the data of a successful answer.</summary>
    public delegate T DataParser<out T>(IJavaObject? data);

    /// <summary>
    /// The data field is not touched when there is an error, so a failed answer need not carry
    /// usable data. On success the parser may still be handed null and has to decide what that
    /// means.
    /// </summary>
    public static VantorraResult<T> toVantorraResult<T>(IJavaObject javaResult, DataParser<T> parser) =>
        ErrorOf(javaResult) is { } error ? new(error) : new(parser(javaResult.Get<IJavaObject?>("data")));

    public static VantorraResult toUntypedVantorraResult(IJavaObject javaResult) => new(ErrorOf(javaResult));

    /// <summary>
    /// The cursors are fields on the Java page, but the two flags are methods, hence Get for some
    /// and Call for others.
    /// </summary>
    public static LeaderboardEntryPage ToLeaderboardEntriesResult(IJavaObject? data)
    {
        var page = Required(data);
        var entries = ReadList(page.Get<IJavaObject?>("leaderboardEntries"), ToLeaderboardEntry);
        return new LeaderboardEntryPage(
            page.Get<string>("startCursor"),
            page.Get<string>("endCursor"),
            page.Call<bool>("getHasPreviousPage"),
            page.Call<bool>("getHasNextPage"),
            entries);
    }

    public static LeaderboardEntry ToLeaderboardEntry(IJavaObject? data)
    {
        var entry = Required(data);
        var (position, rank, score) = (entry.Get<int>("position"), entry.Get<int>("rank"), entry.Get<long>("score"));
        var profile = ToProfile(entry.Get<IJavaObject>("profile"));
        VtLog.LogInvariant($"rank= {rank},({position}), score:{score}, playerID={profile.PlayerID}, handle={profile.Handle}");
        return new LeaderboardEntry(position, rank, score, profile);
    }

    /// <summary>
    /// Null is a legitimate answer here and stays null, unlike in the parsers that go through
    /// Required.
    /// </summary>
    public static StatRecord? ToStatItem(IJavaObject? stat) =>
        stat is null ? null : new(stat.Get<string>("name"), stat.Get<int>("value"));

    public static AggregatedStat? ToAggregatedStat(IJavaObject? stat) =>
        ToStatItem(stat) is { } item ? new(item.Name, item.Value) : null;

    public static Achievement ToAchievementEntry(IJavaObject? data)
    {
        var achievement = new Achievement(Required(data).Get<string>("name"), Required(data).Get<bool>("isLocked"));
        VtLog.Log($"ToAchievementEntry name: {achievement.Name}, isLocked: {achievement.IsLocked}");
        return achievement;
    }

    internal static Profile ToProfile(IJavaObject profile) => new(profile.Get<string>("playerId"), profile.Get<string>("handle"));

    internal static string ToText(IJavaObject? data) => Required(data).Call<string>("toString");

    /// <summary>
    /// The error field must exist even on success, where it holds null; a missing field throws.
    /// </summary>
    internal static VantorraError? ErrorOf(IJavaObject holder) =>
        holder.Get<IJavaObject?>("error") is { } error ? new(error.Get<int>("code"), error.Get<string?>("message")) : null;

    /// <summary>
    /// Through JavaCalls this exception reaches the caller as an Internal error with this message.
    /// </summary>
    internal static IJavaObject Required(IJavaObject? data) => data ?? throw new FormatException("The answer holds no data.");

    /// <summary>
    /// A null list gives an empty one, and null elements are skipped: three elements with a null in
    /// the middle log [0] to [2] but yield two records.
    /// </summary>
    internal static List<T> ReadList<T>(IJavaObject? list, DataParser<T> parser)
    {
        List<T> records = [];
        foreach (var (index, element) in list.Elements<IJavaObject?>().Index())
        {
            VtLog.LogInvariant($"[{index}]");
            if (element is not null)
            {
                records.Add(parser(element));
            }
        }

        return records;
    }
}
