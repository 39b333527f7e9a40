using static Vantorra.Games.Progression.Leaderboards.LeaderboardOption;

namespace Vantorra.Games.Tests;

public sealed class ProgressionTests : ServiceTest
{
    private const string Catalogue = """{ "clues": {}, "old": { "archived": true } }""";

    private static ILeaderboardsApi Boards => Sdk.LeaderboardsApi;

    [Fact]
    public async Task StatsAddUp()
    {
        WriteServiceFile("stats.json", Catalogue);
        Launch();
        await Refused(-3002, Sdk.StatsApi.GetAggregatedStat("clues"));
        await Refused(-3001, Sdk.StatsApi.SubmitStatRecordNow(new("unknown", 1)));
        await Refused(-3003, Sdk.StatsApi.SubmitStatRecordNow(new("old", 1)));

        Sdk.StatsApi.SubmitStatRecord(new("clues", 2));
        Assert.Equal(new(new("clues", 5), new("clues", 7)), await Data(Sdk.StatsApi.SubmitStatRecordNow(new("clues", 5))));
        Launch("laptop");
        Assert.Equal(new("clues", 7), await Data(Sdk.StatsApi.GetAggregatedStat("clues")));
    }

    [Fact]
    public async Task AnAchievementStaysUnlocked()
    {
        WriteServiceFile("achievements.json", Catalogue);
        Launch();
        await Refused(-5001, Sdk.AchievementsApi.UnlockAchievement("unknown"));
        await Refused(-5002, Sdk.AchievementsApi.UnlockAchievement("old"));
        Assert.Equal(new("clues", false), await Data(Sdk.AchievementsApi.UnlockAchievement("clues")));

        Launch("laptop");
        Assert.Equal([new("clues", false), new("old", true)], await Data(Sdk.AchievementsApi.GetAchievements()));
    }

    [Fact]
    public async Task ALeaderboardIsReadInPagesBothWays()
    {
        WriteServiceFile("stats.json", Catalogue);
        WriteServiceFile("leaderboards/best.json", """{ "stat": "clues", "recurring": true, "previous": { "e": 99 } }""");
        var service = Launch();
        foreach (var (player, clues) in new[] { ("a", 9), ("b", 7), ("d", 4), ("e", 1), ("c", 7) })
        {
            service.SwitchProfile(player);
            Sdk.StatsApi.SubmitStatRecord(new("clues", clues));
        }

        var top = await Data(Boards.GetTopLeaderboardEntries("best", 2, Current));
        var rest = await Data(Boards.GetMoreLeaderboardEntries("best", 9, top.EndCursor, FetchDirection.After, Current));
        var back = await Data(Boards.GetMoreLeaderboardEntries("best", 9, rest.StartCursor, FetchDirection.Before, Current));
        var around = await Data(Boards.GetPlayerCentricLeaderboardEntries("best", 3, Current));
        var previous = await Data(Boards.GetTopLeaderboardEntries("best", 2, Previous));

        Assert.Equal(["ab>", "<cde", "ab>", "<bcd>", "e"], new[] { top, rest, back, around, previous }.Select(Sketch));
        Assert.Equal(new(3, 2, 7, new("c", "c")), await Data(Boards.GetPlayerLeaderboardEntry("best", Current)));
        Assert.Equal(new(5, "best"), await Data(Boards.GetLeaderboardInfo("best", Current)));
    }

    [Theory]
    [InlineData("unknown", Current, -4001)]
    [InlineData("../stats", Current, -4002)]
    [InlineData("once", Current, -4003)]
    [InlineData("once", Previous, -4004)]
    [InlineData("weekly", Previous, -4005)]
    public async Task ALeaderboardSaysWhyItHasNoEntry(string name, LeaderboardOption option, int code)
    {
        WriteServiceFile("leaderboards/once.json", """{ "stat": "clues" }""");
        WriteServiceFile("leaderboards/weekly.json", """{ "stat": "clues", "recurring": true }""");
        Launch();
        await Refused(code, Boards.GetPlayerLeaderboardEntry(name, option));
    }

    private static string Sketch(LeaderboardEntryPage page) =>
        (page.HasMoreBeforeStart ? "<" : "")
        + string.Concat(page.LeaderboardEntries.Select(entry => entry.Profile.PlayerID))
        + (page.HasMoreAfterEnd ? ">" : "");
}
