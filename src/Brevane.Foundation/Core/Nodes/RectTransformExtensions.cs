using System.Globalization;

namespace Brevane.Foundation.Core.Nodes;

/// <summary>Measures and places a node's rectangle.</summary>
public static class RectTransformExtensions
{
    public static Vector2 GetWorldCenter(this Node rect) => rect.ToWorld(rect.Rect.Centre);

    /// <summary>Stretches the rectangle over its parent, after moving it under a new one if given.</summary>
    public static void FitToParent(this Node rect, Node? parent = null)
    {
        if (parent is not null)
        {
            rect.SetParent(parent);
        }

        rect.Scale = Vector2.One;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rect.AnchoredPosition, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Places the rectangle from texts of the form "x,y".</summary>
    public static void FromStrings(
        this Node rect, string anchorMin, string anchorMax, string anchoredPosition, string size, string pivot)
    {
        rect.AnchorMin = GetVector2FromString(anchorMin);
        rect.AnchorMax = GetVector2FromString(anchorMax);
        rect.AnchoredPosition = GetVector2FromString(anchoredPosition);
        rect.SizeDelta = GetVector2FromString(size);
        rect.Pivot = GetVector2FromString(pivot);
    }

    /// <exception cref="FormatException">The text does not begin with two numbers.</exception>
    public static Vector2 GetVector2FromString(string text) =>
        text.Split(',') is [var first, var second, ..] && TryParse(first, out var x) && TryParse(second, out var y)
            ? new Vector2(x, y)
            : throw new FormatException($"'{text}' is not a pair of numbers such as 0.5,1");

    private static bool TryParse(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
}
