/*
 * Checks the geometry that the shape widgets build, both as mesh data and as pixels on the stage.
 * Populate writes vertices and indices into a Mesh, which the tests count or measure directly,
 * while Player.Show draws the same shape so that single points can be sampled. The index patterns
 * shared by fans and strips are checked apart from any shape.
 */
namespace Brevane.Widgets.Tests.Shapes;

public sealed class ShapeTests : WidgetTest
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and looks the shape up
    /// here; the delegates give each case a new instance.
    /// </summary>
    private static readonly Dictionary<string, Func<UIShape>> Shapes = new()
    {
        ["sector"] = () => new UIArc(),
        ["segment"] = () => new UIArcBorder { Width = 20 },
        ["disc"] = () => new UICircle { Sides = 48 },
        ["ring"] = () => new UICircleBorder { Sides = 48, Width = 20 },
        ["line"] = () => new UIEditableLine(),
        ["triangle"] = () => new UIRect { TopLeftOffset = new(100, 0), TopRightOffset = new(-100, 0) },
        ["rounded"] = () => new UIRoundRect { GroupRadius = 60, RadiusUpLeft = 0 },
        ["frame"] = () => new UIRoundRectBorder { GroupRadius = 40 },
    };

    /// <summary>
    /// Counts are written as they arise: a disc of 48 sides has a centre and two rings of 49
    /// points, the first point being repeated to close the ring, and 48 fan triangles plus 2 * 48
    /// strip triangles. Sample points are offsets from the middle of a 200 square, so the ring of
    /// width 20 holds -90 but not -70.
    /// </summary>
    [Theory]
    [InlineData("sector", 11 + 1, 10, 50, 50, -50, 50)]
    [InlineData("segment", 2 * 11, 20, 64, 64, 50, 50)]
    [InlineData("disc", 1 + 2 * 49, 48 + 2 * 48, -60, -60, 80, 80)]
    [InlineData("ring", 2 * 49, 96, -90, 0, -70, 0)]
    [InlineData("line", 4, 2, 50, 5, 50, -5)]
    [InlineData("triangle", 4, 2, 0, 80, 60, 60)]
    [InlineData("rounded", 1 + 2 * 45, 44 + 2 * 44, -95, 95, 95, 95)]
    [InlineData("frame", 2 * 45, 88, 95, 0, 85, 0)]
    public void AShapeCoversItsOwnPointsAndNoOthers(
        string name, int vertices, int triangles, int inX, int inY, int outX, int outY)
    {
        var shape = Player.Show(Shapes[name]().Square(200));
        var mesh = new Mesh();
        shape.Populate(mesh);

        // A highest index of vertices - 1 shows that the last vertex is used and that no index
        // points past it.
        Assert.Equal((vertices, 3 * triangles, vertices - 1), (mesh.Vertices.Count, mesh.Indices.Count, mesh.Indices.Max()));
        Assert.Equal((Colour.White, Colour.Black), (Pixel(inX, inY), Pixel(outX, outY)));
    }

    [Fact]
    public void FansAndStripsKeepOneWinding()
    {
        Assert.Equal([0, 2, 1, 0, 3, 2], ShapeTopology.TringleFan(2));
        List<int> strip = [];
        ShapeTopology.BuildTriangleStrip(2, offset: 10, strip);
        // The second triangle swaps its last two corners: 11, 12, 13 would turn the opposite way
        // to 10, 11, 12.
        Assert.Equal([10, 11, 12, 11, 13, 12], strip);
    }

    [Fact]
    public void ASoftEdgeFadesOutsideACircleButInsideARoundedRectangle()
    {
        var mesh = new Mesh();
        float Reach(UIShape shape, float alpha)
        {
            // One mesh serves all the calls, so Populate has to replace its contents; otherwise
            // the circle's opaque 100 would still be the maximum when the rectangle's 96 is
            // expected.
            shape.Square(200).Populate(mesh);
            return mesh.Vertices.Where(vertex => vertex.Colour.A == alpha).Max(vertex => vertex.Position.X);
        }

        Assert.Equal([100, 104], [Reach(new UICircle { EdgeWidth = 4 }, 1), Reach(new UICircle { EdgeWidth = 4 }, 0)]);
        Assert.Equal([96, 100], [Reach(new UIRoundRect { EdgeWidth = 4 }, 1), Reach(new UIRoundRect { EdgeWidth = 4 }, 0)]);
        // With square corners the opaque part reaches the full 100, so no fade is taken from the
        // inside.
        Assert.Equal(100, Reach(new UIRoundRect { EdgeWidth = 4, GroupRadius = 0 }, 1));
    }

    [Fact]
    public void NothingIsBuiltForAClearDiscOrALineOfOnePoint() => Assert.All(
        (UIShape[])[new UICircle { Colour = Colour.Clear }, new UILine { Positions = [Vector2.One] }],
        shape =>
        {
            var mesh = new Mesh();
            shape.Populate(mesh);
            Assert.Empty(mesh.Indices);
        });

    [Fact]
    public void APointerStretchesItsTipTowardsItsTarget()
    {
        var pointer = new UITrianglePointer();
        // The pivot on the top edge hangs the quad below the middle, so white at or above that
        // height comes from the pointer alone.
        Player.Show(new UIRect().Square(40).With(pointer).Do(quad => quad.Node.Pivot = new Vector2(0.5f, 1)));

        pointer.SetTarget(Middle + new Vector2(300, 0));

        Assert.Equal(270, pointer.Node.Height, 0.01f);
        Assert.Equal([Colour.White, Colour.White, Colour.Black, Colour.Black],
            [Pixel(10, 15), Pixel(220), Pixel(220, 15), Pixel(-10)]);
    }
}
