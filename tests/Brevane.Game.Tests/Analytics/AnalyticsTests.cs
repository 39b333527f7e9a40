/*
 * Checks which analytics events reach the journal file, and under what names and parameters. The
 * tests drive a TestGame, then read the journal back as one line of text per event, so both the
 * content and the order of events are compared.
 */
using System.Text.Json.Nodes;
using Brevane.Game.Tests.SeasonSelect;
using static Brevane.Game.Analytics.AnalyticsManager;

namespace Brevane.Game.Tests.Analytics;

public sealed class AnalyticsTests
{
    private static AnalyticsManager Manager => SceneHost.Find<SystemManager>()!.GetDependency<AnalyticsManager>();

    private static string Journal => Path.Combine(Device.Current.DataFolder, AnalyticsJournal.FileName);

    /// <summary>
    /// The file is read afresh at each enumeration. An entry becomes its name, a space and its
    /// parameters as JSON, such as "key {}".
    /// </summary>
    private static IEnumerable<string> Events => File.ReadLines(Journal)
        .Select(line => JsonNode.Parse(line)!)
        .Select(entry => $"{entry["name"]} {entry["parameters"]!.ToJsonString()}");

    [Fact]
    public void EventsAreRenamedAndFiltered()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        // Sent before the providers are initialised, this event must be missing from the journal.
        Manager.SendPlatformEvent("too_early");
        Manager.InitialiseAnalyticProviders("ada");

        // The two names differ only in their first letter: the lower-case one is expected in lower
        // case with underscores, the other unchanged.
        Manager.SendAnalytics(AnalyticsType.Funnel, "s1e5_answers_for Tobias");
        Manager.SendAnalytics(AnalyticsType.Funnel, "S1e5_answers_for Tobias");
        // Only "website" and "episode state" are expected to remain, the latter with an underscore
        // for its space.
        Manager.SendAnalytics(
            AnalyticsType.Platform, "e", ("site", 1), ("website", 2), ("episode state", 3), ("a", true), ("b", null));
        Manager.SendAnalytics(AnalyticsType.Revenue, "paid", ("sum", 1));
        Manager.DetectiveNamed("Ada", "Quill");
        Manager.TimeSkipped("nora", 60, 2.5f);
        // An episode that is not listed is reported with -1 for both numbers.
        Manager.EpisodeEnded("season_009", "ep_unlisted");

        Assert.Equal(
            [
                "s1e5_answers_for_tobias {}",
                "S1e5_answers_for Tobias {}",
                """e {"website":2,"episode_state":3}""",
                """skip_time_true {"season_num":1,"episode_num":1,"trigger_chat":"nora","time_start":60,"time_left":2.5}""",
                """episode_end {"season_num":-1,"episode_num":-1}""",
            ],
            Events);
    }

    [Fact]
    public void TheFunnelReportsUnlocksOnceInEveryVisitToTheEpisode()
    {
        // The triggers differ only in case, and the later entry is the one expected to count.
        var story = Seasons.ThreeEpisodes().File("AnalyticsFunnelConfig.json", """
            { "ClueToEventList": [{ "trigger": "CLUE_KEY", "events": "replaced" }, { "trigger": "clue_key", "events": "key" }] }
            """);
        using var game = TestGame.AtBoot(story).WaitForEpisode();
        // Leaving and entering again would show a listener left over from the first visit as a
        // second "key {}".
        game.Run(GameManager.Current.ExitToEpisodeSelectScreen).WaitForSeasonSelect().Tap("CONTINUE EPISODE 1").WaitForEpisode();

        game.FindClue("CLUE_KEY").Finish(1);
        Assert.Equal(["key {}", """episode_end {"season_num":1,"episode_num":1}"""], Events.SkipWhile(line => line != "key {}"));
    }

    [Fact]
    public void AStartUpErrorIsLoggedAndTheBootGoesOn()
    {
        using var game = TestGame.AtSplash(new StoryFixture());
        // A directory in the journal's place keeps it from being opened as a file, so it has to
        // exist before the boot goes on.
        Directory.CreateDirectory(Journal);

        game.WaitForEpisode();
        Assert.Contains(game.Logged, entry => entry.Message.Contains("Initialization failed: ", StringComparison.Ordinal));
    }
}
