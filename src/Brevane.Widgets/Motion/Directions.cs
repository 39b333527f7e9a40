namespace Brevane.Widgets.Motion;

/// <summary>The small sums that moving things share.</summary>
internal static class Directions
{
    public static Vector2 UnitOrZero(this Vector2 vector) => vector.Length() > 1e-5f ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>The angle at which a node's top points along a direction.</summary>
    public static float UpAngle(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));

    /// <summary>Rises from 0 to 1 and falls back, once in every two units.</summary>
    public static float ThereAndBack(double x) => (float)(1 - Math.Abs(x - 2 * Math.Floor(x / 2) - 1));
}
