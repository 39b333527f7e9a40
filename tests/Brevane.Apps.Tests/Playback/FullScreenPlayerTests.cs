/*
 * Drives the expanded player, the skippable player and the picture carousel inside a test game,
 * and checks what is on screen, which clues are found and how each one closes. The clip is red
 * until 2 s and blue until its end at 4 s. Expand and Skippable build a player and start it, and
 * both count its closing callback in _hidden. The waits move game time on, so the order of waits,
 * taps and asserts is the timeline under test.
 */
namespace Brevane.Apps.Tests.Playback;

public sealed class FullScreenPlayerTests : IDisposable
{
    private readonly TestGame _game = TestGame.InEpisode(new StoryFixture()
        .SubtitledVideo("video", (0, "Red now"), (2, "Blue now")).Playlist(("Song", 60)).Picture("a").Picture("b")
        .Clue("EARLY").Clue("UNTIMED").Clue("LAST"));

    private int _hidden;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheExpandedPlayerShowsTheRightPictureLineAndCluesAsItGoes()
    {
        // Two times for three clues: EARLY falls at 1 s and LAST at 4 s, while UNTIMED has none
        // and is expected at 2 s, halfway through the clip.
        List<double> times = [1, 4];
        var player = Expand(["EARLY", "LAST", "UNTIMED"], times);
        _game.WaitUntil(() => _game.HasFound("EARLY"));
        Assert.Equal(("red", true, false), (_game.PictureColour, _game.Sees("Red now"), _game.HasFound("UNTIMED")));

        _game.WaitUntil(() => _game.HasFound("UNTIMED"));
        Assert.Equal(2, player.Player.Time, 0.05);
        Assert.Equal("blue", _game.WaitToSee("Blue now").Wait(0.2).PictureColour);

        _game.WaitToSee("Replay");
        Assert.True(_game.HasFound("LAST"));
        Assert.Equal("red", _game.Tap("Replay").Wait(0.3).PictureColour);
        // The list belongs to the caller, so neither a time for UNTIMED nor the replay may change
        // it.
        Assert.Equal([1, 4], times);
    }

    [Fact]
    public void ScrubbingPausesShowsTheFrameAndFindsCluesOnRelease()
    {
        var player = Expand(["LAST"], [3]);
        _game.Wait(1);
        var slider = player.Node.GetInChildren<Slider>()!.Node.WorldRect;
        // 0.85 of the slider's width is about 3.4 s of 4, past the clue's 3 s, so the held press
        // shows blue while the clue waits for the release.
        var point = slider.Min + slider.Size * new Vector2(0.85f, 0.5f);
        _game.Press(point).Wait(0.2);
        Assert.Equal(("blue", false), (_game.PictureColour, _game.HasFound("LAST")));

        _game.Release(point).Wait(0.2);
        Assert.Equal((true, false), (_game.HasFound("LAST"), player.Player.IsPlaying));
        _game.Drag(point, point + new Vector2(200, 0)).WaitToSee("Replay", 1);
    }

    [Fact]
    public void TheBackKeyClosesThePlayerAndNotTheAppAndItOpensAgain()
    {
        _game.Tap("Music").Tap("Song");
        var player = Expand();
        Assert.False(_game.Wait(1.5).MusicPlays);

        _game.Back().Wait(0.5);
        Assert.Equal((1, false, true), (_hidden, player.IsVideoPanelOpen(), _game.MusicPlays));
        Assert.IsType<VozazApp>(_game.CurrentScreen);

        _game.Run(() => player.Open(MediaWithSubs.Find("video")!)).WaitToSee("Red now", 1).Wait(1);
        // Switching the node off, without closing the player, must also give up the back key and
        // the music: this Back goes to the home screen.
        _game.Run(() => player.Node.SetActive(false)).Back().Settle();
        Assert.True(_game.MusicPlays);
        Assert.IsType<HomeScreen>(_game.CurrentScreen);
    }

    [Fact]
    public void TheSkipButtonComesAfterThreeSecondsAndTheActionAfterTheFade()
    {
        var player = Skippable("video");
        Assert.False(_game.Wait(2.8).Sees("Skip"));
        _game.Wait(0.5).Screenshot("video-skip");
        // The line that began at 2 s is still up at about 3.3 s, so the two can be compared. Y
        // grows upwards.
        var (skip, line) = (player.SkipButton.Node.WorldRect,
            player.Node.GetAllInChildren<Label>().First(label => label.Text == "Blue now").Node.WorldRect);
        Assert.True(skip.YMax <= line.YMin && skip.YMin >= 0, $"The Skip pill at {skip} stays under the line at {line}");
        _game.Tap("Skip");
        // Skip stops playback at once, but the callback waits for the fade to end.
        Assert.Equal((false, 0), (player.Playing, _hidden));
        _game.Wait(0.4);
        Assert.Equal((false, 1), (player.Node.IsActive, _hidden));
    }

    /// <summary>
    /// The fixture has no clip called missing, so that player must finish without any wait; 5 s
    /// covers the 4 s clip and its fade.
    /// </summary>
    [Theory]
    [InlineData("video", 5)]
    [InlineData("missing", 0)]
    public void ASkippableVideoFinishesByItself(string clip, double seconds)
    {
        var player = Skippable(clip);
        _game.Wait(seconds);
        Assert.Equal((false, 1), (player.Node.IsActive, _hidden));
    }

    [Fact]
    public void ALogicStepPlaysAVideoThatTheBackKeyEnds()
    {
        _game.Run(() => new QlyLgcTriggerVideo().RunLogic(["video"])).WaitToSee("Red now", 1).Back().Wait(0.5);
        // Inactive players are searched too, so a player that was hidden but not removed would
        // fail this.
        Assert.Null(SceneHost.Find<SkippableVideoPlayer>(includeInactive: true));
    }

    [Fact]
    public void ACarouselHasAPageAndABarForEachPictureUntilItCloses()
    {
        var viewer = _game.Show(EnlargedMediaViewer.Template.Build());
        Sprite[] pictures = [_game.Rova.LoadResource<Sprite>("a")!, _game.Rova.LoadResource<Sprite>("b")!];
        // This Back comes straight after Display and must leave the carousel open; the last one
        // closes it.
        _game.Run(() => viewer.Display(pictures, default)).Back().Wait(0.5);
        Assert.Equal([1f, 0], viewer.ProgressImages.Select(bar => bar.FillAmount));

        _game.Drag(new(740, 600), new(0, 600)).Wait(1);
        Assert.Equal(1, viewer.ProgressImages[1].FillAmount, 0.1);

        _game.Back().Wait(0.5);
        Assert.Equal((false, 0, 0),
            (viewer.IsEnlarged, viewer.ProgressImages.Count, viewer.ImageScroller.Content!.Children.Count));
    }

    private ExpandedVideoPlayer Expand(string[]? clues = null, List<double>? times = null)
    {
        var player = _game.Show(ExpandedVideoPlayer.Template.Build());
        _game.Run(() => player.Open(
            MediaWithSubs.Find("video")!, ClueManager.Resolve(clues ?? []), times, "ORIGIN", () => _hidden++));
        return player;
    }

    private SkippableVideoPlayer Skippable(string clip)
    {
        var player = _game.Show(SkippableVideoPlayer.Template.Build());
        _game.Run(() =>
        {
            player.LoadClip(clip, showSkip: true, fillScreen: true, GameManager.Current.GetNativeBackButtonHandler());
            player.Show(() => _hidden++, sendEventOnHideStart: false);
        });
        return player;
    }
}
