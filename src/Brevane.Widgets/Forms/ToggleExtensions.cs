namespace Brevane.Widgets.Forms;

/// <summary>Sets a toggle past its group's rule that one must stay on.</summary>
public static class ToggleExtensions
{
    /// <summary>A toggle without a group is left as it is.</summary>
    public static void SetIsOn(this Toggle toggle, bool isOn) => toggle.Group?.AllowingSwitchOff(() => toggle.IsOn = isOn);
}
