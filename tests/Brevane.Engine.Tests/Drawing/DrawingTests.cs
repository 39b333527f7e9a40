/*
 * Shows small trees of images, clips and other graphics on a test player and compares single
 * pixels, and some hit tests, with what the layout should give. xUnit builds a new instance for
 * each test case, so each has a player of its own, closed by Dispose. Positions are in stage units
 * from the bottom left with y upwards, and a spot that nothing paints reads as black. A test shows
 * its tree, reads spots through Pixels or PixelAt, and may then change the tree or the static
 * Stage and read again.
 */
using System.Globalization;
using Brevane.Engine.Testing;
using SkiaSharp;

namespace Brevane.Engine.Tests.Drawing;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Channels that are wholly on or off survive rounding to eight bits, so pixels can be compared
    /// with these for exact equality.
    /// </summary>
    private static readonly Colour Red = new(1, 0, 0);
    private static readonly Colour Blue = new(0, 0, 1);

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void NestedClipsCutTheDrawingAndTheHitsUntilTheSubtreeIsLifted()
    {
        // Larger than both clips, so what is seen of it is their overlap, 200 by 200: the outer
        // clip is tall and narrow, the inner one wide and low.
        var image = new Image { Colour = Red }.At(Alignment.BottomLeft).Square(600);
        _player.Show(new Node().Holding(
            new Clip().At(Alignment.BottomLeft).Sized(200, 400).Holding(new Clip().At(Alignment.BottomLeft).Sized(400, 200).Holding(image)),
            new Image { Colour = Blue }.At(Alignment.BottomLeft).Square(50)));
        // In turn: the blue square drawn later, the overlap, a spot in the inner clip alone, and a
        // spot in the outer clip alone.
        Assert.Equal([Blue, Red, Colour.Black, Colour.Black], Pixels((20, 20), (100, 100), (300, 100), (100, 300)));
        Assert.Null(Pointer.HitTest(new Vector2(300, 100)));

        // The override takes the image out of both clips and above its blue sibling, so (300, 100)
        // turns red and (20, 20) goes from blue to red, for drawing and hits alike.
        image.Node.Add(new SortingOverride { Order = 1 });

        Assert.Equal([Red, Red], Pixels((20, 20), (300, 100)));
        Assert.Same(image.Node, Pointer.HitTest(new Vector2(20, 20)));
    }

    [Theory]
    [InlineData(1200, 900)]
    [InlineData(1280, 700)]
    [InlineData(1280, 1000)]
    public void AWideWindowKeepsThePhoneAColumnWithTheBackdropBesideItUntilItNarrowsAgain(int pixelsWide, int pixelsHigh)
    {
        Stage.KeepsColumn = true;
        // Both blue squares stick out 300 units past a side of the column and keep 100 inside it.
        // The second has a sorting override, which frees a subtree from clips but must not free it
        // from the column's edge.
        var phone = _player.Show(new Image { Colour = Red }.Holding(
            new Image { Colour = Blue }.At(Alignment.BottomRight, 300, 0).Square(400),
            new Image { Colour = Blue }.With(new SortingOverride { Order = 2 }).At(Alignment.TopLeft, -300, 0).Square(400)));

        // Resized after the tree is shown, so the column has to be worked out again for nodes
        // already laid out.
        _player.Resize(pixelsWide, pixelsHigh);

        var column = Stage.Column;
        Assert.Equal((Stage.Width - 750) / 2, column.XMin, 2);
        Assert.Equal((750, 1334), (MathF.Round(column.Width, 2), MathF.Round(column.Height, 2)));
        Assert.Equal(column, phone.Node.WorldRect);
        // The top square spans 934 to 1334 in height, so 1300 falls in it. The last two spots are
        // where the squares would show if they were not cut at the column.
        Assert.Equal([Colour.Black, Red, Blue, Blue, Colour.Black, Colour.Black], Pixels((column.XMin - 20, 600),
            (column.XMin + 20, 600), (column.XMax - 20, 100), (column.XMin + 20, 1300), (column.XMax + 20, 100), (column.XMin - 20, 1300)));
        Assert.Null(Pointer.HitTest(new Vector2(column.XMax + 20, 100)));
        Assert.Null(Pointer.HitTest(new Vector2(column.XMin - 20, 1300)));

        // KeepsColumn is still set here; a window this narrow simply leaves no room beside the
        // column, which then equals the whole stage.
        _player.Resize(375, 800);
        Assert.Equal(Stage.Bounds, phone.Node.WorldRect);
        Assert.Equal(Stage.Bounds, Stage.Column);
    }

    [Fact]
    public void GroupsFadeAndCutoutsPierceAnOverlay()
    {
        // The overlay comes after the cutout and covers the page but for the cutout's square. At
        // (50, 50) pure red also shows that the cutout's own image is not painted; at (200, 200)
        // blue at half strength over red gives a blue channel of about 0.5.
        _player.Show(new Image { Colour = Red }.Holding(
            new Cutout().With(new Image()).At(Alignment.BottomLeft).Square(100),
            new CanvasGroup { Alpha = 0.5f }.Holding(new Image { Colour = Blue, AvoidsCutouts = true })));
        Assert.Equal(Red, _player.PixelAt(50, 50));
        Assert.Equal(0.5, _player.PixelAt(200, 200).B, 1);
    }

    /// <summary>
    /// A quarter of a 100 unit square is a strip 25 wide for the straight fills, so 10 is in and 90
    /// out from the left. The turning fills start at the top: clockwise covers the top right
    /// quadrant, anticlockwise the top left.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.FromLeft, 10, 50, 90, 50)]
    [InlineData(ImageFill.FromTop, 50, 90, 50, 10)]
    [InlineData(ImageFill.Clockwise, 80, 80, 20, 80)]
    [InlineData(ImageFill.Anticlockwise, 20, 80, 80, 80)]
    public void APartlyFilledImageDrawsOnlyItsShare(ImageFill fill, float inX, float inY, float outX, float outY)
    {
        _player.Show(new Image { Colour = Red, FillMethod = fill, FillAmount = 0.25f }.At(Alignment.BottomLeft).Square(100));
        Assert.Equal([Red, Colour.Black], Pixels((inX, inY), (outX, outY)));
    }

    /// <summary>
    /// W is the tinted white half, B the blue half and a dot anything else. In a 200 by 100 box,
    /// Stretch changes colour at 100, Contain centres the picture between 50 and 150, and Tile
    /// changes every 50.
    /// </summary>
    [Theory]
    [InlineData(ImageFit.Stretch, "WWBB")]
    [InlineData(ImageFit.Contain, ".WBB")]
    [InlineData(ImageFit.Tile, "WWWB")]
    [InlineData(ImageFit.Sliced, "WBBB")]
    public void ASpriteIsFittedAndTinted(ImageFit fit, string expected)
    {
        var sprite = Sprite.FromSvg("Halves", """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
              <rect width="50" height="100" fill="#fff"/><rect x="50" width="50" height="100" fill="#00f"/>
            </svg>
            """);
        // The tint has no red but full blue, so white becomes the tint itself while blue stays
        // blue. The left slice of 60 keeps its size, with 50 of white and 10 of blue, so under
        // Sliced the spot at 80 is already blue.
        var image = new Image { Sprite = sprite, Fit = fit, Colour = new Colour(0, 1, 1), Slices = new Insets(Left: 60, Right: 10) };
        _player.Show(image.At(Alignment.BottomLeft).Sized(200, 100));

        // Tile reads other spots so that its first three fall in white stretches, 0 to 50 and 100
        // to 150, and the last in the blue one from 150 to 200.
        var seen = Pixels((20, 50), (fit == ImageFit.Tile ? 40 : 80, 50), (110, 50), (fit == ImageFit.Tile ? 190 : 140, 50));

        Assert.Equal(expected, string.Concat(seen.Select(pixel => pixel == image.Colour ? 'W' : pixel == Blue ? 'B' : '.')));
    }

    /// <summary>
    /// Covering 200 by 100 doubles the square picture to 200 by 200, so 100 units of height are
    /// cropped. The focus shares out that surplus: 0 keeps the white top, 1 the blue foot, and 0.5
    /// drops 50 at each end, leaving white above blue.
    /// </summary>
    [Theory]
    [InlineData(0, "WW")]
    [InlineData(0.5f, "WB")]
    [InlineData(1, "BB")]
    public void ACoverIsCroppedAboutItsFocus(float fromTop, string expected)
    {
        var sprite = Sprite.FromSvg("Stacked", """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
              <rect width="100" height="50" fill="#fff"/><rect y="50" width="100" height="50" fill="#00f"/>
            </svg>
            """);
        var image = new Image { Sprite = sprite, Fit = ImageFit.Cover, Focus = new(0.5f, fromTop) };
        _player.Show(image.At(Alignment.BottomLeft).Sized(200, 100));

        var seen = Pixels((100, 80), (100, 20));

        Assert.Equal(expected, string.Concat(seen.Select(pixel => pixel == Colour.White ? 'W' : pixel == Blue ? 'B' : '.')));
    }

    [Fact]
    public void AShapeHasItsCornersGradientShadowAndBorder()
    {
        // A white page, so that a dark shadow and a missing corner can both be told from it.
        _player.Show(new Image { Colour = Colour.White }.Holding(
            new Image { Colour = Red, Corners = Corners.Round }.At(Alignment.BottomLeft).Square(200),
            new Image { Gradient = Gradient.Radial(Red, Blue) }.At(Alignment.BottomLeft, 300, 0).Square(200),
            new Image { Colour = Red, Shadow = new Shadow(Colour.Black, Blur: 4, Drop: 40) }.At(Alignment.BottomLeft, 0, 400).Square(200),
            new Image { Colour = Red, BorderWidth = 10, BorderColour = Blue }.At(Alignment.BottomLeft, 300, 400).Square(200)));

        // The round shape has a radius of 100 and (8, 8) lies about 130 from its centre, so the
        // page shows there. Near its corner the radial gradient has reached its last colour.
        Assert.Equal([Colour.White, Red, Blue], Pixels((8, 8), (100, 100), (302, 2)));
        Assert.True(_player.PixelAt(400, 100).R > 0.9f);
        // The square's foot is at 400 and the shadow, dropped by 40, reaches down to about 360, so
        // 380 is in shadow. At 340, read next, a blur of 4 has died out and the page is white
        // again.
        Assert.True(_player.PixelAt(100, 380).R < 0.5f);
        Assert.Equal([Colour.White, Blue, Red], Pixels((100, 340), (303, 500), (400, 500)));
    }

    /// <summary>
    /// Two pixels stretched to 200 units: the spots at 20 and 180 keep clear of the middle, where
    /// smoothing may mix them.
    /// </summary>
    [Fact]
    public void ABitmapIsDrawnFromItsFileAndTinted()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("brevane-").FullName, "halves.png");
        using (var bitmap = new SKBitmap(2, 1))
        {
            (bitmap.Pixels) = [SKColors.White, SKColors.Blue];
            File.WriteAllBytes(path, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }

        var image = new Image { Sprite = Sprite.FromFile(path), Colour = new Colour(0, 1, 1) };
        _player.Show(image.At(Alignment.BottomLeft).Sized(200, 100));
        // The folder goes before the pixels are read, so drawing them must not depend on the file
        // still being there.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);

        Assert.Equal([image.Colour, Blue], Pixels((20, 50), (180, 50)));
    }

    /// <summary>
    /// Three ways for SVG to name another file: an image, a use of an element in another document,
    /// and an external XML entity. In the patterns {0} becomes the path of the PNG and {1} that of
    /// the SVG.
    /// </summary>
    [Theory]
    [InlineData("", """<image width="100" height="100" href="file://{0}"/>""")]
    [InlineData("", """<use href="file://{1}#red"/>""")]
    [InlineData("""<!DOCTYPE svg [<!ENTITY red SYSTEM "file://{1}">]>""", "&red;")]
    public void ArtCannotReachForOtherFiles(string prolog, string reference)
    {
        var folder = Directory.CreateTempSubdirectory("brevane-").FullName;
        var (picture, other) = (Path.Combine(folder, "red.png"), Path.Combine(folder, "red.svg"));
        using (var bitmap = new SKBitmap(1, 1))
        {
            bitmap.Pixels = [SKColors.Red];
            File.WriteAllBytes(picture, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }
        // Both files exist and are wholly red, so a reference that was followed would turn the
        // blue picture red. Without them the test would pass for the wrong reason.
        File.WriteAllText(other, """<svg xmlns="http://www.w3.org/2000/svg"><rect id="red" width="100" height="100" fill="#f00"/></svg>""");
        string Filled(string text) => string.Format(CultureInfo.InvariantCulture, text, picture, other);
        var sprite = Sprite.FromSvg("Reaching", $"""
            {Filled(prolog)}<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
              <rect width="100" height="100" fill="#00f"/>{Filled(reference)}
            </svg>
            """);

        // Shown while the files are still on disk, so that a reference followed on reading or
        // showing the art would find them.
        _player.Show(new Image { Sprite = sprite }.At(Alignment.BottomLeft).Square(100));
        Directory.Delete(folder, recursive: true);

        Assert.NotEqual(Red, _player.PixelAt(50, 50));
    }

    /// <summary>
    /// At 400 wide and centred, the mesh spans 175 to 575 across and 467 to 867 in height, so 185
    /// and 565 lie just inside its red and blue edges.
    /// </summary>
    [Fact]
    public void AMeshBlendsItsCornersAndATurnAboutYOnlyForeshortens()
    {
        var mesh = _player.Show(new Ramp().At(Alignment.Centre).Square(400));
        Assert.True(_player.PixelAt(185, 667) is { R: > 0.9f } && _player.PixelAt(565, 667) is { B: > 0.9f });

        mesh.Node.Rotation = new Vector3(0, 60, 0);

        // The cosine of 60 degrees is 0.5, so the mesh now spans 275 to 475 and 265 is bare. Its
        // height is unchanged, without perspective, so (282, 860) near the top left corner is
        // still red.
        Assert.Equal(Colour.Black, _player.PixelAt(265, 667));
        Assert.True(_player.PixelAt(282, 860).R > 0.9f);
    }

    /// <summary>
    /// The uneven stops put the second colour a quarter of the way along, and the last colour is
    /// transparent, so position, tint and fade are checked together.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStraightGradientIsTintedFadedAndStoppedAsItsDefinitionSays(bool across)
    {
        Colour[] colours = [Colour.White, new Colour(0, 1, 1), Colour.White.WithAlpha(0)];
        var gradient = (across ? Gradient.Horizontal(colours) : Gradient.Vertical(colours)) with { Stops = [0, 0.25f, 1] };
        var tint = new Colour(1, 0.5f, 1, 0.8f);
        _player.Show(new Image { Gradient = gradient, Colour = tint }.At(Alignment.Centre).Sized(600, 600));

        foreach (var share in new[] { 0.1f, 0.25f, 0.6f, 0.9f })
        {
            // Over black, a pixel shows the colour multiplied by its alpha. At share 0.25 the
            // gradient gives (0, 1, 1), the tint makes it (0, 0.5, 1) at alpha 0.8, and the pixel
            // reads about (0, 0.4, 0.8).
            var expected = gradient.At(share) * tint;
            // The image spans 75 to 675 across and 367 to 967 in height. A vertical gradient runs
            // from the top down, hence the subtraction.
            var seen = across ? _player.PixelAt(75 + 600 * share, 667) : _player.PixelAt(375, 967 - 600 * share);
            Assert.Equal(expected.R * expected.A, seen.R, 2e-2);
            Assert.Equal(expected.G * expected.A, seen.G, 2e-2);
            Assert.Equal(expected.B * expected.A, seen.B, 2e-2);
        }
    }

    [Fact]
    public void TheGlitchChangesTheFrameOnlyWhileItIsOn()
    {
        _player.Show(new Image { Gradient = Gradient.Horizontal(Red, Blue) });
        // Samples one vertical line from 10 to 1300. The gradient changes sideways, so a strip of
        // the frame shifted sideways shows up on this line, which it would not do over a flat
        // colour.
        Colour[] Column() => [.. Enumerable.Range(1, 130).Select(y => _player.PixelAt(375, y * 10))];
        var calm = Column();

        Stage.Glitch = 1;
        Assert.NotEqual(calm, Column());
        Stage.Glitch = 0;
        Assert.Equal(calm, Column());
    }

    // A band over a page of fine stripes, blurred from a smaller copy, against the whole page blurred by Skia itself (which
    // is what a canvas without pixels of its own, such as a recording, gets): at the banner's blur, a half-faded one in a
    // window of another size, a band against the top of the screen, a narrower blur, and a card whose face hides the band,
    // also in a wide window, where the phone is a column with a backdrop beside it.
    [Theory]
    [InlineData(16f, 1f, 750, 1334, 900.3f, 1190.6f, false)]
    [InlineData(16f, 0.4f, 709, 1260, 1000.6f, 1245.1f, false)]
    [InlineData(16f, 1f, 750, 1334, 1100.5f, 1334f, false)]
    [InlineData(16f, 1f, 750, 1334, 1000.5f, 1245f, true)]
    [InlineData(8f, 1f, 750, 1334, 700.2f, 900f, false)]
    [InlineData(3f, 1f, 750, 1334, 900.3f, 1100f, false)]
    [InlineData(16f, 1f, 1280, 1000, 1000.5f, 1245f, true)]
    public void AFrostedBandLooksLikeTheWholeBackdropBlurredAndFadesOutAtItsFoot(
        float blur, float alpha, int pixelsWide, int pixelsHigh, float bottom, float top, bool covered)
    {
        // Set before the window size, since Stage.Column, read next, depends on both. Of the cases
        // above, the 1280 by 1000 window is the one that gets a column.
        Stage.KeepsColumn = pixelsWide > pixelsHigh;
        _player.SetWindowSize(pixelsWide, pixelsHigh);
        var (width, height, left) = (750f, top - bottom, Stage.Column.XMin);
        var card = new Rect(left + 16, bottom + 60, width - 32, 110);
        var frost = new Frost { Blur = blur, Feather = 48, Colour = new Colour(0.05f, 0.1f, 0.2f, 0.3f) };
        // Shrunk by ten to stay within the card's opaque face despite its corners of radius 32: a
        // point ten in from both sides is 22 times the root of two, about 31.1, from the corner's
        // centre.
        if (covered)
            frost.Covered = card.Grown(-10);
        var page = new List<Node>();
        // Stripes 3 high at steps of 7 from 500 up to 1333, red and white in turn with bare gaps
        // between, are fine enough for an error in the blur to show.
        for (var row = 0; row < 120; row++)
            page.Add(new Image { Colour = row % 2 == 0 ? Red : Colour.White }.At(Alignment.BottomLeft, 0, 500 + row * 7).Sized(width, 3).Node);
        for (var column = 0; column < 15; column++)
            page.Add(new Image { Colour = Blue }.At(Alignment.BottomLeft, 20 + column * 50, 0).Sized(5, Stage.Height).Node);
        // The order in the list matters: the frost blurs what was drawn before it, and the card,
        // added after, lies on top. Children are placed from the column's left edge, whereas card
        // itself is in stage coordinates, hence the plain 16 below.
        page.Add(new CanvasGroup { Alpha = alpha }.Holding(frost.At(Alignment.BottomLeft, 0, bottom).Sized(width, height)).Node);
        if (covered)
            page.Add(new Image { Colour = Blue, Corners = new Corners(32) }.At(Alignment.BottomLeft, 16, card.YMin).Sized(card.Width, card.Height).Node);
        _player.Show(new Node().Holding([.. page]));

        _player.Draw();
        var scale = Stage.PixelsPerUnit;
        using var recorder = new SKPictureRecorder();
        // The same tree is drawn into a recording, which has no pixels to copy, and then played
        // onto a surface of the window's size to give the reference.
        _player.Runtime.Draw(recorder.BeginRecording(SKRect.Create(pixelsWide, pixelsHigh)));
        using var recording = recorder.EndRecording();
        using var reference = SKSurface.Create(new SKImageInfo(pixelsWide, pixelsHigh, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        reference.Canvas.DrawPicture(recording);
        // Looks straight into the surface's memory, so it must not outlive it; using declarations
        // are disposed in reverse order, which sees to that.
        using var expected = reference.PeekPixels();

        var (worst, total, count) = (0f, 0f, 0);
        // From the band's top to a little below its foot, where a seam would show if the fade ended short of it.
        for (var y = top - 0.5f; y > bottom - 12; y -= 1.5f)
        {
            for (var x = left + 0.5f; x < left + width; x += 3)
            {
                // Stage units become pixels by the scale, with y turned over because pixel rows
                // count downwards. The mask drops the alpha byte, leaving red, green and blue.
                var want = Colour.Hex((uint)expected.GetPixelColor((int)(x * scale), (int)((Stage.Height - y) * scale)) & 0xFFFFFF);
                var seen = _player.PixelAt(x, y);
                var difference = MathF.Max(MathF.Abs(want.R - seen.R), MathF.Max(MathF.Abs(want.G - seen.G), MathF.Abs(want.B - seen.B)));
                (worst, total, count) = (MathF.Max(worst, difference), total + difference, count + 1);
            }
        }
        // On a scale of 255 levels these are about 15 at the worst spot and 4 on average: the
        // first limit catches a local seam, the second a slight error spread over the band.
        Assert.True(worst < 0.06f && total / count < 0.015f,
            $"The band differs from the whole backdrop blurred by {worst:0.000} at most and {total / count:0.0000} on average");
    }

    /// <summary>
    /// Keeps the order of the points, so a test can compare the result with a list of colours.
    /// </summary>
    private Colour[] Pixels(params (float X, float Y)[] points) => Array.ConvertAll(points, at => _player.PixelAt(at.X, at.Y));

    private sealed class Ramp : MeshGraphic
    {
        protected override void BuildMesh(Mesh mesh)
        {
            // The corners go round from the bottom left by way of the top left. Red on both left
            // corners and blue on both right ones make the blend run straight across.
            var (min, max) = (Node.Rect.Min, Node.Rect.Max);
            mesh.AddQuad(new(min, Red), new(new(min.X, max.Y), Red), new(max, Blue), new(new(max.X, min.Y), Blue));
        }
    }
}
