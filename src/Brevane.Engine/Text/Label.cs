using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Brevane.Engine.Text;

/// <summary>Shows a text, which may hold the tags b, i, u, color, size, mark, link, style and font.</summary>
public class Label : Graphic, ILayoutElement
{
    // Rounding in the layout must not wrap a line that was measured to fit.
    private const float Slack = 0.05f;

    private readonly NativeCache<(TextLayout Layout, float Align, int Visible), TextInk> _ink = new();
    private TaggedText? _tagged;
    private TextLayout? _natural;
    private (TextLayout Layout, float Width)? _wrapped;

    [AllowNull]
    public string Text { get; set => SetAndReshape(ref field, value ?? ""); } = "";

    /// <summary>When off, tags are shown as they are written.</summary>
    public bool RichText { get; set => SetAndReshape(ref field, value); } = true;

    /// <summary>A font family of the system. Empty or unknown, it is the interface font.</summary>
    [AllowNull]
    public string Font { get; set => SetAndReshape(ref field, value ?? ""); } = "";

    public float FontSize { get; set => SetAndReshape(ref field, value); } = 30;

    public FontWeight Weight { get; set => SetAndReshape(ref field, value); } = FontWeight.Regular;

    public bool Italic { get; set => SetAndReshape(ref field, value); }

    public Alignment Alignment { get; set => SetAndRedraw(ref field, value); } = Alignment.Left;

    public bool Wrap { get; set => SetAndReshape(ref field, value); } = true;

    /// <summary>A text that needs more lines than this ends in an ellipsis; 0 is no limit.</summary>
    public int MaxLines { get; set => SetAndReshape(ref field, value); }

    /// <summary>The text wraps here at the latest, and then asks only for its longest line, as a bubble needs.</summary>
    public float MaxWidth { get; set => SetAndReshape(ref field, value); } = float.PositiveInfinity;

    /// <summary>The height of a line, as a multiple of the font size.</summary>
    public float LineHeight { get; set => SetAndReshape(ref field, value); } = 1.3f;

    /// <summary>Extra units between lines.</summary>
    public float LineSpacing { get; set => SetAndReshape(ref field, value); }

    /// <summary>Extra units between letters.</summary>
    public float LetterSpacing { get; set => SetAndReshape(ref field, value); }

    /// <summary>Makes the paragraph run from right to left; otherwise its first letter decides.</summary>
    public bool RightToLeft { get; set => SetAndReshape(ref field, value); }

    public TextMaterial Material { get; set => SetAndRedraw(ref field, value); } = TextMaterial.Plain;

    /// <summary>How many UTF-16 units of <see cref="PlainText"/> show. No line moves and no character is split.</summary>
    public int MaxVisibleCharacters { get; set => SetAndRedraw(ref field, value); } = int.MaxValue;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Tagged.Plain;

    public float PreferredWidth => MathF.Ceiling(Natural.Width);

    /// <summary>The height of the text at the node's present width.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>The box round the lines, in the node's own space.</summary>
    public Rect TextBounds => new(
        Node.Rect.XMin + Origin.X - Layout.Width * Align, Node.Rect.YMax - Origin.Y - Layout.Height, Layout.Width, Layout.Height);

    public int LineCount => Layout.Lines.Length;

    public bool IsTruncated => Layout.Truncated;

    public override string? Caption => PlainText[..Graphemes.Floor(PlainText, MaxVisibleCharacters)];

    /// <summary>Set by a text field: how far the text is scrolled, y down. Such a text is cut off at the rectangle.</summary>
    internal Vector2? Scroll { get; set => SetAndRedraw(ref field, value); }

    internal TextLayout Layout => LayoutAt(Node.Width);

    internal float Align => Alignment.FromStart(Axis.Horizontal);

