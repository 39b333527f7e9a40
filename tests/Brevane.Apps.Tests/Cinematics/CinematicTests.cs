/*
 * Plays videos through the cinema app and checks how they start, what they do to the music and how
 * they end. A video starts with the episode, with a clue, or through Start, which records each end
 * report in _reports. Whatever ends or prevents a video, the tests using Start expect a single
 * report that says whether it was skipped.
 */
using Brevane.Apps.Tests.Playback;

namespace Brevane.Apps.Tests.Cinematics;

public sealed class CinematicTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and holds the
    /// reports of one case only.
    /// </summary>
    private readonly List<(string Name, bool Skipped)> _reports = [];

    [Fact]
    public void OpeningVideosPlayLastFirstAndAMissingOneIsPassedOver()
    {
        var story = Story().SubtitledVideo("other", (0, "Other line"));
        // All three ask to start with the episode. They play from c3 back: "Other line" comes
        // first, c2 has no file and is passed over, then c1 shows "A line".
        foreach (var (name, video) in new[] { ("c1", "video"), ("c2", "missing"), ("c3", "other") })
            story.Config(name, ("$type", nameof(CinematicInfo)), ("videoFilename", video), ("startOnEpisodeBegan", true));

        using var game = TestGame.InEpisode(story);
        game.WaitToSee("Other line", 1).WaitToSee("A line", 6).Wait(6);
        Assert.IsType<HomeScreen>(game.CurrentScreen);
    }

    [Fact]
    public void AClueStartsItsVideoOverPausedMusicButNotAgainAfterARelaunch()
    {
        using var game = TestGame.InEpisode(Story().Clue("TRIGGER")
            .Config("c", ("$type", nameof(CinematicInfo)), ("videoFilename", "video"),
                ("clueIds", new List<string> { "TRIGGER" })));
        game.PlayMusic("Song").FindClue("TRIGGER").Wait(1);
        // The colour proves that a picture is drawn, not just that the screen is open.
        Assert.Equal(("red", false), (game.PictureColour, game.MusicPlays));

        // The whole width, and nothing of the picture under the status bar and the back button.
        var picture = game.CurrentScreen!.Node.GetInChildren<VideoPicture>()!.Node.WorldRect;
        Assert.Equal((Stage.Column.Width, Stage.Height - HeaderUI.Height), (picture.Width, picture.YMax));
        // Once the video has ended, the paused music goes on by itself.
        Assert.True(game.Wait(4).MusicPlays);

        // The clue is still found after the relaunch, so the video must start on the finding and
        // not on the clue's state.
        Assert.IsType<HomeScreen>(game.Relaunch().Wait(1).CurrentScreen);
        Assert.True(game.HasFound("TRIGGER"));
    }

    [Theory]
    [InlineData("its end", false)]
    [InlineData("the back button", true)]
    [InlineData("the back key", true)]
    [InlineData("the skip button", true)]
    [InlineData("another screen", true)]
    public void EveryWayOutClosesTheScreenAndReportsOnce(string way, bool skipped)
    {
        using var game = TestGame.InEpisode(Story());
        game.PlayMusic("Song").Run(() => Start(game, "video")).Wait(1);
        // Each arm acts on the game at once, and the result is not needed. "its end" falls to the
        // default, and the wait below lets the video run out.
        _ = way switch
        {
            "the back button" => game.Tap("Back"),
            "the back key" => game.Back(),
            "the skip button" => game.Wait(2.4).Tap("Skip"),
            "another screen" => game.Navigate("ROVA_RU,Music").Back(),
            _ => game,
        };
        game.Wait(5);
        // Comparing the whole list catches a second report as well as a wrong flag.
        Assert.Equal([("video", skipped)], _reports);
        Assert.IsType<HomeScreen>(game.CurrentScreen);
        Assert.True(game.MusicPlays);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("")]
    public void AVideoThatCannotBeShownReportsOnceAsSkipped(string name)
    {
        using var game = TestGame.InEpisode(Story());
        game.Run(() => Start(game, name)).Wait(1);
        Assert.Equal([(name, true)], _reports);
        // Opening another app and coming back shows that the failed start left no screen in the
        // way.
        Assert.IsType<HomeScreen>(game.Tap("Music").Settle().Back().Settle().CurrentScreen);
    }

    [Fact]
    public void AVideoWhosePhoneCannotBeReachedReportsOnceAsSkipped()
    {
        using var game = TestGame.InEpisode(Story().AllowError("No VidovevedarNavigator"));
        // Cleared by reflection after the launch, so the game itself has started normally and only
        // the start of the video meets the missing navigator.
        typeof(GameManager).GetProperty(nameof(GameManager.VidovevedarNavigator))!.SetValue(GameManager.Instance, null);
        game.Run(() => Start(game, "video")).Wait(1);
        Assert.Equal([("video", true)], _reports);
    }

    [Fact]
    public void ADamagedVideoIsReportedOnceAndSkipped()
    {
        // Text takes the place of the video's contents. The file exists, so this fails in reading
        // it and not in finding it, unlike the missing video above.
        using var game = TestGame.InEpisode(Story().File("video.mp4", "not a video").AllowError("video.mp4"));
        game.Run(() => Start(game, "video")).Wait(1);
        Assert.Equal([("video", true)], _reports);
        Assert.Equal(1, game.Warnings("video.mp4"));
    }

    [Fact]
    public void ClosingWhileTheVideoIsPreparedDoesNotStartIt()
    {
        using var game = TestGame.InEpisode(Story());
        var screen = game.Rova.GetApp<CinematicApp>()!.GetAppScreen<CinematicScreen>()!;
        // Start and Hide run in the same call, so the screen closes before the video is ready. The
        // second that follows gives a late start time to show itself.
        game.PlayMusic("Song").Run(() =>
        {
            Start(game, "video");
            screen.Hide();
        }).Wait(1);
        Assert.Equal([("video", true)], _reports);
        Assert.Equal((false, true), (screen.Player.IsPlaying, game.MusicPlays));
    }

    private static StoryFixture Story() => new StoryFixture()
        .App(StoryFixture.Rova, "Cinema", nameof(CinematicApp), nameof(CinematicScreen))
        .SubtitledVideo("video", (0, "A line")).Playlist(("Song", 60));

    private void Start(TestGame game, string name) =>
        game.Rova.GetApp<CinematicApp>()!.StartVideoWithEndAction(name, (video, skipped) => _reports.Add((video, skipped)));
}
