namespace Brevane.Engine.Layout;

/// <summary>One of the two directions of the stage.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>Reads and writes a vector by axis.</summary>
public static class AxisAccess
{
    public static float On(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new(value, vector.Y) : new(vector.X, value);
}
