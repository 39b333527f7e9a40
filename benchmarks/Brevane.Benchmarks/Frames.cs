using BenchmarkDotNet.Attributes;
using SkiaSharp;

namespace Brevane.Benchmarks;

/// <summary>What a whole frame costs in software, against drawing the same picture straight on the canvas.</summary>
[MemoryDiagnoser]
public class Frames
{
    private const int Bubbles = 12;
    private const float Margin = 32;
    private const float Padding = 24;
    private const float Pitch = 110;
    private const float BubbleHeight = 98;
    private const float Radius = 28;
    private const uint Background = 0x0B1018;
    private const uint Surface = 0x222C3D;
    private const uint Ink = 0xEEF2F8;

    private static readonly string[] Lines = ["A dog walker found the phone", "under Pier 4. It still works."];

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SKSurface _surface = null!;
    private Runtime _runtime = null!;
    private SKTextBlob[] _blobs = [];
    private float _bubbleWidth;
    private int _frame;

    // To and fro by a fraction of a bubble, so that all twelve stay in sight.
    private float NextOffset => Math.Abs(_frame++ % 16 - 8) * 1.5f;

    [GlobalSetup(Target = nameof(BareCanvas))]
    public void PrepareBubbles()
    {
        SetUpStage();
        using var font = new SKFont(SKTypeface.FromFamilyName("Inter"), 30) { Subpixel = true, Hinting = SKFontHinting.None };
        _bubbleWidth = font.MeasureText(Lines[0]) + 2 * Padding;
        _blobs = [.. Lines.Select((line, index) => SKTextBlob.Create(line, font, new SKPoint(Padding, 40 + 39 * index))!)];
    }

    [GlobalSetup(Target = nameof(ScrollList))]
    public void StartDragging()
    {
        BuildList();
        _runtime.Input.Press(Stage.Size / 2 - new Vector2(0, 20));
        RunFrame();
        _runtime.Input.Move(Stage.Size / 2 - new Vector2(0, 8));
        RunFrame();
    }

    [GlobalSetup(Target = nameof(Idle))]
    public void BuildList()
    {
        SetUpStage();
        var rows = new VerticalGroup { Padding = new Insets(Margin, 24, Margin, 200), Spacing = Pitch - BubbleHeight }
            .DockTop(0).FitContent()
            .Holding([.. Enumerable.Range(0, Bubbles).Select(_ => Bubble())]);
        var list = new ScrollView { Content = rows }.With(new Image { Colour = Colour.Hex(Background) }, new Clip());
        _runtime.Run(() => list.Holding(rows).Node.SetParent(null));
        RunFrame();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _runtime.Dispose();
        _surface.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareCanvas()
    {
        var (canvas, offset) = (_surface.Canvas, NextOffset);
        canvas.Clear(0xFF000000 | Background);
        for (var i = 0; i < Bubbles; i++)
        {
            var top = 12 + i * Pitch - offset;
            _paint.Color = 0xFF000000 | Surface;
            canvas.DrawRoundRect(Margin, top, _bubbleWidth, BubbleHeight, Radius, Radius, _paint);
            _paint.Color = 0xFF000000 | Ink;
            foreach (var blob in _blobs)
            {
                canvas.DrawText(blob, Margin, top, _paint);
            }
        }
    }

    [Benchmark]
    public void ScrollList()
    {
        _runtime.Input.Move(Stage.Size / 2 + new Vector2(0, NextOffset - 8));
        if (!RunFrame())
        {
            throw new InvalidOperationException("The list did not move.");
        }
    }

    [Benchmark]
    public void Idle()
    {
        if (RunFrame())
        {
            throw new InvalidOperationException("A still stage was drawn.");
        }
    }

    internal static Node Bubble() => new VerticalGroup { Padding = (Padding, 10) }
        .With(new Image { Colour = Colour.Hex(Surface), Corners = Radius })
        .Holding(new Label { Text = string.Join(' ', Lines), Colour = Colour.Hex(Ink), MaxWidth = 480 });

    private void SetUpStage()
    {
        _surface = SKSurface.Create(new SKImageInfo(Stage.ReferenceWidth, Stage.ReferenceHeight));
        _runtime = new Runtime();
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
