/*
 * Builds a video panel whose taps run through TogglePlay, with Play and Pause each changing the
 * player and the badge together so that the two stay in step.
 */
namespace Brevane.Apps.Browser.Pages;

/// <summary>A video in a page, which a tap plays and pauses.</summary>
public sealed class BrowserVideoPlayerControls : Component
{
    private VideoPicture _picture = null!;
    private VideoClip _clip = null!;
    private Node _playIcon = null!;

    private VideoPlayer Player => _picture.Player;

    public static BrowserVideoPlayerControls Create(VideoClip clip) => new Template<BrowserVideoPlayerControls>(video =>
    {
        video._clip = clip;
        return Panel(Colour.Black).With(new Clip { Corners = Space.Radius }).Tappable(video.TogglePlay).Holding(
            video._picture = VideoPicture.Template.Build(),
            video._playIcon = PlayBadge.Create());
    }).Build();

    public void TogglePlay()
    {
        if (Player.IsPlaying)
            Pause();
        else
            Play();
    }

    public void Play()
    {
        Player.Play();
        _playIcon.SetActive(false);
    }

    public void Pause()
    {
        Player.Pause();
        _playIcon.SetActive(true);
    }

    protected override void OnStarted()
    {
        // Create only stored the clip; the player has to be given it before Prepare.
        _picture.SetClip(_clip);
        Player.Prepare();
    }

    protected override void OnEnabled() => Player.Ended += OnEnded;

    protected override void OnDisabled() => Player.Ended -= OnEnded;

    /// <summary>
    /// Ending goes through Pause so that the badge returns and the next tap takes the Play branch.
    /// </summary>
    private void OnEnded(VideoPlayer player) => Pause();
}
