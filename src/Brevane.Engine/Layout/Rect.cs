/*
 * Describes a rectangle in coordinates where y grows upwards, storing a corner and a size and
 * deriving the rest on demand. Values are immutable, so operations return new rectangles. A size
 * may be zero or negative, which is how an absent area is expressed.
 */
namespace Brevane.Engine.Layout;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new(x, y), new(width, height)) { }

    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public float XMin => Min.X;

    public float YMin => Min.Y;

    public float XMax => Min.X + Size.X;

    public float YMax => Min.Y + Size.Y;

    /// <summary>
    /// Written as a negation so that NaN counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Size.X > 0 && Size.Y > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The lower and left edges count, the upper and right ones do not.</summary>
    public bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    public bool Covers(Rect other) => XMin <= other.XMin && YMin <= other.YMin && XMax >= other.XMax && YMax >= other.YMax;

    /// <summary>
    /// Strict comparisons: rectangles that merely share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => XMin < other.XMax && other.XMin < XMax && YMin < other.YMax && other.YMin < YMax;

    /// <summary>
    /// Without common ground the size turns negative: 0 to 10 against 20 to 30 gives a width of
    /// -10, which IsEmpty reports.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The upright box around this rectangle after a transformation.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        // Adds up how far each transformed half side reaches along x and y. A 10 x 4 rectangle
        // turned by 90 degrees gives (0, 5) + (2, 0), so the box is 4 x 10.
        var half = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X / 2)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y / 2);
        return new Rect(Vector2.Transform(Centre, matrix) - half, half * 2);
    }

    public override string ToString() => FormattableString.Invariant($"({XMin}, {YMin}, {Width} x {Height})");
}
