/*
 * Draws a slice of the node's ellipse as a fan of Sides triangles, sweeping from To back to From.
 */
namespace Brevane.Widgets.Shapes;

/// <summary>A filled sector between two angles, in radians.</summary>
public class UIArc : UIShape
{
    public int Sides { get; set => SetAndRebuild(ref field, value); } = 10;

    public float From { get; set => SetAndRebuild(ref field, value); }

    public float To { get; set => SetAndRebuild(ref field, value); } = MathF.PI / 2;

    /// <summary>
    /// A fully transparent arc still gets its triangles, and so does the ring segment derived from
    /// it.
    /// </summary>
    protected override bool SkipsWhenClear => false;

    protected override void Draw(Mesh mesh) => DrawUtils.DrawArc(mesh, Sides, Centre, HalfSize, To, From, Colour);
}
