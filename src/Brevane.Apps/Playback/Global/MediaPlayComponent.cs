/*
 * Setup fades the view in and loads the clip, Play hands it to Media, and OnClipOver fades the
 * view out, runs the stored action and may destroy the node. For a video, OnClipOver is reached
 * through Media's videoLoopPointReached; Stop, which is also the skip button's action, calls it
 * directly. Setup has to come first, since Play does nothing without a clip.
 */
namespace Brevane.Apps.Playback.Global;

/// <summary>Plays one clip on the global media player, in a view that fades in and out and may offer to skip it.</summary>
public sealed class MediaPlayComponent : Component
{
    private const float FadeSeconds = 0.5f;

    public static readonly Template<MediaPlayComponent> Template = new(player =>
        (player.ScreenView = UiScreenView.Hidden()).Backed(Colour.Black).Holding(
            player.VideoTargetImage = Picture(),
            player.SkipButton = DelayedSkipButton.Create(player.Stop)));

    private object? _clip;
    private Action? _clipAction;

    public UiScreenView ScreenView { get; private set; } = null!;
    public Image VideoTargetImage { get; private set; } = null!;
    public DelayedSkipButton SkipButton { get; private set; } = null!;
    public bool ShowStandardControls { get; set; }
    public bool DestroyAfterPlay { get; set; }
    public float DestroyDelay { get; set; } = 0.1f;

    public void Setup(string clipName, ResourceManager.ResourceLocation resourceLocation, bool showSkip)
    {
        ScreenView.DoShow(FadeSeconds);
        var resources = ResourceManager.Current;
        // The optional lookup only decides the kind: if a sound has this name it is chosen, even
        // over a video of the same name.
        _clip = resources.GetOptionalAsset<SoundClip>(clipName) is null
            ? resources.GetAsset<VideoClip>(resourceLocation, clipName)
            : resources.GetAsset<SoundClip>(resourceLocation, clipName);
        SkipButton.Arm(showSkip);
    }

    public void ShowSkip() => SkipButton.Show();

    public void Play()
    {
        if (_clip is SoundClip audio)
        {
            Media.Play(audio);
        }
        else if (_clip is VideoClip video)
        {
            // Makes Media treat the video as new even if it is already current, so it is loaded
            // again with a fresh texture.
            Media.ResetClip();
            Media.videoLoopPointReached -= OnClipOver;
            Media.videoLoopPointReached += OnClipOver;
            Media.Play(video, VideoTargetImage, showStandardControls: ShowStandardControls);
        }
    }

    public void PlayWithAction(Action action)
    {
        _clipAction = action;
        Play();
    }

    public void Stop()
    {
        Media.Stop(_clip);
        // Called by hand because Media.Stop does not raise videoLoopPointReached; the view closes
        // even if the clip was no longer current.
        OnClipOver(_clip);
    }

    /// <summary>
    /// The signal is static, so a handler left on it would keep this component reachable and still
    /// be called after its destruction.
    /// </summary>
    protected override void OnDestroyed() => Media.videoLoopPointReached -= OnClipOver;

    private void OnClipOver(object? clip)
    {
        Media.videoLoopPointReached -= OnClipOver;
        SkipButton.Fade(fadeIn: false);
        ScreenView.DoHide(FadeSeconds, () =>
        {
            _clipAction?.Invoke();
            if (DestroyAfterPlay)
                Node.Destroy(DestroyDelay);
        });
    }
}