    /// <summary>Where the layout's origin lies, from the rectangle's top left corner with y down.</summary>
    internal Vector2 Origin
    {
        get
        {
            var spare = Node.Height - Layout.Height;
            var top = (Scroll is null ? spare : Math.Max(spare, 0)) * Alignment.FromStart(Axis.Vertical);
            return new Vector2(Node.Width * Align, top) - Scroll.GetValueOrDefault();
        }
    }

    internal override float Overflow => FontSize + Math.Max(0, Math.Max(Layout.Width - Node.Width, Layout.Height - Node.Height));

    private TaggedText Tagged => _tagged ??= RichText ? TaggedText.Parse(Text, BaseStyle) : TaggedText.Literal(Text, BaseStyle);

    private SpanStyle BaseStyle => new(Font, FontSize, Weight, Italic);

    private TextLayout Natural => _natural ??= Typeset(MaxWidth);

    /// <summary>The size of the text when it has this much room across.</summary>
    public Vector2 GetPreferredSize(float width)
    {
        var layout = LayoutAt(width);
        return new Vector2(MathF.Ceiling(layout.Width), layout.Height);
    }

    /// <summary>The target of the link at a point of the stage, if there is one.</summary>
    public string? LinkAt(Vector2 worldPoint)
    {
        var point = ToLayout(worldPoint);
        return Layout.Boxes(0, MaxVisibleCharacters, Align).FirstOrDefault(hit => hit.Box.Contains(point)).Run?.Style.Link;
    }

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(Wrap || MaxLines > 0 || Scroll is not null ? 0 : PreferredWidth, PreferredWidth)
        : new LayoutSize(Scroll is null ? PreferredHeight : 0, PreferredHeight);

    internal SKPoint ToLayout(Vector2 worldPoint)
    {
        var (local, rect) = (Node.ToLocal(worldPoint), Node.Rect);
        return new Vector2(local.X - rect.XMin, rect.YMax - local.Y) - Origin;
    }

    internal Rect ToWorld(SKRect box)
    {
        var (origin, rect) = (Origin, Node.Rect);
        var local = new Rect(rect.XMin + origin.X + box.Left, rect.YMax - origin.Y - box.Bottom, box.Width, box.Height);
        return local.Transformed(Node.LocalToWorld);
    }

    /// <summary>Moves a canvas from the rectangle's corner to the layout's origin.</summary>
    internal void EnterLayout(SKCanvas canvas)
    {
        if (Scroll is not null)
        {
            canvas.ClipRect(SKRect.Inflate(SKRect.Create(Node.Width, Node.Height), 2, 2));
        }

        canvas.Translate(Origin);
    }

    internal override void Paint(SKCanvas canvas, Vector2 size, float opacity)
    {
        var layout = Layout;
        var ink = _ink.Get(
            (layout, Align, Math.Min(MaxVisibleCharacters, layout.Text.Length)),
            static key => new TextInk(key.Layout, key.Align, key.Visible));
        EnterLayout(canvas);
        Material.Draw(canvas, ink, Colour.WithAlpha(Colour.A * opacity));
    }

    private void SetAndReshape<T>(ref T slot, T value)
    {
        if (SetAndRelayout(ref slot, value))
        {
            (_tagged, _natural, _wrapped) = (null, null, null);
        }
    }

    private TextLayout LayoutAt(float width)
    {
        if (Natural.Width <= width + Slack || !(Wrap || MaxLines > 0))
        {
            return Natural;
        }

        if (_wrapped?.Width != width)
        {
            _wrapped = (Typeset(width), width);
        }

        return _wrapped.Value.Layout;
    }

    private TextLayout Typeset(float width)
    {
        // An empty field still needs a line for its caret to stand on.
        var text = Scroll is not null && Text.Length == 0 ? TaggedText.Literal("\u200B", BaseStyle) : Tagged;
        return Typesetter.Set(text, new Paragraph(LineHeight, LineSpacing, LetterSpacing, MaxLines, RightToLeft), width + Slack);
    }
}
