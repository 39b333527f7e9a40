/*
 * Mirrors the global music player in a bar along the foot of the screen. Init draws the track that
 * is already chosen and then subscribes to the player, whose events call SetTrack and
 * SetPlayButtons. Progress has no event here, so OnUpdate polls it. The buttons only ask the
 * player to pause or resume, and the bar changes when the player reports back. Clear blanks the
 * bar and detaches the handlers, so it has to follow Init when the screen goes.
 */
namespace Brevane.Apps.Music;

/// <summary>Shows the music player's track and its progress, and pauses or resumes it.</summary>
public sealed class VozazPlayBar : Component
{
    /// <summary>How much of the screen's lower end the bar covers.</summary>
    public const float Room = BarHeight;

    private const float BarHeight = 128;

    // The bar opens nothing, so it is laid flat along the screen's foot rather than floated as a card that asks to be
    // tapped: only its own buttons answer.
    public static readonly Template<VozazPlayBar> Template = new(bar =>
        Row(Space.M, new Insets(Space.Margin, 0, Space.Margin, Space.XS)).DockBottom(BarHeight)
            .Backed(Tone.Surface).Holding(
                Divider().Floating().DockTop(2),
                Panel(Tone.Raised, Space.S).Square(88).Holding(
                    Icon(Icons.Music, 44, Tone.Muted),
                    bar.CoverArt = Picture(corners: Space.S)),
                Column().Grow().Holding(
                    bar.TrackText = Label(Font.Small.Strong, lines: 1),
                    bar.ArtistText = Label(Font.Caption, Tone.Muted, lines: 1)),
                bar.PlayButton = MediaButtons.Create(Icons.Play, "MEDIA_PLAY", bar.PlayPressed, Tone.Accent),
                bar.PauseButton = MediaButtons.Create(Icons.Pause, "MEDIA_PAUSE", bar.PausePressed, Tone.Accent),
                bar.TimeSlider = BuildProgress()));

    public Image CoverArt { get; private set; } = null!;
    public Label TrackText { get; private set; } = null!;
    public Label ArtistText { get; private set; } = null!;
    public Node PlayButton { get; private set; } = null!;
    public Node PauseButton { get; private set; } = null!;
    public Slider TimeSlider { get; private set; } = null!;

    private static GlobalMusicPlayer Music => GlobalMusicPlayer.Current;

    public void Init()
    {
        // Clearing first also detaches handlers from an earlier Init, so a repeated call does not
        // make each event run twice.
        Clear();
        if (Music.PlayingTrackId is not "")
        {
            // The events tell only of later changes, so a track chosen before the bar was shown
            // has to be drawn here.
            SetTrack(Music.PlayingTrackId);
            SetPlayButtons(Music.CurrentlyPlaying());
            SetTimeProgress();
        }

        SubscribeToMusicEvents();
    }

    public void Clear()
    {
        // An empty track is not valid, so Show hides the whole bar as well as blanking its texts.
        Show(new VozazTrack(), null);
        TimeSlider.Value = 0;
        HideButtons();
        UnsubscribeFromMusicEvents();
    }

    public void SetTrack(string trackId)
    {
        // With no library or an unknown id, the bar keeps what it showed before.
        if (Music.Library is not { } library)
            Debug.LogWarning("Vozaz library is null. Cannot set currently playing track.");
        else if (library.GetTrack(trackId) is { Valid: true } track)
            Show(track, library.LoadCoverArt(trackId, thumbnail: true));
    }

    public void SetPlayButtons(bool playing)
    {
        // Exactly one of the two buttons shows: play while paused, pause while playing.
        PlayButton.SetActive(!playing);
        PauseButton.SetActive(playing);
    }

    public void HideButtons()
    {
        PlayButton.SetActive(false);
        PauseButton.SetActive(false);
    }

    public void SetTimeProgress() => TimeSlider.Value = Music.GetClipProgress();

    public void SubscribeToMusicEvents()
    {
        Music.EventTrackChanged += SetTrack;
        Music.EventTrackPlayingChanged += SetPlayButtons;
    }

    public void UnsubscribeFromMusicEvents()
    {
        // When there is no player instance, the removal is skipped.
        GlobalMusicPlayer.Instance?.EventTrackChanged -= SetTrack;
        GlobalMusicPlayer.Instance?.EventTrackPlayingChanged -= SetPlayButtons;
    }

    public void PlayPressed()
    {
        if (Music.ClipLoaded())
            Music.ResumeTrack();
    }

    public void PausePressed() => Music.PauseTrack();

    protected override void OnUpdate()
    {
        // While paused, the slider stays at its last value.
        if (Music.CurrentlyPlaying())
            SetTimeProgress();
    }

    private static Slider BuildProgress()
    {
        // The fill is kept in a variable because it is needed twice: as the slider's child and as
        // the FillRect that the slider stretches. The slider is not interactable, so it shows
        // progress but cannot be used to seek.
        var fill = Panel(Tone.Accent, Corners.Round);
        return new Slider { Interactable = false, Transition = Transition.None }.Floating().DockBottom(4, 6, Space.Margin)
            .Backed(Tone.Line, Corners.Round).Holding(fill).Do(slider => slider.FillRect = fill);
    }

    private void Show(VozazTrack track, Sprite? cover)
    {
        (TrackText.Text, ArtistText.Text, CoverArt.Sprite) = (track.Name, track.Artists, cover);

        // A music app keeps its mini-player out of sight until something has been chosen.
        Node.SetActive(track.Valid);
    }
}
