/*
 * Covers which episode the season menu starts, in which language and with how much of the saved
 * progress. Each test builds a season of three episodes, brings the player to some point in it,
 * and then reads the active episode, the scene or a clue found earlier. CLUE_KEY is the usual
 * witness: it survives continuing and moving on to the next episode, and is gone after a fresh
 * start. The remaining tests cover episodes that cannot be loaded, the cloud copy of a save and
 * the videos around an episode.
 */
using Brevane.Game.SeasonSelect;
using static Brevane.Game.Tests.SeasonSelect.Seasons;

namespace Brevane.Game.Tests.SeasonSelect;

public sealed class EpisodeStartTests
{
    private static string Language => LocalizationManager.Current.SelectedLocaleData.Code;

    [Fact]
    public void OnlyTheFirstRunStartsAnEpisodeByItselfAndContinuingKeepsItsProgress()
    {
        // The wait leaves time for an episode to start by itself, which must not happen to a
        // returning player.
        using var game = Returning(ThreeEpisodes()).Wait(2);
        Assert.Equal(SceneLoadingManager.SeasonSelectSceneName, game.SceneName);

        game.Tap("CONTINUE EPISODE 1").WaitForEpisode();

        Assert.True(game.HasFound("CLUE_KEY"));
    }

    [Fact]
    public void TheSeasonLeadsOnEpisodeByEpisodeAndThenOffersTheFirstAfresh()
    {
        // With no save, booting leads into the first episode without a tap.
        using var game = TestGame.AtBoot(ThreeEpisodes()).WaitForEpisode().FindClue("CLUE_KEY");

        game.Finish(1).WaitToSee("PLAY EPISODE 2");
        Assert.False(game.Sees("SEASON COMPLETE"));
        game.Tap("PLAY EPISODE 2").WaitForEpisode();
        // The clue was found in the first episode, so having it here shows that progress is
        // carried into the second.
        Assert.Equal(("ep2", true), (SeasonsManager.Current.ActiveEpisodeId, game.HasFound("CLUE_KEY")));

        // The card's own words offer the first episode again; above them, the season says it is done.
        game.Finish(2).Tap("PLAY EPISODE 3").Finish(3).WaitToSee("PLAY EPISODE 1").WaitToSee("SEASON COMPLETE");
        game.Tap("PLAY EPISODE 1").WaitForEpisode();
        Assert.Equal((StoryFixture.EpisodeId, false), (SeasonsManager.Current.ActiveEpisodeId, game.HasFound("CLUE_KEY")));

        // Played again, the season stays done, for good.
        game.Finish(1).WaitToSee("PLAY EPISODE 2").WaitToSee("SEASON COMPLETE", 1);
        // After a relaunch the words can come just from what was saved, so this checks that
        // completion is stored.
        game.Relaunch().WaitToSee("PLAY EPISODE 2").WaitToSee("SEASON COMPLETE", 1);
    }

    [Fact]
    public void ThePageOffersEachEpisodeByItsStateAndALockedOneTakesNoClick()
    {
        // Leaves one episode in each state: the first finished, the second begun and the third
        // locked.
        using var game = TestGame.AtBoot(ThreeEpisodes()).Finish(1).Tap("PLAY EPISODE 2").WaitForEpisode().Relaunch();

        game.Tap("EPISODES").WaitToSee("REPLAY").WaitToSee("CONTINUE EP 2");
        Assert.False(game.Sees("TRAILER"));
        var locked = SceneHost.Find<BuyOptionsScreen>()!.Node.GetAllInChildren<EpisodeListViewItem>().Last()
            .Node.GetInChildren<Button>()!;
        // The tap goes by position, and the wait gives a wrongly started episode time to change
        // the scene.
        game.TapAt(locked.Node.WorldRect.Centre).Wait(2);
        Assert.Equal(SceneLoadingManager.SeasonSelectSceneName, game.SceneName);

        game.Tap("REPLAY").WaitForEpisode();
        // Replaying takes away even the clue that ended this episode, so it starts from nothing.
        Assert.Equal((StoryFixture.EpisodeId, false), (SeasonsManager.Current.ActiveEpisodeId, game.HasFound(EndOf(1))));
    }

