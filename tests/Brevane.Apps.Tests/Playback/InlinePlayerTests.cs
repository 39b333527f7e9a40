/*
 * Tests the message rows that play sounds and videos through one shared SubtitleDisplayer, and the
 * displayer's own call form. Row puts a row on _screen, hands it _shared and binds a message;
 * playing a row loads its clip into _shared and so takes it from the row before. Position and
 * playing state are kept in the message's AttachPlayerData, which lets a row resume or be bound to
 * another message. The constructor records lines and clip ends in _announced, where repeats and
 * false endings would show.
 */
namespace Brevane.Apps.Tests.Playback;

public sealed class InlinePlayerTests : IDisposable
{
    private readonly TestGame _game = TestGame.InEpisode(new StoryFixture()
        .SubtitledSound("long", 6, (0.5, "First"), (2, "Second"), (3, ""))
        .SubtitledSound("short", 2, (0, "Other"))
        .SubtitledVideo("video", (0, "Look"))
        .Playlist(("Song", 60))
        .Clue("AT_THREE").Clue("AT_A_HALF"));

    private readonly SubtitleDisplayer _shared = SubtitleDisplayer.Template.Build();
    private readonly Node _screen;
    private readonly List<string> _announced = [];

    public InlinePlayerTests()
    {
        _screen = _game.Show(Column(Space.L, (Space.Margin, 200)).Backed(Tone.Surface).Holding(_shared.Floating()));
        _shared.sigSubtitleAdded += (_, text) => _announced.Add(text);
        _shared.sigClipOver += _ => _announced.Add("over");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cases fit a walk that stops at the first line still ahead. At 7 it takes a, meets b at
    /// 10 and stops, so c and d at 5 are not reached; at 10 it passes all four and ends on d.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "a")]
    [InlineData(7, "a")]
    [InlineData(10, "d")]
    public void TheCurrentLineIsTheLastOneWalkedInStoredOrder(double time, string? expected)
    {
        var media = new MediaWithSubs { serilisedSubtitles = [new(0, "a"), new(10, "b"), new(5, "c"), new(5, "d")] };
        Assert.Equal(expected, media.LineAt(time)?.subtitle);
    }

    /// <summary>
    /// Hours are dropped and not carried into the minutes: 3700 s is 61 min 40 s and shows as
    /// 01:40. A time just below zero shows as zero, without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "01:15", "1:15")]
    [InlineData(3700, "01:40", "1:40")]
    [InlineData(-0.2f, "00:00", "0:00")]
    public void TimesShowMinutesAndSecondsOnly(float seconds, string inline, string onThePanel) =>
        Assert.Equal((inline, onThePanel), (MediaTime.Clock(seconds), VideoPlayerPanel.FormatTime(seconds)));

    /// <summary>
    /// Frames of 0.3 s step over a line's exact time, such as 0.5 between 0.3 and 0.6, and must
    /// still announce it once. The empty line at 3 s is not announced.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.3)]
    public void ANoteAnnouncesEachLineOnceEndsOnceAndPlaysAgain(double frameSeconds)
    {
        var row = Row("Audio:long");
        _game.FrameSeconds = frameSeconds;
        _game.Tap("Play").WaitToSee("00:03").Wait(5);
        Assert.Equal(["First", "Second", "over"], _announced);
        Assert.Equal((false, 0f), (row.IsPlaying(), row.Slider!.Value));

        // The list is not cleared, so the second play must add the same three entries again.
        _game.Tap("Play").Wait(8);
        Assert.Equal(["First", "Second", "over", "First", "Second", "over"], _announced);
    }

    [Fact]
    public void RowsTakeTurnsAndKeepTheirOwnPositions()
    {
        var (first, second) = (Row("Audio:long"), Row("Audio:short"));
        // Moving the second row's slider while the first plays sets where the second will start
        // and must not disturb the first.
        _game.Run(first.PlayMedia).Wait(4).Run(() => second.Slider!.Value = 1);
        Assert.True(first.IsPlaying());

        _game.Run(second.PlayMedia);
        Assert.Equal((false, true), (first.ChatMessage!.AttachPlayerData.Playing, second.IsPlaying()));
        Assert.Equal(1, _shared.MediaPlaybackTime, 0.1);
        // Giving way to another row is not an end: no over is announced, and the first row resumes
        // at 4 s.
        Assert.DoesNotContain("over", _announced);

        _game.Run(first.PlayMedia);
        Assert.Equal(4, _shared.MediaPlaybackTime, 0.1);
    }

    [Fact]
    public void ARecycledRowLeavesItsNewMessageWhereItWas()
    {
        var row = Row("Audio:long");
        var other = Message("Audio:short");
        other.AttachPlayerData.Position = 1;
        // The 4 s reached in the long note must not be written into the new message, which keeps
        // its 1 s, while the slider's range becomes the short note's 2 s.
        _game.Run(row.PlayMedia).Wait(4).Run(() => Bind(row, other)).Wait(0.5);
        Assert.Equal((1f, 1f, 2f), (other.AttachPlayerData.Position, row.Slider!.Value, row.Slider.MaxValue));
    }

    [Fact]
    public void ATimedClueFiresWhenTheRoundedPositionIsItsTime()
    {
        var row = Row("Audio:long");
        (row.ChatMessage!.ClueIds, row.ChatMessage.ClueUnlockTimes) = (["AT_THREE", "AT_A_HALF"], [3, 2.5]);
        // Just past 2.5 the position rounds to 3, so AT_THREE is found half a second early. A
        // whole number cannot equal 2.5, so AT_A_HALF is not found even by the end of the note.
        _game.Tap("Play").WaitUntil(() => _game.HasFound("AT_THREE"));
        Assert.InRange(_shared.MediaPlaybackTime, 2.5, 2.6);
        Assert.False(_game.Wait(5).HasFound("AT_A_HALF"));
    }

    [Fact]
    public void SubtitlesOpenByThemselvesOnceThePlayerHasAskedForThem()
    {
        var (first, second) = (Row("Audio:long"), Row("Audio:short"));
        _game.Run(first.PlayMedia).Wait(1);
        Assert.False(_game.Sees("First"));

        _game.Tap(first.SubtitleButton!.Node).WaitToSee("First", 1).Screenshot("media-voice-notes");
        _game.Run(second.PlayMedia).WaitToSee("Other", 1);
        Assert.False(first.SubtitlePanel!.IsActive);
    }

    // The button acts only on the note that is loaded to play: on every other one it must look as if it would not.
    [Fact]
    public void TheCaptionButtonIsDimmedWhereItCannotActAndShowsWhetherTheWordsAreShown()
    {
        var (first, second) = (Row("Audio:long"), Row("Audio:short"));
        (bool CanAct, bool Shown)[] Looks() => [.. new[] { first, second }.Select(row =>
            (row.SubtitleButton!.Interactable, row.SubtitleButton.Node.Find("Subtitles shown")!.IsActiveInTree))];

        _game.Frames(2);
        Assert.Equal([(false, false), (false, false)], Looks());
        _game.Tap(second.SubtitleButton!.Node).Frames(2);
        Assert.False(second.SubtitlePanel!.IsActive);

        _game.Run(first.PlayMedia).Wait(1);
        Assert.Equal([(true, false), (false, false)], Looks());
        _game.Tap(first.SubtitleButton!.Node).WaitToSee("First", 1);
        Assert.Equal([(true, true), (false, false)], Looks());
        // A paused note is still the loaded one, so its button stays usable and marked as shown.
        _game.Run(first.PauseMedia).Frames(2);
        Assert.Equal([(true, true), (false, false)], Looks());
        _game.Run(second.PlayMedia).Frames(2);
        Assert.Equal([(false, false), (true, true)], Looks());
        _game.Screenshot("media-voice-note-caption-buttons");
    }

    [Fact]
    public void TheMusicComesBackAtTheEndOnceAndWhenTheScreenGoes()
    {
        var row = Row("Audio:short");
        _game.PlayMusic("Song").Run(row.PlayMedia).Wait(1);
        Assert.False(_game.MusicPlays);
        Assert.True(_game.Wait(2).MusicPlays);

        // The row's end has already given the music back once; a pause after that must hold.
        Assert.False(_game.Run(GlobalMusicPlayer.Current.GlobalPause).Wait(1).MusicPlays);

        // Hiding the screen in mid-note brings the music back, even after the pause above, and
        // showing it again must not resume the note.
        _game.Run(row.PlayMedia).Wait(1).Run(() => _screen.SetActive(false));
        Assert.True(_game.MusicPlays);
        Assert.False(_game.Run(() => _screen.SetActive(true)).Wait(0.2).Sees("Pause"));
    }

    [Fact]
    public void ACallPlaysAtOnceFindsItsCluesWithoutARowAndDoesNotReplayInTheNext()
    {
        var call = _game.Show(SubtitleDisplayer.CallTemplate.Build());
        var message = Message("Video:video");
        (message.ClueIds, message.ClueUnlockTimes) = (["AT_THREE"], [3]);
        // Setting the asset starts the call by itself, and the message is passed in because no row
        // holds it. By the same rounding its clue is due from about 2.5 s, so a wait of 3 s covers
        // it.
        _game.Run(() => call.SetMediaSubAsset(MediaWithSubs.Find("video"), "video", message)).Wait(3);
        Assert.Equal(("blue", true), (_game.PictureColour, _game.HasFound("AT_THREE")));

        _game.Run(() => call.Node.SetActive(false)).Run(() => call.Node.SetActive(true));
        Assert.False(call.IsPlaying());
    }

    [Fact]
    public void AnEnlargedRowDrivesTheViewersControlsAndThenItsOwnAgain()
    {
        var row = Row("Video:video");
        // Kept before enlarging, which hands the row the viewer's controls; closing must restore
        // this very slider.
        var own = row.Slider;
        var viewer = _game.Show(EnlargedMediaViewer.Template.Build());
        _game.Run(row.PlayMedia).Wait(1).Run(() =>
        {
            row.EnlargeMedia(viewer, viewer.TemporaryPlayer, row.ChatMessage, null, pauseOnClose: false);
            viewer.Display(_shared.VideoPlayer.Texture, default);
        });
        _game.Wait(1).Tap(viewer.TemporaryPlayer.ButtonIcon!.Node).Run(() => viewer.TemporaryPlayer.Slider!.Value = 3).Wait(0.5);
        Assert.Equal((false, "blue"), (_shared.IsPlaying(), _game.PictureColour));

        _game.TapAt(new(220, 800));
        Assert.True(_shared.IsPlaying());
        _game.TapAt(new(220, 800)).Run(() => viewer.TemporaryPlayer.Slider!.Value = 3).Back().Wait(0.5);
        Assert.Equal((own, 3f, "00:03"), (row.Slider, own!.Value, row.TimeLabel!.Text));
    }

    /// <summary>
    /// An attachment reads kind, colon, name, as in Audio:long, where the name is that of a fixture
    /// asset.
    /// </summary>
    private static ChatMessage Message(string attachment) => new(null) { Attachment = attachment };

    private static void Bind(ListItemMediaPlayer row, ChatMessage message)
    {
        row.SetMediaSubAsset(message);
        row.Init();
    }

    private ListItemMediaPlayer Row(string attachment)
    {
        var row = ListItemMediaPlayer.Audio();
        _game.Run(() =>
        {
            _screen.Holding(row);
            row.SubtitleDisplayer = _shared;
            Bind(row, Message(attachment));
        });
        return row;
    }
}
