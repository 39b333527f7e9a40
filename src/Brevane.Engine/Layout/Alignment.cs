namespace Brevane.Engine.Layout;

/// <summary>One of the nine points of a rectangle.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Turns an alignment into numbers.</summary>
public static class AlignmentShares
{
    /// <summary>0 at the left or top, 1 at the right or bottom.</summary>
    public static float FromStart(this Alignment alignment, Axis axis) =>
        (axis == Axis.Horizontal ? (int)alignment % 3 : (int)alignment / 3) / 2f;

    public static Vector2 ToPivot(this Alignment alignment) =>
        new(alignment.FromStart(Axis.Horizontal), 1 - alignment.FromStart(Axis.Vertical));
}
