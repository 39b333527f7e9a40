/*
 * Drives the boot from the splash, or from a later start, and checks what a player sees and keeps
 * on the way into the game. The tests poll the running game with WaitUntil and note the boot
 * stage, the scene or the captions at each poll, because much of what they look for lasts only a
 * few frames. Others set the sound output, the language or the time away first, and then compare
 * captions, the progress bar or the save. A reboot or a relaunch in the middle of the boot must
 * still end in a playable episode.
 */
using Brevane.Game.Boot;
using Brevane.Game.Tests.SeasonSelect;
using static Brevane.Game.Boot.VantorraBootLogicSystem;

namespace Brevane.Game.Tests.Boot;

public sealed class BootTests
{
    private static SystemManager Systems => SceneHost.Find<SystemManager>()!;

    /// <summary>
    /// Read from the current save at each call, so that the value before a relaunch can be compared
    /// with the one after it.
    /// </summary>
    private static string? TimeOfAcceptance =>
        PersistenceManager.Current.AccountState.GetString("DATE_TIME_OF_ACCEPTANCE_OF_TERMS");

    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(1 / 3.0)]
    public void TheStagesRunInOrderAndLastOverTwelveSecondsAtAnyFrameRate(double frameSeconds)
    {
        using var game = TestGame.AtSplash(new StoryFixture());
        game.FrameSeconds = frameSeconds;
        List<int> stages = [];

        game.WaitUntil(() =>
        {
            // The condition also records: each poll adds the current stage, and adds nothing while
            // no boot logic exists. Repeats are expected here and removed below.
            stages.AddRange(game.BootLogic is { } boot ? [(int)boot.CurrentBootStage] : []);
            return game.SceneName == SceneLoadingManager.SeasonSelectSceneName;
        });

        // Distinct keeps the order of first sight, so samples such as 2, 2, 1, 4 become 2, 1, 4.
        // The stages do not run in numeric order: 2 comes before 1. Stages 0 and 8 are left out,
        // so it does not matter whether a poll caught them.
        Assert.Equal([2, 1, 4, 5, 6, 7, 9], stages.Distinct().Except([0, 8]));
        // The upper bound allows fifteen frames of rounding on top of a second: 13.25 at 60 frames
        // a second, and 18 at three.
        Assert.InRange(Clock.Time, 12, 13 + 15 * frameSeconds);
    }

    [Fact]
    public void WithoutASoundDeviceThePlayerIsToldOnceThatTheGameIsSilent()
    {
        const string Notice = "No sound device was found, so the game is silent.";
        using var game = TestGame.AtSplash(new StoryFixture());
        AudioOutput.IsMissing = true;

        game.WaitToSee(Notice).Wait(0.5).Screenshot("sound-off").WaitUntilGone(Notice, 5).WaitForEpisode();
        Assert.False(game.Sees(Notice));
        // Going back to the season select must not bring the notice up a second time.
        Assert.False(game.Run(GameManager.Current.ExitToEpisodeSelectScreen).WaitForSeasonSelect().Sees(Notice));
    }

    // The host opens its device after the first frame; a driver that plays to nothing is opened but missing all the same.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    public void TheSplashUrgesTheSoundOnOnlyWhileADevicePlaysIt(bool open, bool missing, bool urged)
    {
        using var game = TestGame.AtSplash(new StoryFixture());
        game.Wait(0.2);
        (AudioOutput.IsOpen, AudioOutput.IsMissing) = (open, missing);
        game.Wait(0.5);

        // This line shows that the splash is up, so a missing urge below means that it was held
        // back and not that nothing is drawn yet.
        Assert.True(game.Sees("A work of fiction."));
        Assert.Equal(urged, game.Sees("Best with the sound on"));
    }

    [Fact]
    public void TheSoundNoticeHasItsWholeTimeInTheEpisodeThatANewPlayerIsTakenInto()
    {
        const string Notice = "No sound device was found, so the game is silent.";
        using var game = TestGame.AtSplash(new StoryFixture());
        AudioOutput.IsMissing = true;

        // The season select passes the notice on as it hands over to the episode, whose screens do not cover it.
        game.WaitUntil(() => game.SceneName == SceneLoadingManager.EpisodeSceneName, 60, "the episode's scene");
        game.WaitForEpisode().Wait(1);
        Assert.True(game.Sees(Notice));
        // The notice has already been seen a second into the episode. It must go within three
        // more, and the five after that show that it does not return.
        game.WaitUntilGone(Notice, 3).Wait(5);
        Assert.False(game.Sees(Notice));
    }

    [Fact]
    public void TheSplashSpeaksThePlayersLanguageFromItsFirstFrameAndItsBarKeepsToTheProgress()
    {
        using var game = TestGame.AtSplash(new StoryFixture(), new LaunchChoices(Language: "fr"));
        var english = new List<string>();
        // English text is gathered at each poll until the French appears, so a single frame in the
        // wrong language is caught. A check made only at the end would miss it.
        game.WaitUntil(() =>
        {
            english.AddRange(new[] { "LOADING", "A work of fiction" }.Where(text => game.Sees(text)));
            return game.Sees("CHARGEMENT");
        });
        var bar = SceneHost.Find<VantorraBootSceneView>()!.ProgressImage;
        Assert.Empty(english);
        Assert.True(game.Sees("Une œuvre de fiction"));

        // The profile is read after the splash's opening.
        game.WaitUntil(() => game.BootLogic?.CurrentBootStage is BootStage.WaitingForAnalyticsReady or BootStage.WaitingDownloadBundle);
        Assert.InRange(bar.FillAmount, 0.04, 0.45);

        // Half of the ten seconds gives 87% of the stage's ten points.
        game.Wait(5);
        // The stage's ten points start at 0.55, so the bar stands at 0.55 + 0.87 × 0.10 = 0.637.
        Assert.Equal(0.637, bar.FillAmount, 0.003);
        game.WaitToSee("Une œuvre de fiction").WaitToSee("un homme a disparu");
    }

    [Fact]
    public void ANewPlayerGoesOnFromTheBootToTheFirstEpisodeWithoutAGlimpseOfTheMenu()
    {
        using var game = TestGame.AtSplash(new StoryFixture());
        var glimpsed = new HashSet<string>();
        game.WaitUntil(() =>
        {
            // Captions count only while the season select is the current scene, and its loading
            // text is allowed. Anything else seen there before the episode's scene takes over is a
            // glimpse of the menu.
            if (game.SceneName == SceneLoadingManager.SeasonSelectSceneName)
                glimpsed.UnionWith(Sight.Captions().Where(caption => caption != "LOADING"));
            return game.SceneName == SceneLoadingManager.EpisodeSceneName;
        });
        Assert.Empty(glimpsed);
    }

    [Fact]
    public void TheTermsAreRecordedAndTheFirstSessionIsReportedOnce()
    {
        using var game = TestGame.AtBoot(new StoryFixture()).WaitForEpisode();
        // Taken before the relaunch. The day spent away makes sure that a time recorded again
        // would differ from this one.
        var accepted = TimeOfAcceptance;

        game.Relaunch(away: TimeSpan.FromDays(1)).WaitForSeasonSelect();

        Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", accepted);
        Assert.Equal(accepted, TimeOfAcceptance);
        // The journal is in the device's data folder and outlasts the relaunch, so it holds the
        // events of both sessions, and a second report would show as a second line.
        var events = File.ReadLines(Path.Combine(game.Device.DataFolder, AnalyticsJournal.FileName));
        Assert.Single(events, line => line.Contains("first_session", StringComparison.Ordinal));
    }

    [Fact]
    public void ARebootDuringTheCloudStageStillEndsTheBoot()
    {
        using var game = TestGame.AtBoot(new StoryFixture());
        // The reboot has to strike inside this stage, while the boot is still waiting on the
        // cloud.
        game.WaitUntil(() => game.BootLogic!.CurrentBootStage == BootStage.WaitForFinishCloudSaveResolution);

        game.Run(Systems.GetDependency<VantorraManager>().TriggerReboot).WaitForEpisode();
    }

    [Fact]
    public void ClosingTheGameAtAnyPointOfTheBootKeepsTheSave()
    {
        using var game = TestGame.AtSplash(Seasons.ThreeEpisodes()).WaitForEpisode().FindClue("CLUE_KEY");

        // Each round closes the boot that the round before it left running, after 1 to 10 frames
        // and then after 200. All rounds use the same save, so damage done in any of them is still
        // there for the final check.
        foreach (var frames in (int[])[1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 200])
        {
            game.Relaunch().Frames(frames);
        }

        game.Relaunch().WaitForSeasonSelect().Tap("CONTINUE EPISODE 1").WaitForEpisode();
        Assert.True(game.HasFound("CLUE_KEY"));
    }
}
