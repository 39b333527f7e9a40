/*
 * Builds a button whose face slides down over a shadow strip while the pointer holds it, and
 * paints both from a preset. Pointer events reach this component first; it updates its pressed
 * state, then hands them to the Button on the parent node, whose Clicked comes back through
 * OnButtonClick to the click signals. Whether the button is interactable is held both by that
 * Button and in a cached copy, which OnUpdate and the getter bring into line. Create fills the
 * fields that start as null, so instances have to come from it; OnCreated then subscribes to the
 * clicks and paints.
 */
namespace Brevane.Widgets.Buttons;

/// <summary>A raised face over a shadow that sinks under the pointer. It passes its events on to the button above it.</summary>
public sealed class PushButton : Component, IPressHandler, IHoverHandler, IClickHandler
{
    private const float Height = 88;

    /// <summary>The height the shadow is made with. The face's travel is read from the shadow's own height.</summary>
    private const float ShadowHeight = 14;

    // The face rests this share of the shadow's height up, and pressed sinks by 0.65 of it.
    private const float RestShare = 0.5f;
    /// <summary>
    /// Comes to -0.15, so with a shadow 14 high the face moves from Y 7 at rest to Y -2.1 when
    /// pressed, a travel of 9.1.
    /// </summary>
    private const float PressedShare = RestShare - 0.65f;

    private static readonly StaticSignal<Action<PushButton>> _sigStaticButtonClick = new();

    public static Action<PushButton>? sigStaticButtonClick
    {
        get => _sigStaticButtonClick.Handlers;
        set => _sigStaticButtonClick.Handlers = value;
    }

    public Action<PointerEvent>? sigPointerDown;
    public Action<PointerEvent>? sigPointerUp;
    public Action? sigButtonClick;

    private PushButtonPreset? _preset;
    private Graphic _topGraphic = null!;
    private Graphic _shadowGraphic = null!;
    /// <summary>
    /// When set, the click is forwarded on pointer down and the later click event is dropped, so
    /// that one press does not click twice.
    /// </summary>
    private bool _activateOnDown;
    private bool _interactable = true;
    private bool _pointerDown;
    private bool _pointerOver;
    /// <summary>
    /// The state as drawn, kept apart from the two pointer flags so that the face is moved only
    /// when it changes.
    /// </summary>
    private bool _buttonDown;

    public MarkupText Label { get; private set; } = null!;

    /// <summary>On the parent node, so that it gets no event but those passed on. In a template, place this one.</summary>
    public Button Button { get; private set; } = null!;

    public bool Interactable { get => GetInteractable(); set => SetInteractable(value); }

    public bool ForceDisabled { get; set => Recolour(ref field, value); }

    /// <summary>Only recolours: the button still sinks and clicks.</summary>
    public bool FakeDisabled { get; set => Recolour(ref field, value); }

    public static PushButton Create(string caption, PushButtonPreset? preset, bool activateOnDown = false)
    {
        var push = new PushButton
        {
            _preset = preset,
            _activateOnDown = activateOnDown,         // A lip under the face, drawn in from the ends so that it shows only below the face's rounded corners.
            _shadowGraphic = new Image { Corners = ShadowHeight / 2 }
                .DockBottom(ShadowHeight, sides: Space.Radius - ShadowHeight / 2)
        };
        push._topGraphic = new Image { Corners = Space.Radius }.DockBottom(Height).Holding(
            push.Label = Ui.Markup(Font.Button, Tone.OnAccent, caption, Alignment.Centre, lines: 1));
        push.Button = new Button { Transition = Transition.None }.Sized(height: Height + ShadowHeight).Holding(
            push.Fill().Holding(push._shadowGraphic, push._topGraphic));
        // The face is otherwise placed only when the pressed state changes, so without this call
        // it would lack its rest offset until the first press.
        push.PlaceFace();
        return push;
    }

    public bool GetInteractable()
    {
        UpdateInteractable();
        return _interactable;
    }

    /// <summary>
    /// Compares with the cached copy, not with Button. When UpdateInteractable calls this, the
    /// value has just been read from Button, so writing it back changes nothing there and only the
    /// copy and the colours catch up.
    /// </summary>
    public void SetInteractable(bool interactable)
    {
        if (interactable != _interactable)
        {
            Button.Interactable = interactable;
            Recolour(ref _interactable, interactable);
        }
    }

    public void SetForceDisabled(bool disabled) => ForceDisabled = disabled;

    public void SetFakeDisabled(bool disabled) => FakeDisabled = disabled;

    public void SetPreset(PushButtonPreset? preset) => Recolour(ref _preset, preset);

    public void UpdateInteractable() => SetInteractable(Button.Interactable);

    public void UpdateFromPreset()
    {
        // Without a preset the graphics keep the colours they have.
        if (_preset is null)
        {
            return;
        }
        var looksEnabled = _interactable && !FakeDisabled && !ForceDisabled;
        _topGraphic.Colour = looksEnabled ? _preset.TopColor : _preset.DisabledTopColor;
        _shadowGraphic.Colour = looksEnabled ? _preset.ShadowColor : _preset.DisabledShadowColor;
    }

    public void SetButtonDown(bool down)
    {
        // A press on a button that is not interactable is turned into false here, so its face
        // stays up.
        down &= _interactable;
        if (down != _buttonDown)
        {
            _buttonDown = down;
            PlaceFace();
        }
    }

    public void OnButtonClick()
    {
        sigButtonClick?.Invoke();
        sigStaticButtonClick?.Invoke(this);
    }

    /// <summary>
    /// The signal comes last, so with _activateOnDown its listeners run after the click has been
    /// forwarded. It is raised whether or not the button is interactable.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        _pointerDown = true;
        SetButtonDown(_pointerOver);
        Button.OnPointerDown(pointer);
        if (_activateOnDown)
        {
            Button.OnPointerClick(pointer);
        }
        sigPointerDown?.Invoke(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _pointerDown = false;
        SetButtonDown(false);
        Button.OnPointerUp(pointer);
        sigPointerUp?.Invoke(pointer);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        _pointerOver = true;
        // _pointerDown outlives OnPointerExit, so dragging off lifts the face and dragging back on
        // sinks it again.
        SetButtonDown(_pointerDown);
        Button.OnPointerEnter(pointer);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        _pointerOver = false;
        SetButtonDown(false);
        Button.OnPointerExit(pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!_activateOnDown)
        {
            Button.OnPointerClick(pointer);
        }
    }

    protected override void OnCreated()
    {
        UpdateInteractable();
        Button.Clicked += OnButtonClick;
        // Needed even after UpdateInteractable, which recolours only if the state differs from the
        // cached true; an enabled button would otherwise start unpainted.
        UpdateFromPreset();
    }

    /// <summary>
    /// Polls, because Button is public and its Interactable can be set without passing through this
    /// class.
    /// </summary>
    protected override void OnUpdate() => UpdateInteractable();

    private void PlaceFace() =>
        _topGraphic.Node.AnchoredPosition = _topGraphic.Node.AnchoredPosition with
        {
            Y = _shadowGraphic.Node.Size.Y * (_buttonDown ? PressedShare : RestShare),
        };

    /// <summary>
    /// Takes the field by reference so that the preset, the cached state and the two disabled flags
    /// share one path: store, then repaint only if SetAndRedraw returns true.
    /// </summary>
    private void Recolour<T>(ref T setting, T value)
    {
        if (SetAndRedraw(ref setting, value))
        {
            UpdateFromPreset();
        }
    }
}
