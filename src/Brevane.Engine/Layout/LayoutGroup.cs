namespace Brevane.Engine.Layout;

/// <summary>The base of components that place their node's children.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly List<Node> _placed = [];

    public Insets Padding { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Where the children go when they leave room over.</summary>
    public Alignment ChildAlignment { get; set => SetAndRelayout(ref field, value); }

    public int LayoutPriority => 1;

    public abstract LayoutSize Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    /// <summary>The active children that take part. The list is reused by the next call.</summary>
    protected List<Node> PlacedChildren()
    {
        _placed.Clear();
        foreach (var child in Node.ChildSpan)
        {
            if (child.IsActive && !LayoutEngine.IsIgnored(child))
            {
                _placed.Add(child);
            }
        }
        return _placed;
    }

    protected float InnerSize(Axis axis) => Node.Size.On(axis) - Padding.Total(axis);

    /// <summary>The distance from the left or top edge at which content of this size begins.</summary>
    protected float AlignedStart(Axis axis, float size) =>
        Padding.Start(axis) + (InnerSize(axis) - size) * ChildAlignment.FromStart(axis);
}
