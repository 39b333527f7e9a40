namespace Brevane.Widgets.Forms;

/// <summary>Chooses in a toggle group from code.</summary>
public static class ToggleGroupExtensions
{
    /// <summary>Counts inactive toggles too. An index that names none turns them all off.</summary>
    public static void SetActive(this ToggleGroup group, int index) => group.AllowingSwitchOff(() =>
    {
        foreach (var (position, toggle) in group.Node.GetAllInChildren<Toggle>(includeInactive: true).Index().ToList())
        {
            toggle.IsOn = position == index;
        }
    });

    internal static void AllowingSwitchOff(this ToggleGroup group, Action change)
    {
        var allowed = group.AllowSwitchOff;
        group.AllowSwitchOff = true;
        change();
        group.AllowSwitchOff = allowed;
    }
}
