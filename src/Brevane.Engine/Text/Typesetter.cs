using SkiaSharp;
using Topten.RichTextKit;

namespace Brevane.Engine.Text;

/// <summary>What decides the lines of a text besides its width. A line limit of 0 is no limit.</summary>
internal readonly record struct Paragraph(
    float LineHeight, float LineSpacing, float LetterSpacing, int MaxLines, bool RightToLeft);

/// <summary>Shapes a text and breaks it into lines.</summary>
internal sealed class Typesetter
{
    // How far below the middle of its line the baseline lies, as a share of the font size: capitals come out centred.
    private const float BaselineDrop = 0.364f;

    private static readonly Typesetter Shared = new();

    private readonly TextBlock _block = new() { FontMapper = Fonts.Shared, Alignment = TextAlignment.Left };
    private readonly Dictionary<IStyle, SpanStyle> _styles = [];

    // Where each code point starts in the UTF-16 text, and then the text's length.
    private readonly List<int> _offsets = [];

    // The spaces and hyphens of the text being shaped that may not end a line.
    private byte[]? _glued;

    public static TextLayout Set(TaggedText text, Paragraph paragraph, float width)
    {
        lock (Shared)
        {
            return Shared.Lay(text, paragraph, width);
        }
    }

    private TextLayout Lay(TaggedText text, Paragraph paragraph, float width)
    {
        Shape(text, paragraph, width);
        var truncated = paragraph.MaxLines > 0 && _block.Lines.Count > paragraph.MaxLines;
        if (truncated)
        {
            text = Truncate(text, paragraph, width);
            Shape(text, paragraph, width);
        }

        var lines = new List<TextLayout.Line>();
        var top = 0f;
        foreach (var line in _block.Lines)
        {
            lines.Add(Copy(line, top, paragraph));
            top = lines[^1].Bottom + paragraph.LineSpacing;
        }

        if (text.Plain.EndsWith('\n') && lines.Count != paragraph.MaxLines)
        {
            var last = lines[^1];
            lines.Add(new TextLayout.Line(text.Plain.Length, text.Plain.Length, top, last.Height, top, 0, []));
        }

        return new TextLayout(text.Plain, [.. lines], truncated);
    }

    // Cuts inside a word if need be, so that the last line is as full as it can be.
    private TaggedText Truncate(TaggedText text, Paragraph paragraph, float width)
    {
        var (fits, overflows) = (0, _offsets[_block.Lines[paragraph.MaxLines].End]);
        while (overflows - fits > 1)
        {
            var middle = (fits + overflows) / 2;
            Shape(text.CutAt(Graphemes.Floor(text.Plain, middle)), paragraph, width);
            (fits, overflows) = _block.Lines.Count <= paragraph.MaxLines ? (middle, overflows) : (fits, middle);
        }

        return text.CutAt(Graphemes.Floor(text.Plain, fits));
    }

    // A chain of glued words that had to be broken all the same is loosened and shaped again.
    private void Shape(TaggedText text, Paragraph paragraph, float width)
    {
        _glued = LineGlue.Find(text.Plain);
        ShapeOnce(text, paragraph, width);
        while (_glued is not null && BrokenChain(text.Plain) is { } chain)
        {
            LineGlue.Loosen(_glued.AsSpan(chain));
            ShapeOnce(text, paragraph, width);
        }
    }

    private Range? BrokenChain(string plain)
    {
        for (var line = 0; line < _block.Lines.Count - 1; line++)
        {
            var end = _offsets[_block.Lines[line].End];
            if (LineGlue.ChainAround(plain, _glued!, end) is var chain && chain.Start.Value < end)
            {
                return chain;
            }
        }

        return null;
    }

    private void ShapeOnce(TaggedText text, Paragraph paragraph, float width)
    {
        _block.Clear();
        _styles.Clear();
        _offsets.Clear();
        _block.MaxWidth = float.IsFinite(width) ? Math.Max(width, 1) : null;
        _block.BaseDirection = paragraph.RightToLeft ? TextDirection.RTL : TextDirection.Auto;
        foreach (var span in text.Spans)
        {
            AddSpan(text.Plain, span, paragraph.LetterSpacing);
        }

        _offsets.Add(text.Plain.Length);
    }

