namespace Brevane.Engine.Drawing;

/// <summary>Fades its whole subtree, and can make it deaf to the pointer.</summary>
public class CanvasGroup : Component
{
    public float Alpha { get; set => SetAndRedraw(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When off, the pointer passes through the subtree.</summary>
    public bool BlocksRaycasts { get; set => SetAndRedraw(ref field, value); } = true;

    /// <summary>When off, the controls in the subtree do not respond.</summary>
    public bool Interactable { get; set => SetAndRedraw(ref field, value); } = true;

    /// <summary>No group at or above the node forbids interaction.</summary>
    public static bool AllowsInteraction(Node? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));
}
