/*
 * Plays the documented example story from its own folder by taps alone, so a change to those
 * bundles that breaks the episode fails here. One pass goes through the boot, the chat, the clue
 * and the return to the season select.
 */
namespace Brevane.Game.Tests.Authoring;

/// <summary>The smallest story that docs/writing-a-story.md describes, played from a first start to its end.</summary>
public sealed class ExampleStoryTests
{
    private static readonly string Folder = Path.Combine(Repository.Root, "docs", "example-story", "bundles");

    [Fact]
    public void TheExampleEpisodeIsPlayedByTapsFromAFirstStartToTheSeasonSelect()
    {
        using var game = TestGame.AtBoot(StoryFixture.FromFolder(Folder));
        game.FailOnWarnings = true;
        game.WaitForEpisode().Tap("Messages").Tap("Mags Tully").WaitToSee("You'll be asking about the lamp.");
        // The question must be missing now, because its appearance after the later tap on the bulb
        // line is what shows that the clue brings it in.
        Assert.False(game.Sees("Why didn't you change it?"));

        game.Tap("What happened?").Tap("Send").WaitToSee("Tap it, if you must.");
        game.Tap("Lamp's out. It's the bulb, I told you it would be.").WaitToSee("Why didn't you change it?");
        Assert.True(game.HasFound("CLUE_LIGHTHOUSE_BULB"));

        game.Screenshot("example-story-chat").Tap("Why didn't you change it?").Tap("Send");
        game.WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName, 60, "the season select");
        Assert.True(SeasonsManager.Current.IsEpisodeComplete("ep1_harbour"));
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Warning);
    }
}
