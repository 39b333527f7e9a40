namespace Brevane.Widgets.Forms;

/// <summary>Puts a toggle group back on its default choice each time that it is shown.</summary>
public sealed class SetToggleGroupDefaultIndex(int defaultIndex, ToggleGroup? toggleGroup = null) : Component
{
    protected override void OnEnabled() => (toggleGroup ?? Node.Get<ToggleGroup>())?.SetActive(defaultIndex);
}