    // Text fonts have black-and-white shapes for some emoji, so those are handed to the emoji font by name.
    private void AddSpan(string plain, TaggedText.Span span, float letterSpacing)
    {
        var start = span.Start;
        for (int index = start, next; index < span.End; index = next)
        {
            next = Math.Min(Graphemes.Next(plain, index), span.End);
            if (Graphemes.IsEmoji(plain.AsSpan(index..next)))
            {
                Add(plain, start..index, span.Style, letterSpacing);
                Add(plain, index..next, span.Style with { Font = Fonts.Emoji, Italic = false }, letterSpacing);
                start = next;
            }
        }

        Add(plain, start..span.End, span.Style, letterSpacing);
    }

    private void Add(string plain, Range range, SpanStyle style, float letterSpacing)
    {
        var codePoints = new List<int>();
        var offset = range.Start.Value;
        foreach (var rune in plain.AsSpan(range).EnumerateRunes())
        {
            // Control characters have no glyph and would be drawn as boxes.
            var glued = _glued is not null && _glued[offset] != 0;
            codePoints.Add(rune.Value switch
            {
                '\n' => '\n',
                '\t' => ' ',
                < ' ' => '\u200B',
                ' ' when glued => LineGlue.Space,
                '-' or '\u2010' when glued => LineGlue.Hyphen,
                var other => other,
            });
            _offsets.Add(offset);
            offset += rune.Utf16SequenceLength;
        }

        if (codePoints.Count == 0)
        {
            return;
        }

        var shaped = new Style
        {
            FontFamily = style.Font,
            FontSize = style.Size,
            FontWeight = (int)style.Weight,
            FontItalic = style.Italic,
            LetterSpacing = letterSpacing,
        };
        _styles[shaped] = style;
        _block.AddText(new Topten.RichTextKit.Utils.Slice<int>([.. codePoints]), shaped);
    }

    // Lines are spaced by font size alone, so that an emoji or a foreign word does not push its neighbours apart.
    private TextLayout.Line Copy(TextLine line, float top, Paragraph paragraph)
    {
        var (size, left, right) = (0f, float.MaxValue, float.MinValue);
        foreach (var run in line.Runs)
        {
            size = Math.Max(size, run.Style.FontSize);
            if (run.RunKind == FontRunKind.Normal)
            {
                (left, right) = (Math.Min(left, run.XCoord), Math.Max(right, run.XCoord + run.Width));
            }
        }

        (left, right) = left <= right ? (left, right) : (0, 0);
        var height = MathF.Round(size * paragraph.LineHeight);
        var baseline = top + MathF.Round(height / 2 + size * BaselineDrop);
        var shift = new SKPoint(-left, baseline - line.YCoord - line.BaseLine);
        var runs = line.Runs.Select(run => Copy(run, shift)).ToArray();
        return new TextLayout.Line(_offsets[line.Start], _offsets[line.End], top, height, baseline, right - left, runs);
    }

    private TextLayout.Run Copy(FontRun run, SKPoint shift)
    {
        var style = _styles[run.Style];
        var inked = run.RunKind == FontRunKind.Normal;
        var glyphs = new TextLayout.Glyph[inked ? run.Glyphs.Length : 0];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new TextLayout.Glyph(run.Glyphs[i], run.GlyphPositions[i] + shift, _offsets[run.Clusters[i]]);
        }

        var start = _offsets[run.Start];
        var edges = new float[_offsets[run.End] - start + 1];
        for (var point = run.Start; point < run.End; point++)
        {
            edges.AsSpan(_offsets[point] - start).Fill(run.GetXCoordOfCodePointIndex(point) + shift.X);
        }

        edges[^1] = run.XCoord + shift.X + (run.Direction == TextDirection.RTL ? 0 : run.Width);
        return new TextLayout.Run(start, style, Fonts.Shared.Sized(run.Typeface, style.Size, style.Italic), glyphs, edges);
    }
}
