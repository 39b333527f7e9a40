namespace Brevane.Widgets.Forms;

/// <summary>Lets a toggle switch the control on this node.</summary>
public sealed class ToggleInteraction(Toggle toggle, ToggleInteraction.Type interactionType, bool invert = false) : Component
{
    /// <summary>Whether the toggle switches the control on and off or only whether it can be used.</summary>
    public enum Type { Enabled, Interaction }

    protected override void OnEnabled()
    {
        toggle.ValueChanged += Apply;
        Apply(toggle.IsOn);
    }

    protected override void OnDisabled() => toggle.ValueChanged -= Apply;

    private void Apply(bool isOn)
    {
        var selectable = Node.Get<Control>();
        switch (interactionType)
        {
            case Type.Enabled:
                selectable?.Enabled = isOn != invert;
                break;
            case Type.Interaction:
                selectable?.Interactable = isOn != invert;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(interactionType));
        }
    }
}
