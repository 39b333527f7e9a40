/*
 * Runs the music app in a game built from small made-up stories and checks the track library, the
 * queue, the mini player and the pausing of sound. A test starts its own game with
 * TestGame.InEpisode, acts by taps, by waits of game time or by direct calls on the player, and
 * disposes the game at its end. The player is reached through the static Music property, so a game
 * has to be running before that is read. Expected moments follow from the track lengths, in
 * seconds, that Playlist is given.
 */
using Brevane.Apps.Tests.Playback;

namespace Brevane.Apps.Tests.Music;

public sealed class MusicTests
{
    /// <summary>
    /// Asks for Current at each use, so it follows whichever game is running and must not be read
    /// before one is.
    /// </summary>
    private static GlobalMusicPlayer Music => GlobalMusicPlayer.Current;

    private static float Volume => Music.Node.Get<SoundSource>()!.Volume;

    [Fact]
    public void TheLibraryKeepsFirstRecordsAndSkipsBadRows()
    {
        // Of these five rows two are good: B, then A, which gives the same artist another name.
        // The second B repeats an id, the fourth row has no id, and C has an empty year.
        using var game = TestGame.InEpisode(new StoryFixture()
            .Track("B", "ONE").Track("A", "TWO", ("album_artists", "Renamed")).Track("B", "ONE", ("track_name", "Again"))
            .Track("", "ONE").Track("C", "ONE", ("release_year", "")));
        var library = Music.Library!;
        Assert.Equal(["B", "A"], library.GetAllTrackIds());
        // The first record wins for tracks and artists alike: "Again" does not rename B, nor
        // "Renamed" the band.
        Assert.Equal(("B", "The Band"), (library.GetTrack("B").Name, library.GetArtist("BAND").Name));
        Assert.Equal(["B"], library.GetAlbum("ONE").TrackIds);
        Assert.Equal(["ONE", "TWO"], library.GetArtist("BAND").AlbumIds);
        Assert.Equal((1, 1), (game.Warnings("Failed to parse Vozaz track"), game.Warnings("on column release_year")));
        // Asking for a track whose row was dropped gives an object that calls itself invalid, not
        // null, so callers test Valid.
        Assert.False(library.GetTrack("C").Valid);
    }

    // With a column renamed, every row would go with a warning about a cell: the header is named once instead.
    [Fact]
    public void ALibraryWhoseHeaderLacksAColumnSaysSoOnceAndHoldsNoTracks()
    {
        const string Lacks = "Table 'season_001/VozazData.csv', row 1: the header lacks the column 'file_path'";
        // The last column is headed path where file_path is looked for. The row beneath is
        // otherwise whole, so the header alone accounts for the empty library.
        using var game = TestGame.InEpisode(new StoryFixture().AllowError(Lacks)
            .Table("season_001/VozazData", "artist_id,album_id,track_id,album_artists,album_name,cover_image,release_year,"
                + "track_name,track_artists,path\nBAND,ONE,A,The Band,ONE,cover_A,2019,A,The Band,A"));

        Assert.Empty(Music.Library!.GetAllTrackIds());
        Assert.Single(game.Logged, entry => entry.Message.Contains(Lacks, StringComparison.Ordinal));
        Assert.Equal(0, game.Warnings("Failed to parse Vozaz track"));
    }

    [Fact]
    public void ATappedTrackPlaysAndTheQueueGoesRoundPastABrokenOne()
    {
        // The numbers are lengths in seconds; a track of length 0 has no sound that can be loaded.
        using var game = TestGame.InEpisode(new StoryFixture().Playlist(("One", 1), ("Two", 1), ("Broken", 0), ("Four", 1)));
        List<string> played = [];
        Music.EventTrackChanged += played.Add;
        game.Tap("Music").Tap("Two").Wait(3.5);
        // Two starts at once. After 1 s Broken is announced but gives way to Four, One follows at
        // about 2 s and Two again at about 3 s, so 3.5 s falls inside its second turn.
        Assert.Equal(["Two", "Broken", "Four", "One", "Two"], played);

        game.Run(Music.PlayPreviousInQueue).Run(Music.PlayPreviousInQueue).Run(() => Music.PlayTrack("Four"));
        // The slice leaves out the five changes above. Back from Two is One, and back from the
        // first entry goes round to Four; asking for Four while it plays adds no further change.
        Assert.Equal(["One", "Four"], played[5..]);
    }

