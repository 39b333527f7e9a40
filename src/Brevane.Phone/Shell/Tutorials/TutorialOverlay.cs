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
                        Markup(Font.Overline, Tone.Muted, "{loc:TUTORIAL_CONTINUE}", Alignment.Centre),
                        overlay._skipSeat = new Node("SkipSeat").Sized(height: SkipGapOnCard + Space.Target))),
            overlay.SkipButton = HomeScreen.Pill(Icons.Skip, "{loc:TUTORIAL_SKIP}", SkipFill).With(new SkipTutorialButton()),
            overlay._annotation = TutorialAnnotation.Template.Build().With(new SortingOverride { Order = TopOrder })));

    // The skip button stands at the foot of the phone, where a home screen keeps its way out, which the tutorial
    // has no use for, and well away from the header's title. Where a step's highlight or callout comes down there, or
    // a screen's bar at its foot, it steps up past them, so that it hides nothing that the step shows. A step with a
    // card holds the button on the card, under its text: the card already stands over the screen, and a button
    // stepped up past a chat's reply bar would come down on the messages over it. There it wears a fill of its own, as
    // the home screen's pill does, and keeps a step further from the texts, so that it reads as a button and a tap meant
    // to go on does not end the tutorial instead.
    private const float SkipGap = Space.S;
    private const float SkipGapOnCard = Space.S;
    private const Tone SkipFill = Tone.Raised;
    private const Tone SkipFillOnCard = Tone.Line;

    private CanvasGroup _bgFade = null!;
    private Node _card = null!;
    private Node _skipSeat = null!;
    private TutorialAnnotation _annotation = null!;
    private MarkupText _text = null!;
    private Tween? _fade;
    private Routine? _placingSkip;
    private bool _skipOnCard;

    public Button OverlayButton { get; private set; } = null!;

    public TutorialSpotlight Spotlight { get; private set; } = null!;

    public Button SkipButton { get; private set; } = null!;

    /// <summary>
    /// The skip button's place on the stage: centred at the foot of <paramref name="phone"/>, or else just above
    /// whatever of <paramref name="shown"/> stands there. Where that would reach the header, it stays at the foot.
    /// </summary>
    private static Rect PlaceSkip(Vector2 size, Rect phone, IReadOnlyList<Rect> shown)
    {
        var atFoot = new Rect(new Vector2(phone.Centre.X - size.X / 2, phone.YMin + HomeScreen.FootPillInset), size);
        var place = atFoot;
        while (place.YMax <= phone.YMax - HeaderUI.Height && shown.Where(place.Overlaps).ToList() is { Count: > 0 } inTheWay)
            place = place with { Min = place.Min with { Y = inTheWay.Max(rect => rect.YMax) + SkipGap } };
        return place.YMax <= phone.YMax - HeaderUI.Height ? place : atFoot;
    }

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

    /// <summary>The overlay is on and is being seen, however faintly.</summary>
    public bool IsUp => Node.IsActiveInTree && _bgFade.Alpha > 0;

    /// <summary>Whether a fade in has gone far enough for the overlay to be seen.</summary>
    public bool IsPlain => _bgFade.Alpha >= PlainAlpha;

    /// <summary>Takes the pointer from now on, as it does once a fade in ends.</summary>
    public void TakePointer() => Hear(true);

    // Deaf, the overlay is also not interactable, which is how a control says that it is still fading in.
    private void Hear(bool hears) => (_bgFade.BlocksRaycasts, _bgFade.Interactable) = (hears, hears);

    /// <summary>Stops taking the pointer at once, fades out, and then goes.</summary>
    public void Dismiss() => Fade(fadeIn: false, () => Node.SetActive(false));

    /// <summary>Shows or hides the skip button, and with it the room that a card keeps for it under its text.</summary>
    public void OfferSkip(bool offered)
    {
        SkipButton.Node.SetActive(offered);
        _skipSeat.SetActive(offered);
    }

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
        _placingSkip = StartRoutine(PlaceSkipButtonEachFrame());
    }

    protected override void OnDisabled() => StopRoutine(_placingSkip);

    private IEnumerator PlaceSkipButtonEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            PlaceSkipButton();
        }
    }

    // Once the frame has moved the spotlight and the callout, so that the button is placed by where they stand now.
    private void PlaceSkipButton()
    {
        LayoutEngine.Flush();
        var skip = SkipButton.Node;
        if (_skipOnCard != _card.IsActiveInTree)
        {
            _skipOnCard = _card.IsActiveInTree;
            skip.Get<Image>()!.Inked(_skipOnCard ? SkipFillOnCard : SkipFill);
        }

        var place = _skipOnCard
            ? new Rect(new Vector2(_card.WorldRect.Centre.X - skip.Size.X / 2, _skipSeat.WorldRect.YMin), skip.Size)
            : PlaceSkip(skip.Size, Node.WorldRect, Shown());
        skip.Position = place.Min + skip.Pivot * place.Size;
    }

    // What the step shows over the dimming: the lit element with its rim, the callout.
    private List<Rect> Shown()
    {
        List<Rect> shown = [];
        if (Spotlight.Node.IsActiveInTree) shown.Add(Spotlight.Node.WorldRect);
        if (_annotation.Bounds is { } callout) shown.Add(callout);
        shown.AddRange(FootBar.Shown(Node.WorldRect));
        return shown;
    }
}