    [Fact]
    public void SkippingAheadOfAnUnfinishedEpisodeStartsTheSeasonAfresh()
    {
        // UnlockedAtStart opens the second episode while the first is unfinished. Compare the
        // season played in order, where the clue is carried over.
        using var game = Returning(ThreeEpisodes().Config("seasons/ep2", ("UnlockedAtStart", true)));

        game.Tap("EPISODES").Tap("PLAY EP 2").WaitForEpisode();

        Assert.False(game.HasFound("CLUE_KEY"));
    }

    /// <summary>
    /// The save was begun in English and the game now runs in French. Continuing keeps the progress
    /// and turns the language back to English; starting again keeps French and drops the progress.
    /// </summary>
    [Theory]
    [InlineData("Continuer en anglais", "en", true)]
    [InlineData("Recommencer en français", "fr", false)]
    public void AChangedLanguageIsAskedAboutAndTheBackKeyCancels(string answer, string language, bool keepsProgress)
    {
        using var game = Returning(ThreeEpisodes()).RelaunchIn("fr");

        // Cancelling must settle nothing, so the same tap has to ask again below.
        game.Tap("CONTINUER L’ÉPISODE 1").WaitToSee("Autre langue").Screenshot("language-box").Back().Frames(2);
        Assert.False(MessageBoxManager.Current.IsBoxOpen);
        game.Tap("CONTINUER L’ÉPISODE 1").Tap(answer).WaitForEpisode();

        Assert.Equal((language, keepsProgress), (Language, game.HasFound("CLUE_KEY")));
        // The menu speaks French after either answer, even when the episode itself was played in
        // English.
        game.Finish(1).WaitToSee("JOUER L’ÉPISODE 2");
    }

    [Fact]
    public void AMissingBundleIsNamedAndThePlayerCanGoOn()
    {
        const string Named = "The episode configuration 'ep2' gives the BundleName 'lost_at_sea', which names no bundle";
        var story = ThreeEpisodes().Config("seasons/ep2", ("BundleName", "lost_at_sea"))
            .AllowError("Cannot find episode bundle in binary of episode ep2").AllowError(Named);
        using var game = TestGame.AtBoot(story).Finish(1);
        Assert.Contains(game.Logged, entry => entry.Message.Contains(Named, StringComparison.Ordinal));

        game.Tap("PLAY EPISODE 2").WaitToSee("lost_at_sea").Tap("OK");
        // The second try shows that a failed start leaves the button working and the message ready
        // to appear again.
        game.Tap("PLAY EPISODE 2").WaitToSee("lost_at_sea").Tap("OK");

        // The exit box and a replay of the first episode must still work after the failures.
        game.Back().Tap("No").Tap("EPISODES").Tap("REPLAY").WaitForEpisode();
    }

    [Fact]
    public void AnEpisodeWhoseConfigurationCannotBeReadKeepsItsPlaceAndCannotBeStarted()
    {
        // The unknown field is what makes the configuration unreadable.
        var story = ThreeEpisodes().Config("seasons/ep2", ("NoSuchField", true)).AllowError("ep2");
        using var game = TestGame.AtBoot(story).Finish(1);

        game.Tap("PLAY EPISODE 2").WaitToSee("“Episode 2” could not be loaded", 3).Tap("OK").Wait(1);

        Assert.Equal(SceneLoadingManager.SeasonSelectSceneName, game.SceneName);
        var seasons = SeasonsManager.Current;
        // Positions count from zero: ep3 stays at 2 because the unreadable ep2 still holds 1.
        // Dropping ep2 would move ep3 to 1.
        Assert.Equal(2, seasons.GetOrderOfEpisodeInSeason("ep3", seasons.GetSeasonFromEpisodeId("ep3")!.Id));
        game.Relaunch().WaitToSee("PLAY EPISODE 2");
    }

