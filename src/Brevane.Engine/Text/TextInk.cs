/*
 * Cuts a layout to its visible characters on construction and keeps the result as glyph blobs
 * grouped by colour, underline boxes and mark boxes. The draw methods then only replay those
 * lists. TextMaterial calls them from back to front: marks, any shadow and outline as silhouettes,
 * then the face with its underlines. Alignment and visible length are baked in, so changing either
 * takes a new instance.
 */
using SkiaSharp;

namespace Brevane.Engine.Text;

/// <summary>The visible part of a laid-out text, prepared once so that drawing it allocates nothing.</summary>
internal sealed class TextInk : IDisposable
{
    private static readonly SKPaint RulePaint = new() { IsAntialias = true };

    /// <summary>
    /// A null colour stands for letters without a colour of their own, which DrawFace fills with
    /// the label's.
    /// </summary>
    private readonly List<(SKTextBlob Blob, Colour? Colour)> _blobs = [];
    private readonly List<(SKRect Box, Colour? Colour)> _underlines = [];
    private readonly List<(SKRect Box, Colour Colour)> _marks = [];

    public TextInk(TextLayout layout, float align, int visibleLength)
    {
        var end = Graphemes.Floor(layout.Text, visibleLength);
        var shown =
            from line in layout.Lines
            from run in line.Runs
            where run.Start < end && run.Glyphs.Length > 0
            group (line, run) by run.Style.Colour;
        // One builder serves all colours, because Build hands over the runs added so far and
        // leaves it empty for the next group.
        using var builder = new SKTextBlobBuilder();
        foreach (var sameColour in shown)
        {
            foreach (var (line, run) in sameColour)
            {
                var glyphs = Array.FindAll(run.Glyphs, glyph => glyph.Index < end);
                var shift = new SKPoint(-line.Width * align, 0);
                var positions = Array.ConvertAll(glyphs, glyph => glyph.Position + shift);
                builder.AddPositionedRun(Array.ConvertAll(glyphs, glyph => glyph.Id), run.Font, positions);
                // BoxOf clamps both positions to the run, so a run over 4 to 10 with the cut at 7
                // gets a box from 4 to 7.
                Decorate(line.BoxOf(run, 0, end, align), line.Baseline, run.Style);
            }

            if (builder.Build() is { } blob)
            {
                _blobs.Add((blob, sameColour.Key));
            }
        }
    }

    public void DrawMarks(SKCanvas canvas, float opacity)
    {
        foreach (var (box, colour) in _marks)
        {
            RulePaint.Color = colour.ToSkia(opacity);
            canvas.DrawRect(box, RulePaint);
        }
    }

    /// <summary>Draws the letters in the paint's own colour, whatever their tags say.</summary>
    public void DrawSilhouette(SKCanvas canvas, SKPaint paint, float x, float y)
    {
        foreach (var (blob, _) in _blobs)
        {
            canvas.DrawText(blob, x, y, paint);
        }
    }

    /// <summary>Draws the letters in their tags' colours, or else in the given one, whose alpha applies to all.</summary>
    public void DrawFace(SKCanvas canvas, SKPaint paint, Colour colour)
    {
        foreach (var (blob, own) in _blobs)
        {
            // The fallback colour already holds its own alpha, so only a tag's colour needs it
            // passed in.
            paint.Color = own?.ToSkia(colour.A) ?? colour.ToSkia();
            canvas.DrawText(blob, 0, 0, paint);
        }

        foreach (var (box, own) in _underlines)
        {
            RulePaint.Color = own?.ToSkia(colour.A) ?? colour.ToSkia();
            canvas.DrawRect(box, RulePaint);
        }
    }

    /// <summary>
    /// The blobs hold native memory and belong to this object, so nothing may be drawn from it
    /// afterwards.
    /// </summary>
    public void Dispose() => _blobs.ForEach(entry => entry.Blob.Dispose());

    private void Decorate(SKRect box, float baseline, SpanStyle style)
    {
        if (style.Mark is { } mark)
        {
            _marks.Add((box, mark));
        }

        if (style.Underline)
        {
            // The offset and thickness follow the font size: at size 120 the line starts 15 below
            // the baseline and is 8 thick.
            _underlines.Add((SKRect.Create(box.Left, baseline + style.Size / 8, box.Width, style.Size / 15), style.Colour));
        }
    }
}
