using SkiaSharp;

namespace Brevane.Benchmarks;

/// <summary>A stage drawn in software at the default size, with the list of chat bubbles that the frame benchmarks drag.</summary>
internal sealed class SoftwareStage : IDisposable
{
    public const int Bubbles = 12;
    public const float Margin = 32;
    public const float Padding = 24;
    public const float Pitch = 110;
    public const float BubbleHeight = 98;
    public const float Radius = 28;
    public const uint Background = 0x0B1018;
    public const uint Surface = 0x222C3D;
    public const uint Ink = 0xEEF2F8;

    public static readonly string[] Lines = ["A dog walker found the phone", "under Pier 4. It still works."];

    private int _frame;

    public SKSurface Canvas { get; } = SKSurface.Create(new SKImageInfo(Stage.ReferenceWidth, Stage.ReferenceHeight));

    public Runtime Runtime { get; } = new();

    // To and fro by a fraction of a bubble, so that all twelve stay in sight and every frame has something new.
    public float NextOffset => Math.Abs(_frame++ % 16 - 8) * 1.5f;

    /// <summary>Puts the scrolling list of bubbles on the stage.</summary>
    public void AddList()
    {
        var rows = new VerticalGroup { Padding = new Insets(Margin, 24, Margin, 200), Spacing = Pitch - BubbleHeight }
            .DockTop(0).FitContent()
            .Holding([.. Enumerable.Range(0, Bubbles).Select(_ => Bubble())]);
        var list = new ScrollView { Content = rows }.With(new Image { Colour = Colour.Hex(Background) }, new Clip());
        Runtime.Run(() => list.Holding(rows).Node.SetParent(null));
    }

    /// <summary>Presses on the list and moves far enough for the drag to take hold.</summary>
    public void StartDragging()
    {
        Runtime.Input.Press(Stage.Size / 2 - new Vector2(0, 20));
        RunFrame();
        Runtime.Input.Move(Stage.Size / 2 - new Vector2(0, 8));
        RunFrame();
    }

    /// <summary>Moves the drag by the next offset and draws the frame, which must have changed.</summary>
    public void Drag()
    {
        Runtime.Input.Move(Stage.Size / 2 + new Vector2(0, NextOffset - 8));
        if (!RunFrame())
        {
            throw new InvalidOperationException("The list did not move.");
        }
    }

    /// <summary>Runs a frame and draws it when anything changed; says whether it did.</summary>
    public bool RunFrame()
    {
        Runtime.Frame(Clock.FrameSeconds);
        var changed = Runtime.NeedsDraw;
        if (changed)
        {
            Runtime.Draw(Canvas.Canvas);
        }
        return changed;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Canvas.Dispose();
    }

    private static Node Bubble() => new VerticalGroup { Padding = (Padding, 10) }
        .With(new Image { Colour = Colour.Hex(Surface), Corners = Radius })
        .Holding(new Label { Text = string.Join(' ', Lines), Colour = Colour.Hex(Ink), MaxWidth = 480 });
}
