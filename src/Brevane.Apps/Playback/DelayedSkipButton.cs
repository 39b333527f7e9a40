namespace Brevane.Apps.Playback;

/// <summary>The skip button of a full-screen video, which appears only once the video has had a moment.</summary>
public sealed class DelayedSkipButton : Component
{
    public const float SkipDelay = 3;

    private const float FadeSeconds = 0.25f;

    private readonly CanvasGroup _group = new() { Alpha = 0, Interactable = false };

    public static DelayedSkipButton Create(Action skip) => new Template<DelayedSkipButton>(button =>
        Row(Space.XS, new Insets(Space.L, 0, Space.M, 0), Alignment.Centre).Backed(Palette.Scrim, Corners.Round)
            // Under the subtitles, in the corner that pictures keep clear, so that it covers neither a caption nor the
            // titles that a video carries along its top.
            .At(Alignment.BottomRight, -Space.Margin, Space.M).Sized(height: Space.Target).FitContent(width: true, height: false)
            .With(button._group).Inactive()
            .Holding(Markup(Font.Button, Colour.White, "{loc:MEDIA_SKIP}", lines: 1), Icon(Icons.Skip, 32, Colour.White))
            .Tappable(skip)).Build();

    /// <summary>Makes the button invisible and, when it is wanted, has it appear after the delay.</summary>
    public void Arm(bool showSkip)
    {
        Tween.CancelAll(this);
        (_group.Alpha, _group.Interactable) = (0, false);
        Node.SetActive(showSkip);
        if (showSkip)
            Tween.After(this, SkipDelay, Show);
    }

    public void Show()
    {
        _group.Alpha = 0;
        Node.SetActive(true);
        Fade(fadeIn: true);
    }

    /// <summary>The button takes no clicks while it fades.</summary>
    public void Fade(bool fadeIn)
    {
        Tween.CancelAll(this);
        _group.Interactable = false;
        Tween.Value(this, _group.Alpha, fadeIn ? 1 : 0, FadeSeconds, alpha => _group.Alpha = alpha)
            .Eased(Ease.InOutQuad).Then(() => _group.Interactable = fadeIn);
    }
}
