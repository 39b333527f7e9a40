namespace Brevane.Widgets.Shapes;

/// <summary>Fills a mesh with a sector, a ring segment or a band. Angles are in radians, and a radius is per axis.</summary>
public static class DrawUtils
{
    private static readonly Vector2 Middle = new(0.5f);

    public static Vertex Vertex(Vector2 position, Vector2 uv, Colour colour) => new(position, colour, uv);

    public static void DrawArc(Mesh mesh, int steps, Vector2 position, Vector2 radius, float from, float to, Colour colour)
    {
        mesh.Clear();
        mesh.Vertices.Add(Vertex(position, Middle, colour));
        foreach (var outward in Sweep(steps, from, to))
        {
            mesh.Vertices.Add(Vertex(position + outward * radius, Middle + outward / 2, colour));
        }
        ShapeTopology.BuildTriangleFan(steps, mesh.Indices);
    }

    public static void DrawCone(
        Mesh mesh, int steps, Vector2 position, Vector2 radius, float width, float from, float to, Colour colour)
    {
        mesh.Clear();
        var inner = radius - new Vector2(width);
        foreach (var outward in Sweep(steps, from, to))
        {
            mesh.Vertices.Add(Vertex(position + outward * radius, Middle + outward / 2, colour));
            mesh.Vertices.Add(Vertex(position + outward * inner, Middle + outward * inner / radius / 2, colour));
        }
        ShapeTopology.BuildTriangleStrip(2 * steps, 0, mesh.Indices);
    }

    /// <summary>The band lies on the left of the way along the points.</summary>
    public static void DrawLine(Mesh mesh, IReadOnlyList<Vector2> positions, float width, Colour colour)
    {
        mesh.Clear();
        if (positions.Count < 2)
        {
            return;
        }
        for (var k = 0; k < positions.Count; k++)
        {
            var along = (positions[Math.Min(k + 1, positions.Count - 1)] - positions[Math.Max(k - 1, 0)]).UnitOrZero();
            var u = 1 - k % 2;
            mesh.Vertices.Add(Vertex(positions[k], new(u, 0), colour));
            mesh.Vertices.Add(Vertex(positions[k] + width * new Vector2(-along.Y, along.X), new(u, 1), colour));
        }
        ShapeTopology.BuildTriangleStrip(2 * positions.Count - 2, 0, mesh.Indices);
    }

    /// <summary>The directions at both ends of each of an arc's steps.</summary>
    internal static IEnumerable<Vector2> Sweep(int steps, float from, float to) =>
        Enumerable.Range(0, steps + 1).Select(i => Math2Utils.ToCartesian(Vector2.Zero, from + (to - from) / steps * i, 1));

    /// <summary>Adds a rim that fades to nothing round a fan, whose outer vertices face the given ways.</summary>
    internal static void AddSoftEdge(Mesh mesh, IEnumerable<Vector2> normals, float width)
    {
        var count = mesh.Vertices.Count;
        foreach (var (i, normal) in normals.Index())
        {
            var solid = mesh.Vertices[i + 1];
            mesh.AddVertex(solid.Position + normal * width, solid.Colour.WithAlpha(0), solid.Uv);
        }
        for (var i = 1; i <= count - 2; i++)
        {
            mesh.AddTriangle(i, i + 1, count + i - 1);
            mesh.AddTriangle(i + 1, count + i, count + i - 1);
        }
    }
}
