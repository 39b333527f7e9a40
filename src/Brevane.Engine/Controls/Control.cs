namespace Brevane.Engine.Controls;

/// <summary>How a control shows that it is hovered, pressed or disabled.</summary>
public enum Transition { None, Fade }

/// <summary>Something that the player operates. It follows the pointer, and fades its subtree to show its state.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler, IFader
{
    /// <summary>A quick tap keeps the pressed look this long, or a click would show nothing at all.</summary>
    public const float ShortestPressSeconds = 0.12f;

    private bool _hovered;
    private bool _held;
    private bool _lingers;
    private double _pressedAt;

    public bool Interactable { get; set => SetAndRedraw(ref field, value); } = true;

    public Transition Transition { get; set => SetAndRedraw(ref field, value); } = Transition.Fade;

    public float HoverOpacity { get; set => SetAndRedraw(ref field, value); } = 0.92f;

    public float PressedOpacity { get; set => SetAndRedraw(ref field, value); } = 0.65f;

    public float DisabledOpacity { get; set => SetAndRedraw(ref field, value); } = 0.4f;

    /// <summary>Running, interactable, and in no group that forbids interaction.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsPressed => _held && _hovered;

    float IFader.Opacity => Transition == Transition.None ? 1
        : !Interactable ? DisabledOpacity
        : IsPressed || _lingers ? PressedOpacity
        : _hovered ? HoverOpacity
        : 1;

    public virtual void OnPointerEnter(PointerEvent pointer) => SetAndRedraw(ref _hovered, IsInteractable);

    // A pointer that has moved on leaves nothing pressed behind it.
    public virtual void OnPointerExit(PointerEvent pointer)
    {
        SetAndRedraw(ref _hovered, false);
        SetAndRedraw(ref _lingers, false);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        SetAndRedraw(ref _held, IsInteractable);
        _hovered = _held;
        _pressedAt = Clock.RealTime;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        var left = ShortestPressSeconds - (Clock.RealTime - _pressedAt);
        if (IsPressed && left > 0)
        {
            _lingers = true;
            Tween.After(this, (float)left, () => SetAndRedraw(ref _lingers, false));
        }
        SetAndRedraw(ref _held, false);
    }

    protected override void OnCreated() => HitArea.Ensure(Node);

    protected override void OnDisabled() => (_hovered, _held, _lingers) = (false, false, false);
}
