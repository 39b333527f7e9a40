/*
 * Exercises the global Media player in a running test game: whole plays, the full screen controls,
 * seeking, texture size, pausing during preparation and the play component. Calls to Media go
 * through Run, and the waits then move the clip on. The constructor collects the type of each app
 * event in _events, which shows when the story hears of a video's start and end.
 */
namespace Brevane.Apps.Tests.Playback;

public sealed class GlobalMediaTests : IDisposable
{
    private readonly TestGame _game = TestGame.InEpisode(new StoryFixture()
        .SubtitledVideo("video", (0, "Look")).Sound("note", 3)
        .Config("seasons/Media Settings", ("videoSettings", new { fullScreenControlsTemplate = "Full Screen Controls" })));

    private readonly List<AppEventType> _events = [];

    public GlobalMediaTests() => GameManager.Current.SigAppEvent += appEvent => _events.Add(appEvent.eventType);

    private VideoClip Video => _game.Rova.LoadResource<VideoClip>("video")!;
    private SoundClip Note => _game.Rova.LoadResource<SoundClip>("note")!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryPlayOfAClipReportsItsStartAndEndAndGivesTheScreenBack()
    {
        for (var play = 0; play < 2; play++)
        {
            // Cleared for each round, so the second play has to report its own start and end. The
            // line must go with the clip, though no later line replaces it.
            _events.Clear();
            _game.Run(() => Media.Play(Video)).WaitToSee("Look", 1).Wait(0.5);
            Assert.Equal("red", _game.PictureColour);
            Assert.False(_game.Wait(4).Sees("Look") || Media.FullScreenImage.Node.IsActive);
            Assert.Equal([AppEventType.VideoStarted, AppEventType.VideoEnded], _events);
        }
    }

    // A player in French watches the clip's French copy, with the clip's lines, and the story hears of the clip it knows.
    [Fact]
    public void AFrenchCopyKeepsItsClipsLinesAndName()
    {
        using var game = TestGame.InEpisode(new StoryFixture().SubtitledVideo("video", (0, "Look")).Video("video_fr", 2),
            new LaunchChoices { Language = "fr" });
        List<AppEvent> events = [];
        // Subscribed after the French game is made, since GameManager.Current must be that game's
        // and not the field's.
        GameManager.Current.SigAppEvent += events.Add;
        var copy = game.Rova.LoadResource<VideoClip>("video")!;

        game.Run(() => Media.Play(copy)).Wait(0.5);
        Assert.Equal("video_fr", copy.Name);
        Assert.True(game.Sees("Look"));
        game.Wait(3);
        Assert.Equal([(AppEventType.VideoStarted, "video"), (AppEventType.VideoEnded, "video")],
            events.Select(appEvent => (appEvent.eventType, appEvent.itemId)));
    }

    [Fact]
    public void TheFullScreenControlsPauseSeekAndStop()
    {
        _game.Run(() => Media.Play(Video)).Wait(0.5).TapNamed("Play or pause").Frames().Screenshot("media-global");
        Assert.False(Media.IsPlaying);

        // A solid card over the picture, with the time gone and the time left.
        var card = Media.FullScreenImage.Node.GetInChildren<MediaClipFace>()!.Node.WorldRect;
        Assert.Equal(Palette.Dark.Surface, _game.PixelAt(card.XMin + 8, card.Centre.Y));
        var left = "-" + VideoPlayerPanel.FormatTime(Media.LengthOf(Video) - Media.Time);
        Assert.True(_game.Sees(VideoPlayerPanel.FormatTime(Media.Time)) && _game.Sees(left), left);
        // The size goes back to 750 by 1334 before the colour is read, because PictureColour
        // samples a fixed pixel.
        _game.Resize(1800, 1000).Wait(0.2).Screenshot("media-global-wide").Resize(750, 1334).Wait(0.2);

        var slider = Media.FullScreenImage.Node.GetInChildren<Slider>()!.Node.WorldRect;
        // 0.8 of the width is about 3.2 s of 4, in the blue half.
        _game.TapAt(slider.Min + slider.Size * new Vector2(0.8f, 0.5f)).Wait(0.2);
        Assert.Equal("blue", _game.PictureColour);

        _game.TapNamed("Stop");
        Assert.Equal((null, AppEventType.VideoEnded), (Media.CurrentMediaClip, _events[^1]));
    }

    [Fact]
    public void OnlyTheCurrentClipAnswersAndSeeksStayInsideIt()
    {
        _game.Run(() => Media.Play(Note)).Run(() => Media.Pause(Video)).Run(() => Media.Stop(Video));
        Assert.True(Media.IsPlaying);
        Assert.Empty(_events);

        // Paused first, so the time stands still between seek and assert. In the 3 s note, 1000 is
        // held to 2.9, a tenth before the end, and -5 to 0.
        _game.Run(() => Media.Pause(Note)).Run(() => Media.Seek(Note, 1000));
        Assert.Equal(2.9, Media.Time, 0.001);
        _game.Run(() => Media.Seek(Note, -5));
        Assert.Equal(0, Media.Time);
    }

    [Fact]
    public void AResolutionGivenWithAVideoSizesTheTextureOfTheNext()
    {
        var half = new MediaVideoSettings { fullScreenResolution = MediaVideoSettings.VideoResolution.Half };
        List<Vector2> sizes = [];
        Media.clipChanged += _ => sizes.Add(Media.TempRenderTexture!.Size);
        // Half comes with the first play, yet that one keeps the full size; the setting counts
        // from the next, whose size is half the first, rounded.
        _game.Run(() => Media.Play(Video, videoSettings: half)).Run(() => Media.Stop(Video)).Run(() => Media.Play(Video));

        Assert.Equal(Vector2.Round(sizes[0] / 2), sizes[1]);
    }

    [Fact]
    public void AVideoPausedWhileItIsPreparedDoesNotStart()
    {
        // Both calls share one Run, so no frame passes between them and the clip is still being
        // prepared when it is paused.
        _game.Run(() =>
        {
            Media.Play(Video);
            Media.Pause(Video);
        }).Wait(1);
        Assert.False(Media.IsPlaying);
    }

    [Fact]
    public void APlayComponentCanBeSkippedAndThenCallsBack()
    {
        var player = _game.Show(MediaPlayComponent.Template.Build());
        var calls = 0;
        _game.Run(() => player.Setup("video", ResourceManager.ResourceLocation.Any, showSkip: true));
        // Skip is tapped at about 3.4 s, before the clip's own end at 4 s. The further 2 s run
        // past that end, where a second callback would show up.
        _game.Run(() => player.PlayWithAction(() => calls++)).Wait(3.4).Tap("Skip");
        Assert.False(Media.IsPlaying);
        _game.Wait(2);
        Assert.Equal(1, calls);
    }
}
