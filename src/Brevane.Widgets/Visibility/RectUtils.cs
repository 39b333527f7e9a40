namespace Brevane.Widgets.Visibility;

/// <summary>Tests against a node's place on the screen.</summary>
public static class RectUtils
{
    /// <summary>The edges themselves do not count.</summary>
    public static bool PositionWithinRectHeight(float position, Node? rect) =>
        rect?.GetWorldCorners() is [var bottomLeft, var topLeft, ..] && bottomLeft.Y < position && position < topLeft.Y;
}