    // The episode before it is finished, so the card must not say that it waits on that one.
    [Theory]
    [InlineData("en", "EPISODES", "Could not be loaded", "Finish the previous episode to unlock")]
    [InlineData("fr", "ÉPISODES", "Chargement impossible", "Terminez d’abord l’épisode précédent")]
    public void TheCardOfAnEpisodeThatCannotBeReadSaysOnlyThat(string language, string episodes, string unreadable, string locked)
    {
        var story = ThreeEpisodes().Config("seasons/ep2", ("NoSuchField", true)).AllowError("ep2");
        using var game = TestGame.AtBoot(story).Finish(1).RelaunchIn(language);

        game.Tap(episodes).WaitToSee(unreadable).Screenshot($"unreadable-episode-{language}");

        // Collects the texts row by row, in season order, so that each message can be tied to its
        // episode.
        var rows = SceneHost.Find<BuyOptionsScreen>()!.Node.GetAllInChildren<EpisodeListViewItem>()
            .Select(row => row.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList()).ToList();
        Assert.Contains(unreadable, rows[1]);
        // The first episode is finished and the second says that it cannot be loaded, so just the
        // third waits on the one before it.
        Assert.Equal([false, false, true], rows.Select(texts => texts.Contains(locked)));
    }

    [Fact]
    public void AConfirmedResetIsNotUndoneByTheCloudCopy()
    {
        // The service's folder lies outside the game's data and outlasts each relaunch, as a cloud
        // copy would.
        var service = Directory.CreateTempSubdirectory("brevane-service-");
        try
        {
            using var game = Returning(ThreeEpisodes(), new LaunchChoices(ServiceFolder: service.FullName));
            // Back refuses the reset, and the progress is still there after a relaunch.
            game.Run(SceneHost.Find<TeskaroAppView>()!.OnAskResetProgress).Back().Relaunch().WaitToSee("CONTINUE EPISODE 1");

            game.Run(SceneHost.Find<TeskaroAppView>()!.OnAskResetProgress).Tap("Yes, reset").Wait(1);

            // The relaunch gives the cloud copy its chance to restore the old progress, which the
            // confirmed reset must prevent.
            game.Relaunch().Tap("PLAY EPISODE 1").WaitForEpisode();
            Assert.False(game.HasFound("CLUE_KEY"));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its service
            // folder is deleted.
            service.Delete(recursive: true);
        }
    }

    [Fact]
    public void ATeaserFollowsAnEpisodeAndTheOpeningTitlesHoldTheNextOneBack()
    {
        // One clip serves as the season's titles, its trailer and the second episode's teaser, so
        // the tests tell them apart by when they play.
        var story = ThreeEpisodes().Shipped("seasons/opening_titles.mp4", "seasons/titles.mp4")
            .Config("seasons/season", ("OpeningCreditsVideo", "titles"), ("TrailerFilename", "titles"))
            .Config("seasons/ep2", ("TeaserVideoFileName", "titles"), ("ShowOpeningCreditsWhileLoading", true));
        using var game = TestGame.AtBoot(story).End(1);

        // The sharing popup waits under the teaser, and is never seen through the teaser as it fades in: a tap aimed at it would
        // land on the teaser.
        for (var waited = 0.0; waited < 1; waited += game.FrameSeconds)
        {
            Assert.False(game.Sees("Not now"), $"the sharing popup showed {waited:0.00} s after the end, under the teaser");
            game.Step();
        }
        var video = SceneHost.Find<SkippableVideoPlayer>()!;

        Assert.True(video.Playing);
        // Back skips the teaser and must not reach the menu behind it, where it would open the
        // exit box.
        game.Back().WaitUntil(() => !video.Node.IsActive, 1);
        Assert.False(MessageBoxManager.Current.IsBoxOpen);

        game.Tap("Not now").Tap("EPISODES").Tap("TRAILER").Wait(1).Back().Tap("PLAY EP 2").Wait(3);
        // Three seconds after the start the titles still play and the scene is still the menu, so
        // the episode is waiting for them.
        Assert.Equal((true, SceneLoadingManager.SeasonSelectSceneName), (video.Playing, game.SceneName));
        game.WaitForEpisode();
    }
}
