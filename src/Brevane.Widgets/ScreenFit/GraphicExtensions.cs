namespace Brevane.Widgets.ScreenFit;

/// <summary>Conversions between the screen and the canvas.</summary>
public static class GraphicExtensions
{
    /// <summary>The stage is one space, so the point stays as it is.</summary>
    public static Vector2 ScreenToWorldPoint(this Graphic graphic, Vector2 screenPoint) => screenPoint;
}
