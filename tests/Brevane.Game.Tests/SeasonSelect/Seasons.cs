namespace Brevane.Game.Tests.SeasonSelect;

/// <summary>Small seasons, and the steps by which a test gets about in them.</summary>
internal static class Seasons
{
    /// <summary>Each episode is unlocked by the end of the one before. They share the fixture's phones.</summary>
    public static StoryFixture ThreeEpisodes() => new StoryFixture()
        .Clue("CLUE_KEY").Clue(EndOf(2)).Clue(EndOf(3))
        .Config("seasons/season", ("EpisodeConfigs", new[] { "episode", "ep2", "ep3" }))
        .WithEpisode("ep2", EndOf(2), unlockedBy: EndOf(1))
        .WithEpisode("ep3", EndOf(3), unlockedBy: EndOf(2));

    public static string EndOf(int episode) => episode == 1 ? StoryFixture.LastClue : $"CLUE_END_{episode}";

    public static StoryFixture WithEpisode(
        this StoryFixture story, string id, string lastClue, string unlockedBy) => story.Config(
        "seasons/" + id,
        ("Id", id), ("BundleName", StoryFixture.EpisodeId), ("Title", "Title of " + id), ("StartWithSaveEnabled", true),
        ("EpisodeCompleteClueId", lastClue), ("CluesToUnlock", new[] { unlockedBy }),
        ("handsetConfigNames", new[] { StoryFixture.Handset + "_config" }));

    /// <summary>A new player who has found a clue in the first episode, closed the game and started it again.</summary>
    public static TestGame Returning(StoryFixture story, LaunchChoices? launch = null) =>
        TestGame.AtBoot(story, launch).WaitForEpisode().FindClue("CLUE_KEY").Relaunch().WaitForSeasonSelect();

    public static TestGame End(this TestGame game, int episode) =>
        game.WaitForEpisode().FindClue(EndOf(episode)).WaitForSeasonSelect();

    /// <summary>Ends the episode and backs out of the sharing popup.</summary>
    public static TestGame Finish(this TestGame game, int episode) => game.End(episode).Back().Wait(0.5);

    public static TestGame WaitForSeasonSelect(this TestGame game) =>
        game.WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName, what: "the season select").Frames(2);

    /// <summary>The menu takes no taps until it has faded in.</summary>
    public static TestGame OpenSettings(this TestGame game) => game.Tap("Menu").Wait(0.2);

    public static TestGame RelaunchIn(this TestGame game, string language)
    {
        game.Device.Launch = game.Device.Launch with { Language = language };
        return game.Relaunch().WaitForSeasonSelect();
    }
}
