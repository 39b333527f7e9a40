/*
 * Sets three costs side by side: Skia calls alone, a dragged list, and a stage on which nothing
 * changes. Each benchmark has a setup that makes a new SoftwareStage. BareCanvas puts no list on
 * it and borrows its canvas and offsets, so that it shares size and motion with ScrollList, which
 * in turn relies on the press that its setup left held.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using static Brevane.Benchmarks.SoftwareStage;

namespace Brevane.Benchmarks;

/// <summary>What a whole frame costs in software, against drawing the same picture straight on the canvas.</summary>
[MemoryDiagnoser]
public class Frames
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SoftwareStage _stage = null!;
    private SKTextBlob[] _blobs = [];
    private float _bubbleWidth;

    [GlobalSetup(Target = nameof(BareCanvas))]
    public void PrepareBubbles()
    {
        _stage = new SoftwareStage();
        using var font = new SKFont(SKTypeface.FromFamilyName("Inter"), 30) { Subpixel = true, Hinting = SKFontHinting.None };
        _bubbleWidth = font.MeasureText(Lines[0]) + 2 * Padding;
        // Shaped once here, so that the baseline measures drawing and not text layout. The
        // baselines lie 40 and 79 below a bubble's top.
        _blobs = [.. Lines.Select((line, index) => SKTextBlob.Create(line, font, new SKPoint(Padding, 40 + 39 * index))!)];
    }

    [GlobalSetup(Target = nameof(ScrollList))]
    public void StartDragging()
    {
        BuildList();
        _stage.StartDragging();
    }

    [GlobalSetup(Target = nameof(Idle))]
    public void BuildList()
    {
        _stage = new SoftwareStage();
        _stage.AddList();
        // Takes the first layout and drawing out of the measurement, and leaves Idle with nothing
        // to draw.
        _stage.RunFrame();
    }

    [GlobalCleanup]
    public void CleanUp() => _stage.Dispose();

    [Benchmark(Baseline = true)]
    public void BareCanvas()
    {
        var (canvas, offset) = (_stage.Canvas.Canvas, _stage.NextOffset);
        canvas.Clear(0xFF000000 | Background);
        for (var i = 0; i < Bubbles; i++)
        {
            // The offset runs from 0 to 12: bubble 2 at offset 3 has its top at 12 + 220 - 3 =
            // 229.
            var top = 12 + i * Pitch - offset;
            _paint.Color = 0xFF000000 | Surface;
            canvas.DrawRoundRect(Margin, top, _bubbleWidth, BubbleHeight, Radius, Radius, _paint);
            _paint.Color = 0xFF000000 | SoftwareStage.Ink;
            foreach (var blob in _blobs)
            {
                canvas.DrawText(blob, Margin, top, _paint);
            }
        }
    }

    [Benchmark]
    public void ScrollList() => _stage.Drag();

    [Benchmark]
    public void Idle()
    {
        if (_stage.RunFrame())
        {
            throw new InvalidOperationException("A still stage was drawn.");
        }
    }
}
