/*
 * Draws a fan from the centre to an outline pulled in by the edge width, then a fading rim that
 * reaches back out to the true outline.
 */
namespace Brevane.Widgets.Shapes;

/// <summary>A filled rounded rectangle, with a soft edge that ends on its outline.</summary>
public sealed class UIRoundRect : RoundedShape
{
    public float EdgeWidth { get; set => SetAndRebuild(ref field, value); } = 1;

    protected override void Draw(Mesh mesh)
    {
        // Without any rounded corner the edge is 0, which leaves the sides hard.
        var edge = RadiusUpLeft > 0 || RadiusUpRight > 0 || RadiusBottomRight > 0 || RadiusBottomLeft > 0 ? EdgeWidth : 0;
        var outline = Outline();
        AddVertex(mesh, Centre, Stage.Size);
        outline.ForEach(point => AddVertex(mesh, point.Position - point.Normal * edge, Stage.Size));
        // Four corners of Steps + 1 points plus the repeated first make 45 points for 10 steps,
        // hence 44 triangles.
        ShapeTopology.BuildTriangleFan(4 * Steps + 4, mesh.Indices);
        if (edge > 0)
        {
            DrawUtils.AddSoftEdge(mesh, outline.Select(static point => point.Normal), edge);
        }
    }
}
