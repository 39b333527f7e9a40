namespace Brevane.Engine.Layout;

/// <summary>How an <see cref="AspectFitter"/> reaches its ratio.</summary>
public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, CoverParent }

/// <summary>Keeps its node at a ratio of width to height.</summary>
public class AspectFitter : Component, ILayoutController, ILayoutElement
{
    public AspectMode Mode { get; set => SetAndRelayout(ref field, value); }

    public float Ratio { get; set => SetAndRelayout(ref field, value > 0 && float.IsFinite(value) ? value : 1); } = 1;

    public int LayoutPriority => 1;

    public LayoutSize Measure(Axis axis) => Mode == AspectMode.WidthControlsHeight && axis == Axis.Vertical
        ? new LayoutSize(Node.Width / Ratio, Node.Width / Ratio)
        : LayoutSize.None;

    public void Arrange(Axis axis)
    {
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                Node.Height = Node.Width / Ratio;
                break;
            case AspectMode.HeightControlsWidth:
                Node.Width = Node.Height * Ratio;
                break;
            case AspectMode.FitInParent or AspectMode.CoverParent when Node.Parent is { Size: var room }:
                var width = Mode == AspectMode.FitInParent ? Math.Min(room.X, room.Y * Ratio) : Math.Max(room.X, room.Y * Ratio);
                // Stretched anchors, so that a change of the parent's size reaches this node.
                (Node.AnchorMin, Node.AnchorMax) = (Vector2.Zero, Vector2.One);
                Node.Size = new Vector2(width, width / Ratio);
                break;
        }
    }
}
