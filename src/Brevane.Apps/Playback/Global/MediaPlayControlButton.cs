/*
 * Turns a click into a call on Media: it refreshes buttonClip from its source, then plays, pauses
 * or toggles according to type. Play, Pause and Toggle use buttonClip as it stands, so other code
 * must fill it first or call ForcePlay.
 */
namespace Brevane.Apps.Playback.Global;

/// <summary>Plays or pauses its clip on the global media player when clicked.</summary>
public sealed class MediaPlayControlButton : MediaButtonBase, IClickHandler
{
    public bool StopOnDestroy = true;
    public PlayButtonType type;
    public Sprite playSprite = Icons.Play;
    public Sprite pauseSprite = Icons.Pause;

    /// <summary>Where a video shows when <see cref="specifiedVideoTarget"/> is set; otherwise it fills the screen.</summary>
    public Image? videoTargetImage;

    public bool specifiedVideoTarget;

    private Image? _buttonImage;

    /// <summary>What a click on the button does.</summary>
    public enum PlayButtonType { Toggle, PlayOnly, PauseOnly }

    public void OnPointerClick(PointerEvent pointer)
    {
        SetButtonClip();
        Action act = type switch
        {
            PlayButtonType.Toggle => Toggle,
            PlayButtonType.PlayOnly => Play,
            PlayButtonType.PauseOnly => Pause,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        act();
    }

    public void Toggle()
    {
        if (Media.IsPlaying)
            Pause();
        else
            Play();
    }

    public void Play()
    {
        if (buttonClip is SoundClip audio)
            Media.Play(audio);
        else if (buttonClip is VideoClip video)
            Media.Play(video, videoTargetImage);
    }

    public void Pause() => Media.Pause(buttonClip);

    public void ForcePlay()
    {
        SetButtonClip();
        Play();
    }

    protected override void OnCreated()
    {
        // For the other types this stays null, and the sprite assignments here and in OnLateUpdate
        // then do nothing.
        _buttonImage = type == PlayButtonType.Toggle ? Node.GetInChildren<Image>(includeInactive: true) : null;
        _buttonImage?.Sprite = playSprite;
        // Media.Play takes a null image to mean the full screen, so dropping the reference is what
        // sends the video there.
        if (!specifiedVideoTarget)
            videoTargetImage = null;
    }

    /// <summary>
    /// A button that follows the current clip refreshes buttonClip only when clicked or
    /// force-played, so it skips the comparison, which could be out of date.
    /// </summary>
    protected override void OnLateUpdate() =>
        _buttonImage?.Sprite = Media.IsPlaying && (FollowsCurrentClip || buttonClip == Media.CurrentMediaClip)
            ? pauseSprite
            : playSprite;

    protected override void OnDisabled()
    {
        // Runs on disabling and pauses, so the clip stays current and can be resumed. A button
        // that follows the current clip leaves it playing, as the clip is not its own.
        if (StopOnDestroy && !FollowsCurrentClip)
            Pause();
    }
}
