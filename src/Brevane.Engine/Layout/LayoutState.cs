namespace Brevane.Engine.Layout;

/// <summary>What the layout engine remembers about one node.</summary>
internal sealed class LayoutState
{
    public bool IsDirty { get; set; }

    /// <summary>The pass in which <see cref="Measured"/> was taken; it holds for that pass only.</summary>
    public long Pass { get; set; }

    public LayoutSize Measured { get; set; }
}
