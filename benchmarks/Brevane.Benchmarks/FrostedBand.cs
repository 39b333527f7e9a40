using BenchmarkDotNet.Attributes;
using Brevane.Engine.Drawing;
using SkiaSharp;

namespace Brevane.Benchmarks;

/// <summary>
/// What the banner's frosted band adds to a frame: a list of chat bubbles scrolled to and fro, drawn in software, with
/// and without a band across the top under an opaque card, as a banner lies over a page, and the band over a still
/// header while the list scrolls below it.
/// </summary>
[MemoryDiagnoser]
public class FrostedBand
{
    private const int Bubbles = 12;
    private const float Pitch = 110;
    private const float BandHeight = 230;
    private const float Feather = 48;

    private SKSurface _surface = null!;
    private Runtime _runtime = null!;
    private int _frame;

    [GlobalSetup(Target = nameof(ListAlone))]
    public void BuildListAlone() => Build(band: false);

    [GlobalSetup(Target = nameof(ListUnderBand))]
    public void BuildListUnderBand() => Build(band: true);

    [GlobalSetup(Target = nameof(ListBelowStillBand))]
    public void BuildListBelowStillBand() => Build(band: true, stillHeader: true);

    [GlobalCleanup]
    public void CleanUp()
    {
        _runtime.Dispose();
        _surface.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void ListAlone() => Scroll();

    [Benchmark]
    public void ListUnderBand() => Scroll();

    [Benchmark]
    public void ListBelowStillBand() => Scroll();

    private void Build(bool band, bool stillHeader = false)
    {
        _surface = SKSurface.Create(new SKImageInfo(Stage.ReferenceWidth, Stage.ReferenceHeight));
        _runtime = new Runtime();
        var rows = new VerticalGroup { Padding = new Insets(32, 24, 32, 200), Spacing = Pitch - 98 }
            .DockTop(0).FitContent()
            .Holding([.. Enumerable.Range(0, Bubbles).Select(_ => Frames.Bubble())]);
        var list = new ScrollView { Content = rows }.With(new Image { Colour = Colour.Hex(0x0B1018) }, new Clip());
        _runtime.Run(() =>
        {
            list.Holding(rows).Node.SetParent(null);
            var bottom = Stage.ReferenceHeight - 100 - BandHeight;
            if (stillHeader)
            {
                new Image { Colour = Colour.Hex(0x16202E) }.At(Alignment.BottomLeft, 0, bottom - 40)
                    .Sized(Stage.ReferenceWidth, BandHeight + 140).Node.SetParent(null);
            }
            if (band)
            {
                var card = new Rect(16, bottom + Feather, Stage.ReferenceWidth - 32, 150);
                new Frost { Blur = 16, Feather = Feather, Colour = new Colour(0.05f, 0.1f, 0.2f, 0.12f), Covered = card.Grown(-10) }
                    .At(Alignment.BottomLeft, 0, bottom).Sized(Stage.ReferenceWidth, BandHeight).Node.SetParent(null);
                new Image { Colour = Colour.Hex(0x222C3D), Corners = new Corners(32) }
                    .At(Alignment.BottomLeft, card.XMin, card.YMin).Sized(card.Width, card.Height).Node.SetParent(null);
            }
        });
        _runtime.Input.Press(Stage.Size / 2 - new Vector2(0, 20));
        RunFrame();
        _runtime.Input.Move(Stage.Size / 2 - new Vector2(0, 8));
        RunFrame();
    }

    // To and fro by a fraction of a bubble, so that every frame has something new under the band.
    private void Scroll()
    {
        _runtime.Input.Move(Stage.Size / 2 + new Vector2(0, Math.Abs(_frame++ % 16 - 8) * 1.5f - 8));
        if (!RunFrame())
        {
            throw new InvalidOperationException("The list did not move.");
        }
    }

    private bool RunFrame()
    {
        _runtime.Frame(Clock.FrameSeconds);
        var changed = _runtime.NeedsDraw;
        if (changed)
        {
            _runtime.Draw(_surface.Canvas);
        }
        return changed;
    }
}
