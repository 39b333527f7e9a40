/*
 * Loads a clip by name, prepares it if need be, and shows the video player's texture in an image
 * fitted to the clip's proportions. ShowEpisodeTrailer leads through SetUpTrailerVideo to
 * PlayTrailer, either directly or from the Prepared callback. StopPlayer undoes all of it and is
 * also the path taken when the clip runs out, so listeners hear of the end through
 * EventVideoEnded.
 */
namespace Brevane.Game.Trailers;

/// <summary>Plays a clip of the seasons bundle into a picture of the clip's shape.</summary>
public sealed class TrailerPlayer : Component
{
    public static readonly Template<TrailerPlayer> Template = new(player => new Node().With(player._trailerPlayer).Holding(
        player._trailerImage = Picture(ImageFit.Stretch).With(new AspectFitter { Mode = AspectMode.FitInParent })));

    private readonly VideoPlayer _trailerPlayer = new();
    private Image _trailerImage = null!;
    /// <summary>
    /// True while OnTrailerOver and OnTick are subscribed, so that a repeated PlayTrailer does not
    /// subscribe them twice.
    /// </summary>
    private bool _loopPointFlag;
    private bool _shouldPlay;

    public event Action? EventVideoStarted;

    public event Action? EventVideoEnded;

    /// <summary>The furthest whole second that a trailer has reached.</summary>
    public int LastPlayerTime { get; private set; } = -10;

    public bool IsPlaying() => _trailerPlayer.IsPlaying;

    /// <summary>Prepares a trailer, and with <paramref name="playTrailer"/> plays it as soon as it is ready.</summary>
    public void ShowEpisodeTrailer(string trailerFilename, bool playTrailer)
    {
        // Set first, since the set-up may play at once or leave the decision to
        // OnPrepareVideoCompleted.
        _shouldPlay = playTrailer;
        SetUpTrailerVideo(trailerFilename);
    }

    /// <summary>A trailer that cannot be loaded ends at once.</summary>
    public void SetUpTrailerVideo(string trailerFilename)
    {
        // Silent, because an ended event here would tell listeners such as TrailerOverlay to close
        // just as the next trailer is being set up.
        StopPlayer(sendEndedEvent: false);
        var clip = ResourceManager.Current.GetAsset<VideoClip>(ResourceManager.ResourceLocation.SeasonsBundle, trailerFilename);
        if (clip is null)
        {
            EventVideoEnded?.Invoke();
            return;
        }

        Node.SetActive(true);
        (_trailerPlayer.Loop, _trailerPlayer.Clip) = (false, clip);
        if (!_trailerPlayer.IsPrepared && _trailerPlayer.Enabled)
        {
            _trailerPlayer.Prepared += OnPrepareVideoCompleted;
            _trailerPlayer.Prepare();
        }
        else if (_shouldPlay)
        {
            PlayTrailer();
        }
    }

    public void PlayTrailer()
    {
        // StopPlayer clears the clip, so a call after it does nothing until another trailer is set
        // up.
        if (_trailerPlayer.Clip is not { } clip)
        {
            return;
        }

        SetTrailerImage(_trailerPlayer.Texture, new Vector2(clip.Width, clip.Height));
        EventVideoStarted?.Invoke();
        _trailerPlayer.Play();
        if (!_loopPointFlag)
        {
            _loopPointFlag = true;
            _trailerPlayer.Ended += OnTrailerOver;
            AppManager.sigTick += OnTick;
        }

        _trailerImage.Enabled = true;
    }

    public void StopPlayer(bool sendEndedEvent)
    {
        _trailerPlayer.Clip = null;
        _trailerPlayer.Prepared -= OnPrepareVideoCompleted;
        _trailerPlayer.Ended -= OnTrailerOver;
        AppManager.sigTick -= OnTick;
        (_loopPointFlag, _trailerImage.Enabled, _trailerImage.Sprite) = (false, false, null);
        // Raised last, when the state is already reset, so a listener may set up another trailer
        // from its handler.
        if (sendEndedEvent)
        {
            EventVideoEnded?.Invoke();
        }
    }

    /// <summary>Shows a texture, which takes on <paramref name="size"/> with its first picture.</summary>
    public void SetTrailerImage(Texture texture, Vector2 size)
    {
        _trailerImage.Sprite = texture;
        // A clip of 1920 by 1080 gives a ratio of about 1.78.
        _trailerImage.Node.Get<AspectFitter>()?.Ratio = size.X / size.Y;
        if (_trailerImage.Node.Get<LayoutElement>() is { } element)
        {
            (element.PreferredWidth, element.PreferredHeight) = (size.X, size.Y);
        }
    }

    public void CloseButtonPressed() => StopPlayer(sendEndedEvent: true);

    /// <summary>
    /// The tick event is static and would otherwise go on calling, and holding on to, a destroyed
    /// player.
    /// </summary>
    protected override void OnDestroyed() => AppManager.sigTick -= OnTick;

    private void OnPrepareVideoCompleted(VideoPlayer player)
    {
        player.Prepared -= OnPrepareVideoCompleted;
        if (_shouldPlay)
        {
            PlayTrailer();
        }
    }

    private void OnTrailerOver(VideoPlayer player) => StopPlayer(sendEndedEvent: true);

    /// <summary>
    /// Rounds up, so 3.2 seconds counts as 4. The maximum keeps the value from falling, even when a
    /// later trailer starts from zero.
    /// </summary>
    private void OnTick(float deltaTime) => LastPlayerTime = Math.Max(LastPlayerTime, (int)Math.Ceiling(_trailerPlayer.Time));
}
