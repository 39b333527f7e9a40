namespace Brevane.Engine.Drawing;

/// <summary>Draws and hits its subtree by <see cref="Order"/> and not by its place in the tree. Everything else has order 0.</summary>
public class SortingOverride : Component
{
    public int Order { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The subtree stays inside the clips above it; by default it escapes them.</summary>
    public bool KeepsClips { get; set => SetAndRedraw(ref field, value); }
}
