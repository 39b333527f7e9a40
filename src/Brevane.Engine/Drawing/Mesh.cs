namespace Brevane.Engine.Drawing;

/// <summary>A corner of a triangle: its place in the node's space, its colour, and its place on the sprite (0 to 1, y up).</summary>
public readonly record struct Vertex(Vector2 Position, Colour Colour, Vector2 Uv = default);

/// <summary>Coloured triangles.</summary>
public sealed class Mesh
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three indexes into <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>Adds a vertex and answers its index.</summary>
    public int AddVertex(Vector2 position, Colour colour, Vector2 uv = default)
    {
        Vertices.Add(new Vertex(position, colour, uv));
        return Vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var first = Vertices.Count;
        Vertices.AddRange([a, b, c, d]);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }
}
