/*
 * Pointer events set two flags, held and inside, which decide when Animate tweens the target's
 * scale and, with TintColour on, the image's colour. OnCreated records the resting scale and
 * colour that later animations and resets are computed from, so it has to run before them. Leaving
 * while held already starts the return, so a release outside animates nothing.
 */
namespace Brevane.Widgets.Buttons;

/// <summary>Shrinks a target, and can tint an image, while the button on its node is held.</summary>
public sealed class AnimateButton(float minValue = 0.95f) : Component, IPressHandler, IHoverHandler
{
    public const float DownTime = 0.1f;
    public const float UpTime = 0.35f;

    private Button _button = null!;
    private Tween? _animation;
    private Colour _startColour;
    private float _startScale;
    private bool _touchedDown;
    private bool _pointerIn;
    /// <summary>
    /// Starts true, so a button that begins switched off is faded on the first late update.
    /// </summary>
    private bool _interactable = true;

    public Node? Target { get; set; }

    public Image? Image { get; init; }

    public bool TintColour { get; init; }

    public Colour Tint { get; init; } = Colour.White;

    private Image? Tinted => TintColour ? Image : null;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_button.Interactable)
        {
            _touchedDown = true;
            Animate(pressed: true);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_button.Interactable && _touchedDown && _pointerIn)
        {
            _touchedDown = false;
            Animate(pressed: false);
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => Cross(inside: true);

    public void OnPointerExit(PointerEvent pointer) => Cross(inside: false);

    protected override void OnCreated()
    {
        _button = Node.Get<Button>()!;
        if (Target is null)
        {
            Debug.LogWarning($"Button animation target is null on {Node.Name}. Setting to self.");
        }
        // Only X is read and later written to both axes, so the target needs a uniform scale.
        _startScale = (Target ??= Node).Scale.X;
        _startColour = Image?.Colour ?? default;
    }

    protected override void OnDisabled()
    {
        _animation?.Cancel();
        // Cancelling leaves the target part-way, so the resting look is set directly.
        Target!.Scale = new Vector2(_startScale);
        Tinted?.Colour = _startColour;
    }

    protected override void OnLateUpdate()
    {
        if (Image is not null && _button.Interactable != _interactable)
        {
            _interactable = _button.Interactable;
            if (_button.Transition == Transition.Fade)
            {
                Image.Colour = _startColour.WithAlpha(_interactable ? 1 : _button.DisabledOpacity);
            }
        }
        // Drops a press that was released outside or while the button was off, since OnPointerUp
        // keeps the flag then; re-entering would otherwise shrink a button that nobody holds.
        _touchedDown &= Pointer.IsDown;
    }

    private void Cross(bool inside)
    {
        // Followed even while the button is off: a mouse can rest on it as it comes on, and a click would leave it shrunk.
        _pointerIn = inside;
        if (_touchedDown && _button.Interactable && IsActiveAndEnabled)
        {
            Animate(pressed: inside);
        }
    }

    private void Animate(bool pressed)
    {
        // Starting from the current scale keeps a reversal midway from jumping. With a resting
        // scale of 2 and the default minValue, a press heads for 1.9 and a release for 2.
        var (fromScale, toScale) = (Target!.Scale.X, _startScale * (pressed ? minValue : 1));
        var (fromColour, toColour) = (Tinted?.Colour ?? default, pressed ? Tint * _startColour : _startColour);
        _animation?.Cancel();
        _animation = Tween.Value(this, 0, 1, pressed ? DownTime : UpTime, t =>
        {
            var eased = EaseHelpers.OutExpo(t);
            Target.Scale = new Vector2(float.Lerp(fromScale, toScale, eased));
            Tinted?.Colour = Colour.Lerp(fromColour, toColour, eased);
        });
    }
}
