/*
 * Opens the Photos app on a gallery described in JSON and checks which entries appear, how
 * pictures and videos open, zoom, change and close, and when their clues are found. InGallery
 * builds the story, lets a test alter it and returns a game with the gallery open; Screen and
 * Names then read what is showing. Thumbnails are tapped by numbers counted from 1 over the
 * entries on view, so locked ones take no number. Waits of 0.4 s or so let the opening and closing
 * movements finish.
 */
using Brevane.Apps.Tests.Playback;

namespace Brevane.Apps.Tests.Photos;

public sealed class PhotosAppTests
{
    /// <summary>
    /// Six entries in the order of the gallery. One clue id is written with a space, though the
    /// story's clue is OPENME; one entry waits for a clue that does not exist; and "note" is sound
    /// without a picture.
    /// </summary>
    private const string Contents = """
        { "PhotoThumbnailEntries": [
          { "sprite": "first", "dateAndTime": "01/11/19 00:49", "clues": [{ "clueId": "OPEN ME" }] },
          { "sprite": "hidden", "unlockClue": "RECOVERED" },
          { "sprite": "hidden", "unlockClue": "NO_SUCH_CLUE" },
          { "mediaWithSubs": "note" },
          { "mediaWithSubs": "video", "clues": [{ "clueId": "LATE", "secondsOnTimelineUnlocked": 3.5 }] },
          { "sprite": "last", "clues": [{ "clueId": "SEEN" }] }
        ] }
        """;

    [Fact]
    public void TheGalleryHoldsWhatIsUnlockedWhenItOpens()
    {
        using var game = InGallery();
        // Both hidden entries are still locked and the sound gets no tile, which leaves three of
        // six.
        Assert.Equal(["first", "video", "last"], Names(game));
        // Blank tiles make up the number: three entries and 21 blanks. Names leaves the blanks
        // out.
        Assert.Equal(24, Screen(game).PhotoThumbnails.Count);
        // SEEN is found by the gallery being on view, whereas OPENME waits for its picture to be
        // opened. The unknown clue costs one warning.
        Assert.Equal((true, false, 1), (game.HasFound("SEEN"), game.HasFound("OPENME"), game.Warnings("NO_SUCH_CLUE")));
        // A video's tile gives its length in minutes and seconds of two digits each.
        Assert.Contains(Sight.Captions(), caption => caption is ['0', '0', ':', '0', >= '3' and <= '4']);

        // A clue found while the gallery is open changes nothing until it is opened again; the
        // entry then takes its place in the order of the contents, not at the end.
        Assert.Equal(3, Names(game.FindClue("RECOVERED")).Count());
        Assert.Equal(["first", "hidden", "video", "last"], Names(game.Back().Settle().Tap("Photos").Settle()));
    }

    [Fact]
    public void OpeningAPictureFindsItsClueAndBackClosesOnlyThePicture()
    {
        using var game = InGallery();
        var tile = Screen(game).PhotoThumbnails[0].Tile!;
        Assert.True(tile.ClueHighlight.IsActive && !tile.FoundMark.IsActive);

        // The date 01/11/19 is read with the day first, so it shows as 1 November and not as 11
        // January.
        game.TapNamed("Thumbnail 1").WaitToSee("1 November 2019", 1).Wait(0.4);
        // NotificationPanelActive is not above zero while a picture is open; a viewer that closes
        // has to raise it again.
        Assert.Equal((true, false), (game.HasFound("OPENME"), Transient.GetDouble(StoryIds.NotificationPanelActive) > 0));

        // The open picture has the header but for its status bar, and the back key closes only the picture.
        Assert.True(game.ViewHasTheHeader("Photos"));
        game.Back().Wait(0.4);
        Assert.True(game.Sees("Photos") && game.Sees("Back"));
        Assert.Equal((false, PhotoThumbnail.AllCluesDiscoveredColor), (tile.ClueHighlight.IsActive, tile.Picture.Colour));
        // A found picture is marked as found, not left looking as if it could no longer be opened.
        game.Screenshot("photos-found");
        Assert.True(tile.FoundMark.IsActive);
        Assert.False(Screen(game).EnlargedMediaViewer.IsEnlarged);
        // The first step back closed the picture; this one leaves the app.
        Assert.IsType<HomeScreen>(game.Tap("Back").Settle().CurrentScreen);
    }

    [Fact]
    public void ClosingAVideoEarlyFindsItsClue()
    {
        using var game = InGallery();
        game.TapNamed("Thumbnail 2").WaitToSee("Look", 1);
        // The clue is set at 3.5 s of the video, which has only just begun. Closing it half a
        // second later must still give the clue, so that a player who stops early does not lose
        // it.
        Assert.False(game.HasFound("LATE"));
        Assert.True(game.Wait(0.5).Back().HasFound("LATE"));
    }

