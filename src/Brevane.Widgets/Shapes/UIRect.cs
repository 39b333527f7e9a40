/*
 * Draws two triangles over the node's rectangle after moving each corner by its own offset, so the
 * quad can be skewed or narrowed to a triangle.
 */
namespace Brevane.Widgets.Shapes;

/// <summary>A quad whose corners can be moved.</summary>
public sealed class UIRect : UIShape
{
    public Vector2 TopLeftOffset { get; set => SetAndRebuild(ref field, value); }

    public Vector2 TopRightOffset { get; set => SetAndRebuild(ref field, value); }

    public Vector2 BottomLeftOffset { get; set => SetAndRebuild(ref field, value); }

    public Vector2 BottomRightOffset { get; set => SetAndRebuild(ref field, value); }

    protected override void Draw(Mesh mesh)
    {
        // The quad pattern 0, 1, 2, 2, 3, 0 needs the corners in order round the edge. Texture
        // coordinates follow the moved position, measured against the stage.
        AddVertex(mesh, new Vector2(BottomLeft.X, UpRight.Y) + TopLeftOffset, Stage.Size);
        AddVertex(mesh, UpRight + TopRightOffset, Stage.Size);
        AddVertex(mesh, new Vector2(UpRight.X, BottomLeft.Y) + BottomRightOffset, Stage.Size);
        AddVertex(mesh, BottomLeft + BottomLeftOffset, Stage.Size);
        mesh.Indices.AddRange(ShapeTopology.TringleQuad(1));
    }
}
