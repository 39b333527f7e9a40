namespace Brevane.Widgets.Shapes;

/// <summary>A graphic that builds its own triangles inside its node's rectangle.</summary>
public abstract class UIShape : MeshGraphic
{
    public Vector2 BottomLeft => Node.Rect.Min;

    public Vector2 UpRight => Node.Rect.Max;

    protected Vector2 Centre => Node.Rect.Centre;

    protected Vector2 HalfSize => Node.Size / 2;

    /// <summary>No triangles are built while the colour is fully transparent.</summary>
    protected virtual bool SkipsWhenClear => true;

    /// <summary>Replaces a mesh's triangles with the shape's.</summary>
    public void Populate(Mesh mesh)
    {
        mesh.Clear();
        if (Colour.A != 0 || !SkipsWhenClear)
        {
            Draw(mesh);
        }
    }

    protected abstract void Draw(Mesh mesh);

    protected sealed override void BuildMesh(Mesh mesh) => Populate(mesh);

    /// <summary>Adds a vertex for a sprite that spans the given size about the node's pivot.</summary>
    protected void AddVertex(Mesh mesh, Vector2 position, Vector2 spriteSpan) =>
        mesh.AddVertex(position, Colour, position / spriteSpan + new Vector2(0.5f));
}