    [Fact]
    public void AnOpenVideoTakesTheHeaderLeavingTheStatusBarAndOneWayOut()
    {
        using var game = InGallery();
        game.TapNamed("Thumbnail 2").WaitToSee("Look", 1).Wait(0.5);
        Assert.Equal((true, false, false), (game.Sees("ROVA"), game.Sees("Photos"), game.Sees("Back")));
        // This point lies in the title bar, so a colour other than the header's shows that the
        // video covers it.
        Assert.NotEqual(Palette.Dark.Surface, game.PixelAt(Stage.Column.XMin + 8, Stage.Height - HeaderUI.StatusBarHeight - 8));
        var picture = game.CurrentScreen!.Node.GetInChildren<ExpandedVideoPlayer>()!.Node.GetInChildren<VideoPicture>()!;
        Assert.Equal(Stage.Height - HeaderUI.StatusBarHeight, picture.Node.WorldRect.YMax);
        game.Resize(1800, 1000).Wait(0.2).Screenshot("photos-video-wide");
        // In a wide window the picture keeps to the column's width and still ends at the foot of
        // the status bar.
        Assert.Equal((Stage.Column.Width, Stage.Height - HeaderUI.StatusBarHeight), (picture.Node.WorldRect.Width, picture.Node.WorldRect.YMax));

        game.Back().Wait(0.5);
        Assert.Equal((true, true, true), (game.Sees("ROVA"), game.Sees("Photos"), game.Sees("Back")));
    }

    [Fact]
    public void SwipesGoRoundTheGalleryOneEntryAtATime()
    {
        using var game = InGallery();
        // A drag to the right goes to the entry before; from the first that is the last. The drag
        // to the left below goes round the other way.
        game.TapNamed("Thumbnail 1").Wait(0.4).Drag(new(100, 600), new(600, 600)).Frames(2);
        Assert.Equal("last", Screen(game).EnlargedMediaViewer.Image.Sprite!.Name);

        game.Drag(new(600, 600), new(100, 600)).Frames(2);
        Assert.Equal("first", Screen(game).EnlargedMediaViewer.Image.Sprite!.Name);

        game.Drag(new(600, 600), new(100, 600)).WaitToSee("Look", 1).Back().Wait(0.5);
        Assert.Equal((false, false), (Screen(game).EnlargedMediaViewer.IsEnlarged, game.Sees("Look")));
    }

    [Fact]
    public void TheWheelZoomsADragThenPansAndTheBackgroundCloses()
    {
        using var game = InGallery();
        var viewer = Screen(game).EnlargedMediaViewer;
        // Once the picture is zoomed in, a drag moves it instead of changing the entry, so the
        // index stays 0. The drag of 650 units is longer than the picture can go, and it stops
        // with its left edge at the window's.
        game.TapNamed("Thumbnail 1").Wait(0.4).Wheel(3, new(375, 590)).Drag(new(50, 600), new(700, 600)).Frames(2);
        Assert.Equal(0, Screen(game).IndexOfCurrentlyDisplayedMedia);
        Assert.True(viewer.Image.Node.WorldRect.Width > 1000);
        Assert.Equal(0, viewer.Image.Node.WorldRect.XMin, 1f);

        // Nine steps out more than undo the three in, so the picture is small again and the tap at
        // height 150 lands on the background beneath it.
        game.Wheel(-9, new(375, 590)).TapAt(new(375, 150)).Wait(0.4);
        Assert.False(viewer.IsEnlarged);
    }

    [Fact]
    public void AViewerDisabledWhileOpenCompletesItsClose()
    {
        using var game = InGallery();
        var viewer = Screen(game).EnlargedMediaViewer;
        // The viewer is switched off straight after the tap, before its opening has had time to
        // finish. Its close must be completed all the same, or notifications would stay held back
        // and the next picture could not open.
        game.TapNamed("Thumbnail 1").Run(() => viewer.Node.SetActive(false)).Run(() => viewer.Node.SetActive(true));
        Assert.True(Transient.GetDouble(StoryIds.NotificationPanelActive) > 0);
        game.TapNamed("Thumbnail 3").Wait(0.4);
        Assert.Equal("last", viewer.Image.Sprite!.Name);
    }

    [Fact]
    public void ADamagedVideoCostsTheGalleryOnlyThatEntry()
    {
        using var game = InGallery(story => story.File("video.mp4", "not a video").AllowError("video"));
        Assert.Equal(["first", "last"], Names(game));
    }

    [Fact]
    public void WithoutContentsTheGallerySaysThatItIsEmpty()
    {
        // This story has the app but no Photos.json, so there are no thumbnails at all, not even
        // blank ones.
        using var game = TestGame.InEpisode(WithApp().AllowError("PhotosAppContents"));
        game.Tap("Photos").WaitToSee("No photos or videos", 1);
        Assert.Empty(Screen(game).PhotoThumbnails);
    }

    private static StoryFixture WithApp() =>
        new StoryFixture().App(StoryFixture.Rova, "Photos", nameof(PhotosApp), nameof(PhotosAppScreen));

    /// <summary>
    /// The change is applied after the standard files and before the game starts, so a test can
    /// replace one of them, as the damaged video does.
    /// </summary>
    private static TestGame InGallery(Action<StoryFixture>? change = null)
    {
        var story = WithApp().File("Photos.json", Contents).Picture("first").Picture("hidden").Picture("last")
            .SubtitledVideo("video", (0, "Look")).SubtitledSound("note", 1)
            .Clue("OPENME").Clue("RECOVERED").Clue("LATE").Clue("SEEN", "", ("unlock_type", "ON_VIEW"));
        change?.Invoke(story);
        return TestGame.InEpisode(story).Tap("Photos").Settle().Wait(0.4);
    }

    /// <summary>
    /// Looks the screen up afresh, as the gallery may have been left and opened again; it fails the
    /// test if another screen is in front.
    /// </summary>
    private static PhotosAppScreen Screen(TestGame game) => Assert.IsType<PhotosAppScreen>(game.CurrentScreen);

    private static IEnumerable<string> Names(TestGame game) =>
        Screen(game).PhotoThumbnails.Where(entry => !entry.IsBlank).Select(entry => entry.Name);
}
