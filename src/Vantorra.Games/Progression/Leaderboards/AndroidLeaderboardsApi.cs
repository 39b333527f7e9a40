/*
 * Asks the service's Java library for leaderboard pages, single entries and summaries. Each
 * request logs itself through LogCall and then returns the task from Ask, to which it gives the
 * Java method name, a parser and the arguments in the library's order. The three page requests
 * share one parser. Enums cross as integers, so reordering their members would change what the
 * library is asked for.
 */
using System.Runtime.CompilerServices;
using static Vantorra.Games.Bridge.AndroidJavaConverter;

namespace Vantorra.Games.Progression.Leaderboards;

internal sealed class AndroidLeaderboardsApi(IJavaObject vtgSdk) : ILeaderboardsApi
{
    public Task<VantorraResult<LeaderboardEntryPage>> GetTopLeaderboardEntries(string name, int max, LeaderboardOption option)
    {
        LogCall(name, option, FormattableString.Invariant($" maxEntries {max}"));
        // The cast sends 0 for Current and 1 for Previous.
        return vtgSdk.Ask("getTopEntries", ToLeaderboardEntriesResult, name, max, (int)option);
    }

    public Task<VantorraResult<LeaderboardEntryPage>> GetMoreLeaderboardEntries(
        string name, int max, string cursor, FetchDirection direction, LeaderboardOption option)
    {
        LogCall(name, option, FormattableString.Invariant($" maxEntries {max} cursor {cursor} fetchDirection {direction}"));

        // The library takes the cursor before the count.
        return vtgSdk.Ask("getMoreEntries", ToLeaderboardEntriesResult, name, cursor, max, (int)direction, (int)option);
    }

    public Task<VantorraResult<LeaderboardEntryPage>> GetPlayerCentricLeaderboardEntries(
        string name, int max, LeaderboardOption option)
    {
        LogCall(name, option, FormattableString.Invariant($" maxEntries {max}"));
        return vtgSdk.Ask("getEntriesAroundCurrentPlayer", ToLeaderboardEntriesResult, name, max, (int)option);
    }

    public Task<VantorraResult<LeaderboardEntry>> GetPlayerLeaderboardEntry(string name, LeaderboardOption option)
    {
        LogCall(name, option);
        return vtgSdk.Ask("getCurrentPlayerEntry", ToLeaderboardEntry, name, (int)option);
    }

    public Task<VantorraResult<LeaderboardInfo>> GetLeaderboardInfo(string name, LeaderboardOption option)
    {
        LogCall(name, option);
        return vtgSdk.Ask("getLeaderboardInfo", ParseInfo, name, (int)option);
    }

    private static LeaderboardInfo ParseInfo(IJavaObject? data) =>
        new(Required(data).Get<int>("entryCount"), Required(data).Get<string>("name"));

    /// <summary>
    /// CallerMemberName fills in call, so callers leave it out. Asking for the top 10 of "x" logs
    /// "GetTopLeaderboardEntries leaderboardName x maxEntries 10 leaderboardOption Current".
    /// </summary>
    private static void LogCall(string name, LeaderboardOption option, string paging = "", [CallerMemberName] string call = "") =>
        VtLog.Log($"{call} leaderboardName {name}{paging} leaderboardOption {option}");
}