    [Fact]
    public void TheMiniPlayerStaysAwayUntilATrackIsChosen()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Playlist(("One", 60), ("Two", 60)));
        game.Tap("Music").Settle();
        var bar = Assert.IsType<VozazApp>(game.CurrentScreen).PlayBar;
        Assert.False(bar.Node.IsActiveInTree);

        game.Tap("Two").Settle().Screenshot("music-bar");
        Assert.True(bar.Node.IsActiveInTree);
        Assert.True(game.Sees("Pause"));
        // The name shows twice, in the track's row and in the bar.
        Assert.Equal(2, Sight.Showing("Two").Count);

        // The playing track's row shows a speaker, which a pause takes away.
        foreach (var (button, speaker) in new[] { ("Pause", false), ("Play", true) })
        {
            game.Tap(button).Settle();
            // Rows come in playlist order, One then Two. The first stays false in both rounds
            // while the second follows the button just tapped.
            Assert.Equal([false, speaker], game.CurrentScreen!.Node.GetAllInChildren<VozazTrackHolder>().Select(row => row.IsPlaying));
        }
    }

    // The bar opens nothing: it lies flat along the screen's foot, not floated as a card, and a tap beside its buttons
    // changes nothing.
    [Fact]
    public void ThePlayBarLiesFlatAndOnlyItsButtonsAnswer()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Playlist(("One", 60), ("Two", 60)));
        game.Tap("Music").Tap("Two").Settle();
        var screen = game.CurrentScreen!;
        var bar = Assert.IsType<VozazApp>(screen).PlayBar.Node;
        // Equal widths and equal lower edges leave no margin at the sides or below, as a floating
        // card would have.
        Assert.Equal((screen.Node.WorldRect.Width, screen.Node.WorldRect.Min.Y), (bar.WorldRect.Width, bar.WorldRect.Min.Y));

        // The label's centre is a point on the bar away from its buttons. Screen, track and
        // playing state are compared together, so a tap that opened, skipped or paused would fail
        // here.
        game.TapAt(bar.GetInChildren<Label>()!.Node.WorldRect.Centre).Settle();
        Assert.Equal((screen, "Two", true), (game.CurrentScreen, Music.PlayingTrackId, Music.CurrentlyPlaying()));
    }

    [Fact]
    public void TheHeaderTakesThePlaylistsColourAndGivesItBackOnLeaving()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Playlist(("One", 60)));
        // Heights count up from the foot of the stage, so this point lies 8 units under the status
        // bar, within the title bar.
        var titleBar = new Vector2(Stage.Column.XMin + 200, Stage.Height - HeaderUI.StatusBarHeight - 8);
        game.Tap("Music").Settle();
        Assert.Equal((VozazApp.HeadingColour, true), (game.PixelAt(titleBar.X, titleBar.Y), game.Sees("Music")));

        game.Back().Settle();
        // The standard header is asked for by hand and the same point read again: a colour left
        // over from the playlist would show there.
        GameManager.SetHeaderStyleConfig(StandardHeaders.App);
        Assert.Equal(Palette.Dark.Surface, game.PixelAt(titleBar.X, titleBar.Y));
    }

    [Fact]
    public void AQueueWithNothingPlayableStopsAfterOneRound()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Playlist(("One", 0), ("Two", 0)));
        game.Tap("Music").Tap("Play all").Wait(1);
        // Two tracks are tried once apiece, hence two warnings. A queue that kept going round
        // would log more within the second, and no track may be left as the playing one.
        Assert.Equal((2, ""), (game.Warnings("Failed to load audio clip"), Music.PlayingTrackId));
    }

    [Fact]
    public void AGlobalPauseFadesOutAndDoesNotUndoThePlayersOwn()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Playlist(("One", 60)));
        game.PlayMusic("One").Run(Music.GlobalPause).Wait(0.25);
        // Half the volume after 0.25 s means a fade of about 0.5 s; the tolerance of 0.06 allows
        // some 0.03 s either way. At 0.55 s the fade is over and the music has stopped.
        Assert.Equal(0.5, Volume, 0.06);
        Assert.False(game.Wait(0.3).MusicPlays);

        game.Run(Music.GlobalResume).Wait(0.6);
        Assert.Equal((true, 1f), (game.MusicPlays, Volume));
        // The player's own pause comes first here, so the global resume must not start the track
        // again.
        Assert.False(game.Run(Music.PauseTrack).Run(Music.GlobalPause).Run(Music.GlobalResume).MusicPlays);
    }

    [Fact]
    public void ResumingAfterAGlobalPauseIsHeardAndTheQueueGoesOn()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Playlist(("One", 2), ("Two", 60)));
        // The second of waiting lets the global fade run to its end. GlobalResume is never called
        // in this test, so ResumeTrack has to lift that pause and bring the volume back by itself.
        game.Tap("Music").Tap("Play all").Run(Music.GlobalPause).Wait(1).Tap("Pause").Run(Music.ResumeTrack);
        Assert.Equal(1, Volume);
        // Track One lasts 2 s, so reaching Two within 3 s shows that time really runs on and the
        // queue moves, not just that the volume reads 1.
        game.WaitUntil(() => Music.PlayingTrackId == "Two", 3);
    }

    [Fact]
    public void MusicOutlivesItsScreenWhichShowsItAgainAndEndsWithTheEpisode()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Playlist([.. "ABCDE".Select(letter => ($"Track{letter}", 40.0))]));
        game.Tap("Music").Tap("TrackB").Back().Settle().Wait(31).Tap("Music").Settle();
        var screen = Assert.IsType<VozazApp>(game.CurrentScreen);
        Assert.Equal([false, true, false, false, false],
            screen.Node.GetAllInChildren<VozazTrackHolder>().Select(row => row.IsPlaying));
        // Five tracks, but the grid holds four covers, from the first four in playlist order; the
        // last letter of each sprite's name spells them out.
        Assert.Equal("ABCD", string.Concat(screen.PlaylistScreen.CoverArtGrid.Select(cover => cover.Sprite!.Name[^1])));
        Assert.Equal(("TrackB", "TrackB"),
            (screen.PlayBar.TrackText.Text, Music.Node.Get<VozazAnalytics>()!.LastTrackSentToAnalytics));
        // TrackB has played for the 31 s waited plus the settling, about 32 s of its 40, which is
        // 0.8. The tolerance of 0.05 is 2 s.
        Assert.Equal(0.8, screen.PlayBar.TimeSlider.Value, 0.05);

        // Kept in a local so that the check below is made on this same player, whatever Current
        // gives once the episode is tidied up.
        var music = Music;
        game.Runtime.Run(GameManager.Current.TidyUpEndOfEpisode);
        Assert.False(music.CurrentlyPlaying());
    }
}
