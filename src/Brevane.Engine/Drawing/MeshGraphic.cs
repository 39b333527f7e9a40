using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>A graphic that draws the triangles that a subclass builds. They are built again when its rectangle or colour changes.</summary>
public abstract class MeshGraphic : Graphic
{
    private static readonly SKPaint Brush = new() { IsAntialias = true };

    private SKVertices? _vertices;
    private SKPath? _outline;
    private Colour _outlineColour;
    private (Rect, Colour, Sprite?)? _builtFor;

    /// <summary>Mapped onto the triangles by their texture coordinates, and repeated beyond 0 to 1.</summary>
    public Sprite? Sprite { get; set => SetAndRedraw(ref field, value); }

    // Triangles may lie anywhere, so a mesh is never left out for its rectangle.
    internal override float Overflow => 1e5f;

    public void SetMeshDirty()
    {
        _builtFor = null;
        Stage.Invalidate();
    }

    /// <summary>Adds triangles in the node's own space. The graphic's colour is the builder's to apply.</summary>
    protected abstract void BuildMesh(Mesh mesh);

    /// <summary>Stores a value that the triangles depend on.</summary>
    protected void SetAndRebuild<T>(ref T field, T value)
    {
        if (SetAndRedraw(ref field, value))
        {
            SetMeshDirty();
        }
    }

    internal override void Paint(SKCanvas canvas, Vector2 size, float opacity)
    {
        if (_builtFor != (Node.Rect, Colour, Sprite))
        {
            _builtFor = (Node.Rect, Colour, Sprite);
            Rebuild();
        }
        if (_outline is not null)
        {
            Brush.Color = _outlineColour.ToSkia(opacity);
            canvas.DrawPath(_outline, Brush);
        }
        else if (_vertices is not null)
        {
            var pixels = Sprite?.PixelsFor(new SKSizeI((int)Sprite.Width, (int)Sprite.Height));
            using var shader = pixels?.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat,
                new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScale(1f / pixels.Width, 1f / pixels.Height));
            (Brush.Color, Brush.Shader) = (Colour.White.ToSkia(opacity), shader);
            canvas.DrawVertices(_vertices, shader is null ? SKBlendMode.Dst : SKBlendMode.Modulate, Brush);
            Brush.Shader = null;
        }
    }

    private static SKPath OutlineOf(SKPoint[] points)
    {
        using var outline = new SKPathBuilder();
        for (var i = 0; i + 2 < points.Length; i += 3)
        {
            var (a, b, c) = (points[i], points[i + 1], points[i + 2]);
            // All wound the same way, so that overlaps add up and never cancel.
            var clockwise = (b.X - a.X) * (c.Y - a.Y) > (b.Y - a.Y) * (c.X - a.X);
            outline.AddPoly(clockwise ? [a, b, c] : [a, c, b], close: true);
        }
        return outline.Detach();
    }

    private void Rebuild()
    {
        _vertices?.Dispose();
        _outline?.Dispose();
        (_vertices, _outline) = (null, null);
        var mesh = new Mesh();
        BuildMesh(mesh);
        var corners = mesh.Indices.Select(index => mesh.Vertices[index]).ToArray();
        if (corners.Length == 0)
        {
            return;
        }
        var rect = Node.Rect;
        var points = Array.ConvertAll(corners, corner => new SKPoint(corner.Position.X - rect.XMin, rect.YMax - corner.Position.Y));
        if (Sprite is null && corners.All(corner => corner.Colour == corners[0].Colour))
        {
            // Triangles are drawn with hard edges; as one path, a mesh of one colour gets smooth ones.
            (_outline, _outlineColour) = (OutlineOf(points), corners[0].Colour);
            return;
        }
        _vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, points,
            Array.ConvertAll(corners, static corner => new SKPoint(corner.Uv.X, 1 - corner.Uv.Y)),
            Array.ConvertAll(corners, static corner => corner.Colour.ToSkia()));
    }
}
