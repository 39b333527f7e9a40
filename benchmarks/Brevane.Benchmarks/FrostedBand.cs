using BenchmarkDotNet.Attributes;

namespace Brevane.Benchmarks;

/// <summary>
/// What the banner's frosted band adds to a frame: a list of chat bubbles scrolled to and fro, drawn in software, with
/// and without a band across the top under an opaque card, as a banner lies over a page, and the band over a still
/// header while the list scrolls below it.
/// </summary>
[MemoryDiagnoser]
public class FrostedBand
{
    private const float BandHeight = 230;
    private const float Feather = 48;

    private SoftwareStage _stage = null!;

    [GlobalSetup(Target = nameof(ListAlone))]
    public void BuildListAlone() => Build(band: false);

    [GlobalSetup(Target = nameof(ListUnderBand))]
    public void BuildListUnderBand() => Build(band: true);

    [GlobalSetup(Target = nameof(ListBelowStillBand))]
    public void BuildListBelowStillBand() => Build(band: true, stillHeader: true);

    [GlobalCleanup]
    public void CleanUp() => _stage.Dispose();

    [Benchmark(Baseline = true)]
    public void ListAlone() => _stage.Drag();

    [Benchmark]
    public void ListUnderBand() => _stage.Drag();

    [Benchmark]
    public void ListBelowStillBand() => _stage.Drag();

    private void Build(bool band, bool stillHeader = false)
    {
        _stage = new SoftwareStage();
        _stage.AddList();
        _stage.Runtime.Run(() =>
        {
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
        _stage.StartDragging();
    }
}
