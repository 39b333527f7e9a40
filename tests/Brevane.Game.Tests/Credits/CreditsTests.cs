/*
 * Plays the credits that close an episode, both left to run out and skipped, and checks that the
 * episode is completed exactly once. Finding an episode's credits clue starts its roll, whose end
 * leads back to the season select. The other tests look at the scenery behind the names, at a
 * relaunch in the middle of a roll, and at a roll started directly with a small credits file.
 * CountCompletions has to be called before the roll ends, since it only counts what happens after
 * it subscribes.
 */
using Brevane.Game.Credits;
using Brevane.Game.Tests.SeasonSelect;

namespace Brevane.Game.Tests.Credits;

public sealed class CreditsTests
{
    [Fact]
    public void TheFirstEpisodeEndsWhenItsCreditsRunOut()
    {
        using var game = TestGame.InEpisode("ep1_harbour");
        // The roll credits the player by name, so the name has to be set before the credits start.
        NamePlayer("Robin", "Lee");
        game.Run(TutorialManager.Current.SkipTutorial).FindClue("CLUE_E1_CREDITS").FrameSeconds = 0.1;
        var completions = CountCompletions();

        game.Wait(3.5).Screenshot("credits-title");
        Assert.True(Music().IsPlaying);
        game.WaitToSee("Robin Lee").Wait(1).Screenshot("credits-card");
        game.WaitToSee("Tobias Wren").Wait(6).Screenshot("credits-cast");
        RisesClearOfTheTown();
        game.Wait(2);
        RisesClearOfTheTown();
        game.WaitToSee("Juno Marsh - Slack Water").Wait(3).Screenshot("credits-end");
        // The last card is on screen, yet the end clue must wait until the roll is over.
        Assert.False(game.HasFound("CLUE_EPISODE_1_END"));

        game.WaitForSeasonSelect();
        Assert.True(SeasonsManager.Current.IsEpisodeComplete("ep1_harbour"));
        Assert.Equal((1, 1), completions());
    }

    // A name comes into view above the rooftops, so no roof or spire is ever drawn across it.
    private static void RisesClearOfTheTown()
    {
        var roll = SceneHost.Find<CreditsScreenPlayer>()!.Node;
        var rooftops = roll.Find("Town")!.Children.Max(layer => layer.WorldRect.YMax);
        var lines = roll.Find("Sky")!.GetAllInChildren<CanvasGroup>().ToList();
        // A line whose lower edge is still below the highest rooftop must be fully transparent,
        // not merely faint.
        Assert.All(lines.Where(line => line.Node.WorldRect.YMin < rooftops), line => Assert.Equal(0, line.Alpha));
        // At least one line must be fully visible and below the top of the stage, or the check
        // above would pass on a roll that shows nothing.
        Assert.Contains(lines, line => line.Alpha == 1 && line.Node.WorldRect.YMax < Stage.Height);
    }

    // The story ends after sunrise: the season's last roll rises into the morning, with the town's lights out.
    [Theory]
    [InlineData("ep2_low-tide", "CLUE_E2_CREDITS", false)]
    [InlineData("ep3_#ferry", "CLUE_E3_CREDITS", true)]
    public void OnlyTheRollThatEndsTheSeasonRisesIntoTheMorning(string episodeId, string creditsClue, bool morning)
    {
        using var game = TestGame.InEpisode(episodeId);
        game.Run(TutorialManager.Current.SkipTutorial).FindClue(creditsClue).WaitUntil(
            () => SceneHost.Find<CreditsScreenPlayer>() is not null, 30, "the credits").Wait(3);

        var roll = SceneHost.Find<CreditsScreenPlayer>()!.Node;
        Assert.Equal(morning, roll.Find("sky")!.Get<Image>()!.Sprite!.Name.EndsWith("sky_morning", StringComparison.Ordinal));
        Assert.Equal(!morning, roll.Find("lights")!.IsActive);
        game.Screenshot(morning ? "credits-morning" : "credits-night");
    }

