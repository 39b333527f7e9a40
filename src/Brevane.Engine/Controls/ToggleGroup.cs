namespace Brevane.Engine.Controls;

/// <summary>Keeps at most one of the toggles that name it as their group on.</summary>
public class ToggleGroup : Component
{
    /// <summary>The toggle that is on may be turned off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal bool MaySwitchOff(Toggle toggle) => AllowSwitchOff || Members.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOffAllBut(Toggle chosen, bool notify)
    {
        foreach (var other in Members.FindAll(toggle => toggle != chosen))
        {
            other.Set(false, notify);
        }
    }
}
