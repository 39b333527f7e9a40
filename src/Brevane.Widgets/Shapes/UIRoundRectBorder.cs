/*
 * Draws a strip between the rounded outline and the same outline moved inwards by Width.
 */
namespace Brevane.Widgets.Shapes;

/// <summary>The border of a rounded rectangle.</summary>
public sealed class UIRoundRectBorder : RoundedShape
{
    public float Width { get; set => SetAndRebuild(ref field, value); } = 10;

    protected override void Draw(Mesh mesh)
    {
        foreach (var (position, normal) in Outline())
        {
            AddVertex(mesh, position, Node.Size);
            AddVertex(mesh, position - normal * Width, Node.Size);
        }
        // Each outline point gave two vertices: 10 steps make 45 points, 90 vertices and 88
        // triangles.
        ShapeTopology.BuildTriangleStrip(8 * Steps + 8, 0, mesh.Indices);
    }
}