    [Theory]
    [InlineData("ep1_harbour", "CLUE_E1_CREDITS")]
    [InlineData("ep2_low-tide", "CLUE_E2_CREDITS")]
    [InlineData("ep3_#ferry", "CLUE_E3_CREDITS")]
    public void AnEpisodeLeftDuringItsCreditsRollsThemOnceMoreAndEnds(string episodeId, string creditsClue)
    {
        using var game = TestGame.InEpisode(episodeId);
        game.Run(TutorialManager.Current.SkipTutorial).FindClue(creditsClue).Wait(1).Relaunch();

        // The relaunch must resume the credits with one screen, since a second roll would complete
        // the episode twice.
        Assert.Single(SceneHost.FindAll<CreditsScreen>());
        var completions = CountCompletions();
        // The back key follows the skip at once, so it meets a roll that is already ending and
        // must not end it again.
        game.Tap("Skip").Back().WaitForSeasonSelect();
        Assert.True(SeasonsManager.Current.IsEpisodeComplete(episodeId));
        Assert.Equal((1, 1), completions());
    }

    [Theory]
    [InlineData("", "Lee", "Robin Lee")]
    [InlineData("back, back", "", "you")]
    [InlineData("Skip, back", "Lee", "Robin Lee")]
    public void ARollCompletesOnceAndThenLetsGoOfTheBackKey(string skips, string lastName, string credited)
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("CLUE_ROLLED").Sound("theme", 60).File(
            "season_001/EndCredits.json", """{ "Titles": [{ "Title": "With", "Names": ["Ada", "and [name]"] }] }"""));
        var completions = 0;
        NamePlayer("Robin", lastName);
        game.Run(() => GameManager.Current.PlayCredits("ep", "theme", "", "CLUE_ROLLED", () => completions++));
        game.FrameSeconds = 0.1;
        var (roll, music) = (SceneHost.Find<CreditsScreen>()!, Music());
        game.WaitToSee($"Ada\nand {credited}");

        var skipped = skips != "";
        // The presses are parted by a comma and a space, so "Skip, back" taps Skip and then
        // presses back on the roll just skipped.
        foreach (var skip in skips.Split(", ", StringSplitOptions.RemoveEmptyEntries))
            _ = skip == "back" ? game.Back() : game.Tap(skip);
        // A skip gives the clue at once, while an unskipped roll must not have given it yet.
        Assert.Equal(skipped, game.HasFound("CLUE_ROLLED"));
        // A skipped roll may take 2.5 seconds to fade away, but one left alone has to run its
        // length.
        game.WaitUntil(() => !roll.IsAlive(), skipped ? 2.5 : 30);

        // The callback came once even after two presses. The music source was taken while the roll
        // was alive, because it can't be looked up once the screen is gone.
        Assert.Equal((1, 0), (completions, music.Volume));
        var backKey = (AndroidBackButtonHandler)GameManager.Current.GetNativeBackButtonHandler();
        // If the ended roll were still the newest handler, the next back press would go to it and
        // not to the screen below.
        Assert.NotSame(roll, backKey.GetLastAddedCallback()?.Target);
    }

    /// <summary>Counts the announcements that the running episode is complete, and the saves' own farewells to it.</summary>
    private static Func<(int Announced, int Saved)> CountCompletions()
    {
        // Both handlers and the returned function share these two variables, so each call to the
        // function reads the counts as they stand then.
        var (announced, saved) = (0, 0);
        GameManager.Current.SigAppEvent += appEvent => announced += appEvent.eventType == AppEventType.EpisodeCompleted ? 1 : 0;
        PersistenceManager.sigOnEpisodeComplete += _ => saved++;
        return () => (announced, saved);
    }

    private static void NamePlayer(string first, string last) =>
        (PersistenceManager.Current.PlayerFirstName, PersistenceManager.Current.PlayerLastName) = (first, last);

    /// <summary>
    /// Works only while a credits screen exists.
    /// </summary>
    private static SoundSource Music() => SceneHost.Find<CreditsScreen>()!.Node.Get<SoundSource>()!;
}
