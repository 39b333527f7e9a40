namespace Brevane.Widgets.Shapes;

/// <summary>A shape that follows a rectangle with rounded corners.</summary>
public abstract class RoundedShape : UIShape
{
    /// <summary>A change of it sets all four radii.</summary>
    public float GroupRadius
    {
        get;
        set
        {
            if (Math.Abs(value - field) > 0.01f)
            {
                field = RadiusUpLeft = RadiusUpRight = RadiusBottomRight = RadiusBottomLeft = value;
            }
        }
    } = 10;

    public float RadiusUpLeft { get; set => SetAndRebuild(ref field, value); } = 10;

    public float RadiusUpRight { get; set => SetAndRebuild(ref field, value); } = 10;

    public float RadiusBottomRight { get; set => SetAndRebuild(ref field, value); } = 10;

    public float RadiusBottomLeft { get; set => SetAndRebuild(ref field, value); } = 10;

    /// <summary>The segments of each corner.</summary>
    public int Steps { get; set => SetAndRebuild(ref field, value); } = 10;

    /// <summary>The points of the outline, anticlockwise from the upper right corner; the last repeats the first.</summary>
    protected List<(Vector2 Position, Vector2 Normal)> Outline()
    {
        (Vector2 Side, float Radius)[] corners =
            [(new(1, 1), RadiusUpRight), (new(-1, 1), RadiusUpLeft), (new(-1, -1), RadiusBottomLeft),
                (new(1, -1), RadiusBottomRight)];
        var outline = new List<(Vector2, Vector2)>();
        foreach (var (quarter, (side, radius)) in corners.Index())
        {
            var hub = Centre + side * (HalfSize - new Vector2(radius));
            outline.AddRange(DrawUtils.Sweep(Steps, quarter * MathF.PI / 2, (quarter + 1) * MathF.PI / 2)
                .Select(normal => (hub + normal * radius, normal)));
        }
        outline.Add(outline[0]);
        return outline;
    }
}
