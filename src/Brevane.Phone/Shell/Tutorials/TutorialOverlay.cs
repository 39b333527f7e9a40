using Brevane.Widgets.Stencils;

namespace Brevane.Phone.Shell.Tutorials;

/// <summary>Dims the phones during a tutorial step, shows its text, and takes the tap that ends it.</summary>
public sealed class TutorialOverlay : MainCanvasOverlay
{
    public const string StoreId = TutorialElement.DefaultHighlightTranId;
    public const string TextStoreId = "TUTORIAL_TEXT";
    public const float FadeInDuration = 1;
    public const float FadeOutDuration = 0.2f;

    /// <summary>How far a fade in goes before the overlay is plain to see, and so may take the player's taps.</summary>
    public const float PlainAlpha = 0.5f;

    // Over the highlighted element, which is itself over the dimming.
    internal const int TopOrder = TutorialHighlight.HighlightOrder + 1;
    private const float CardWidth = 630;

    public static readonly Template<TutorialOverlay> Template = new(overlay =>
        (overlay._bgFade = new CanvasGroup()).Holding(
            overlay.OverlayButton = Panel(Palette.Scrim).With(new StencilOverlay()).Tappable()
                .Do(button => button.Transition = Transition.None).Holding(
                overlay.Spotlight = TutorialSpotlight.Template.Build(),
                overlay._card = Column(Space.M, padding: Space.XL).Backed(Tone.Raised, Space.RadiusLarge, Palette.Lift)
                    .At(Alignment.Centre).Sized(width: CardWidth).FitContent().Inactive().Holding(
                        overlay._text = Markup(Font.Title.Medium, align: Alignment.Centre),
                        Markup(Font.Overline, Tone.Muted, "{loc:TUTORIAL_CONTINUE}", Alignment.Centre))),
            Row(padding: (Space.M, 0)).Backed(Tone.Raised, Corners.Round).Tappable().With(new SkipTutorialButton())
                .At(Alignment.TopRight, -Space.S, -Space.XXL).Sized(height: Space.Target).FitContent(width: true)
                .Holding(Markup(Font.Small.Strong, text: "{loc:TUTORIAL_SKIP}", lines: 1)),
            TutorialAnnotation.Template.Build().With(new SortingOverride { Order = TopOrder })));

    private CanvasGroup _bgFade = null!;
    private Node _card = null!;
    private MarkupText _text = null!;
    private Tween? _fade;

    public Button OverlayButton { get; private set; } = null!;

    public TutorialSpotlight Spotlight { get; private set; } = null!;

    public override void MainReady()
    {
        base.MainReady();
        Node.SetActive(false);
    }

    /// <param name="deafUntilShown">
    /// Fading in, the pointer passes through until <see cref="TakePointer"/> is called or the fade ends.
    /// </param>
    public void Fade(bool fadeIn, Action? onComplete = null, bool deafUntilShown = false)
    {
        _fade?.Cancel();

        // A tap that lands while the overlay is going belongs to what shows through it, and so does one while it comes,
        // when the overlay itself is what answers the step.
        Hear(fadeIn && !deafUntilShown);
        _fade = _bgFade.FadeTo(fadeIn ? 1 : 0, fadeIn ? FadeInDuration : FadeOutDuration).Eased(Ease.InOutQuad).Then(() =>
        {
            Hear(fadeIn);
            onComplete?.Invoke();
        });
    }

    /// <summary>Whether a fade in has gone far enough for the overlay to be seen.</summary>
    public bool IsPlain => _bgFade.Alpha >= PlainAlpha;

    /// <summary>Takes the pointer from now on, as it does once a fade in ends.</summary>
    public void TakePointer() => Hear(true);

    // Deaf, the overlay is also not interactable, which is how a control says that it is still fading in.
    private void Hear(bool hears) => (_bgFade.BlocksRaycasts, _bgFade.Interactable) = (hears, hears);

    /// <summary>Stops taking the pointer at once, fades out, and then goes.</summary>
    public void Dismiss() => Fade(fadeIn: false, () => Node.SetActive(false));

    /// <summary>Shows a text on a card that keeps clear of the highlighted element; no text hides the card.</summary>
    public void ShowText(string? text, Node? highlighted)
    {
        _card.SetActive(!string.IsNullOrEmpty(text));
        _text.SetText(text);
        var height = 0.5f;
        if (highlighted is not null && highlighted != Node)
            height = highlighted.WorldRect.Centre.Y > Stage.Height / 2 ? 0.3f : 0.72f;
        _card.AnchorMin = _card.AnchorMax = new Vector2(0.5f, height);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Transient.SetObject(StoreId, Node);
        Transient.SetObject(TextStoreId, _text);
    }

    // Until it fades in, an overlay that is merely on is neither seen nor in the way.
    protected override void OnEnabled()
    {
        _bgFade.Alpha = 0;
        Hear(false);
    }
}
