/*
 * Keeps one on/off state, IsOn, in step with a control, a preference, a transient flag and the
 * objects that show it. Clicks, slider moves and changes of either stored value all go through
 * SetOn, which stores the new state, updates the visuals and then raises the events. OnCreated
 * connects the sources, and OnDestroyed takes the callbacks off the stored values and the pointer.
 */
namespace Brevane.Widgets.Preferences;

/// <summary>
/// A switch, worked by a button or a slider, that drives a flag in the preferences, in the value store or in both.
/// </summary>
public sealed class PrefsToggleButton : Component, IPressHandler
{
    /// <summary>
    /// A slider at exactly 0.75 still counts as off.
    /// </summary>
    private const float SliderOnAbove = 0.75f;

    public Action<bool>? sigToggleChanged;

    /// <summary>
    /// True from press to release. Meanwhile a change plays its sound, and the slider is not moved
    /// from under the finger.
    /// </summary>
    private bool _mouseDown;

    public event Action? ToggledOn;

    public event Action? ToggledOff;

    public PrefBool Pref { get; init; } = "";

    public TransientBool TransientFlag { get; init; } = "";

    public Node? OnObject { get; set; }

    public Node? OffObject { get; set; }

    public SFXPreset? SfxOn { get; set; }

    public SFXPreset? SfxOff { get; set; }

    public Graphic? Graphic { get; set; }

    public Colour OffColor { get; set; } = new(1, 0, 0);

    public Colour OnColor { get; set; } = new(0, 1, 0);

    public bool DefaultValue { get; set; }

    /// <summary>A control given here is the caller's to wire; one found on the node is wired by the switch.</summary>
    public Button? Button { get; set; }

    /// <inheritdoc cref="Button"/>
    public Slider? Slider { get; set; }

    public bool IsOn { get; private set; }

    /// <summary>
    /// A control found here is kept in its property, so a second call does not subscribe to it
    /// again.
    /// </summary>
    public void InitComponents()
    {
        if (Button is null)
        {
            Button = Node.Get<Button>();
            Button?.Clicked += OnButtonClick;
        }

        if (Slider is null)
        {
            Slider = Node.Get<Slider>();
            Slider?.ValueChanged += OnSliderValueChanged;
        }
    }

    public void SetOn(bool isOn)
    {
        // Storing the value below can call back into SetOn; as IsOn is already set by then, that
        // call ends here.
        if (isOn == IsOn)
        {
            return;
        }

        IsOn = isOn;
        if (_mouseDown)
        {
            SFXManager.PlaySFX(isOn ? SfxOn : SfxOff);
        }

        Pref.Value = isOn;
        TransientFlag.Value = isOn;
        UpdateObjects();
        (isOn ? ToggledOn : ToggledOff)?.Invoke();
        sigToggleChanged?.Invoke(isOn);
    }

    public void OnButtonClick() => SetOn(!IsOn);

    public void OnSliderValueChanged(float value) => SetOn(value > SliderOnAbove);

    public void OnPrefValueChanged(string key) => SetOn(Pref.Value);

    public void OnTransientValueChanged(string id) => SetOn(TransientFlag.Value);

    public void OnPointerDown(PointerEvent pointer) => _mouseDown = true;

    public void OnPointerUp(PointerEvent pointer) => LetGo();

    public void UpdateObjects()
    {
        OnObject?.SetActive(IsOn);
        OffObject?.SetActive(!IsOn);
        Graphic?.Colour = IsOn ? OnColor : OffColor;
        if (!_mouseDown)
        {
            UpdateSlider();
        }
    }

    public void UpdateSlider() => Slider?.NormalizedValue = IsOn ? 1 : 0;

    protected override void OnCreated()
    {
        InitComponents();
        // An input switch ends the press as a release would, so _mouseDown does not stay set.
        Pointer.InputSwitched += LetGo;
        if (Pref.Id.Length > 0)
        {
            Pref.SetDefaultValue(DefaultValue);
            // The immediate call takes the stored value through SetOn, so a stored true raises the
            // events during creation.
            Pref.AddChangedCallback(OnPrefValueChanged, callImmediately: true);
        }

        if (TransientFlag.Id.Length > 0)
        {
            TransientFlag.Value = DefaultValue;
            TransientFlag.AddChangedCallback(OnTransientValueChanged, callImmediately: true);
        }

        // A switch that starts off has seen no change, yet must look off.
        UpdateObjects();
    }

    protected override void OnDestroyed()
    {
        Pointer.InputSwitched -= LetGo;
        Pref.RemoveChangedCallback(OnPrefValueChanged);
        TransientFlag.RemoveChangedCallback(OnTransientValueChanged);
    }

    /// <summary>
    /// Sends a half-dragged slider to the end that matches IsOn: let go at 0.6 while off, it
    /// returns to 0.
    /// </summary>
    private void LetGo()
    {
        _mouseDown = false;
        UpdateSlider();
    }
}
