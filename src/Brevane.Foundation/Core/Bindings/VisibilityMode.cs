namespace Brevane.Foundation.Core.Bindings;

/// <summary>How a decision to show or hide is applied to a node.</summary>
public enum VisibilityMode
{
    ObjectActive,
    SelectableInteractive,
    AnimateScale,
    PlayAnimation,
    ChildObjectsActive,
}
