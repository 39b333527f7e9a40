/*
 * Keeps an on/off state that clicks, IsOn and the group change through Set. Set updates the
 * checkmark, switches off the group's other toggles, then raises ValueChanged if asked. Assigning
 * Group moves the toggle between member lists, and destruction clears it.
 */
namespace Brevane.Engine.Controls;

/// <summary>A control that a click turns on and off.</summary>
public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    /// <summary>Active exactly while the toggle is on.</summary>
    public Node? Checkmark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(_isOn);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            // Joining comes first: without AllowSwitchOff, the others may go off only because
            // MaySwitchOff finds this toggle among the members and on.
            if (_isOn)
            {
                value?.SwitchOffAllBut(this, notify: true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnDestroyed() => Group = null;

    internal void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn || (!isOn && Group?.MaySwitchOff(this) == false))
        {
            return;
        }

        // Stored before the group is told, since MaySwitchOff reads it when the others are
        // switched off.
        _isOn = isOn;
        Checkmark?.SetActive(isOn);
        if (isOn)
        {
            Group?.SwitchOffAllBut(this, notify);
        }

        if (notify)
        {
            ValueChanged?.Invoke(isOn);
        }
    }
}
