/*
 * Builds the canvas, two sound sources and full-screen picture that the rest of Media plays on,
 * and applies volumes and video sizing. Init fetches the settings and hands over to DoSetup, which
 * removes earlier objects before it builds new ones; the play methods also call DoSetup when no
 * live canvas exists. The video player is left out of that set-up: FindMainVideoPlayer finds or
 * creates it when a video is first played. Handlers waiting in initializationComplete run at the
 * end of DoSetup.
 */
namespace Brevane.Apps.Playback.Global;

// The settings, and the scene objects that are made anew in every scene.
public static partial class Media
{
    public const string MediaSettingsFileName = "Media Settings";
    public const string MainVideoPlayerTag = "MainVideoPlayer";

    private const int FullScreenOrder = 2;

    private static readonly StaticSignal<Action> _initializationComplete = new();

    public static Action? initializationComplete
    {
        get => _initializationComplete.Handlers;
        set => _initializationComplete.Handlers = value;
    }

    private static Node? _sceneObjects;
    private static Node? _controls;
    private static ImageFit _aspectMode;

    /// <summary>
    /// The resolution multiplier and aspect mode are not reset here, but with MainVideoPlayer null
    /// the next video goes through FindMainVideoPlayer, which applies both again.
    /// </summary>
    static Media() => StaticState.OnReset(() =>
    {
        (CurrentSettings, _sceneObjects, _controls) = (new MediaSettings(), null, null);
        (MainAudio, FXAudio, FullScreenImage, MainVideoPlayer) = (null!, null!, null!, null);
        (CurrentMediaClip, CurrentVideoPlayer, TempRenderTexture) = (null, null, null);
    });

    public static SoundSource MainAudio { get; private set; } = null!;
    public static SoundSource FXAudio { get; private set; } = null!;
    public static VideoPlayer? MainVideoPlayer { get; private set; }
    public static Image FullScreenImage { get; private set; } = null!;
    public static MediaSettings CurrentSettings { get; private set; } = new();
    public static float MediaResolutionMultiplier { get; private set; }
    /// <summary>
    /// Tests for a live node, not just a non-null field, because the field can outlast the canvas
    /// when its scene goes; false makes the next play call DoSetup.
    /// </summary>
    public static bool Initialized => _sceneObjects.IsAlive();

    /// <summary>Reads the settings from the seasons bundle, which has to be loaded.</summary>
    public static void Init()
    {
        var settings = ResourceManager.Current.GetOptionalAsset<MediaSettings>(MediaSettingsFileName);
        CurrentSettings = settings ?? new MediaSettings();
        DoSetup();
    }

    public static void DoSetup()
    {
        _sceneObjects.IfAlive()?.DestroyNow();
        TempRenderTexture?.Dispose();
        (CurrentMediaClip, CurrentVideoPlayer, TempRenderTexture, MainVideoPlayer) = (null, null, null, null);

        _controls = CurrentSettings.videoSettings.fullScreenControlsTemplate is { Length: > 0 } name
            ? BuiltInResources.Load<ITemplate>(name)?.BuildNode()
            : null;
        _sceneObjects = new SortingOverride { Order = FullScreenOrder }.Named("Main Canvas").Holding(
            MainAudio = new SoundSource().Named("Main Audio Source"),
            FXAudio = new SoundSource().Named("Sfx Audio Source"),
            FullScreenImage = Picture().Named("Full Screen Video Display").Inactive().Holding(_controls));
        _sceneObjects.SetParent(SceneHost.FindByName("Canvas - Main") ?? SceneHost.Root);
        ApplyAudioSettings(CurrentSettings.audioSettings);

        // The handlers are taken and cleared before they run, so each runs once, and one that
        // subscribes again from inside its call waits for the next set-up.
        var waiting = initializationComplete;
        initializationComplete = null;
        waiting?.Invoke();
    }

    public static void ApplyAudioSettings(MediaAudioSettings settings) =>
        (MainAudio.Volume, FXAudio.Volume) = (settings.volume, settings.sfxVolume);

    public static void ApplyVideoSettings(MediaVideoSettings settings) =>
        (MediaResolutionMultiplier, _aspectMode) = (settings.Multiplier, settings.fullScreenAspectRatio);

    /// <param name="delay">In milliseconds.</param>
    public static void SetFullScreenVisibility(bool visible, bool showControls = true, int delay = 0)
    {
        // The delayed call passes no delay of its own, so it goes straight to the code below; 500
        // ms becomes 0.5 s for the tween.
        if (delay > 0)
        {
            Tween.After(FullScreenImage, delay / 1000f, () => SetFullScreenVisibility(visible, showControls));
            return;
        }

        FullScreenImage.Node.SetActive(visible);
        _controls?.SetActive(showControls);
    }

    public static void HideFullScreen(object clip)
    {
        // Unsubscribes itself, so one Play with autoHide hides the screen at most once; the clip
        // argument is there only to fit the signal's signature.
        videoLoopPointReached -= HideFullScreen;
        SetFullScreenVisibility(false);
    }

    // A scene may place a player of its own; the others get one when they first need it.
    private static VideoPlayer FindMainVideoPlayer()
    {
        if (MainVideoPlayer is not null)
            return MainVideoPlayer;

        // MediaResolutionMultiplier starts at 0, and TakeVideo multiplies the texture size by it,
        // so it needs a value before the first video is taken.
        ApplyVideoSettings(CurrentSettings.videoSettings);
        return MainVideoPlayer = SceneHost.FindByTag(MainVideoPlayerTag)?.Get<VideoPlayer>()
            ?? new VideoPlayer().Tagged(MainVideoPlayerTag).Holding(SingleLineSubtitleDisplayer.FullScreen(lift: 160))
                .Do(player => player.Node.SetParent(_sceneObjects));
    }
}
