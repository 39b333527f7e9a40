/*
 * Draws a full ring as a strip of outer and inner vertex pairs; 10 sides give 11 pairs and 20
 * triangles.
 */
namespace Brevane.Widgets.Shapes;

/// <summary>A whole ring.</summary>
public sealed class UICircleBorder : UIShape
{
    public int Sides { get; set => SetAndRebuild(ref field, value); } = 10;

    public float Width { get; set => SetAndRebuild(ref field, value); } = 10;

    protected override void Draw(Mesh mesh) => DrawUtils.DrawCone(mesh, Sides, Centre, HalfSize, Width, 0, MathF.Tau, Colour);
}
