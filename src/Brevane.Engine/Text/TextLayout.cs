using SkiaSharp;

namespace Brevane.Engine.Text;

/// <summary>
/// A text set in lines, each starting at x = 0, with y running down from the top of the first. Positions in the text are in
/// UTF-16 units. Where a method takes <c>align</c>, each line is moved left by that share of its width.
/// </summary>
internal sealed class TextLayout(string text, TextLayout.Line[] lines, bool truncated)
{
    public string Text => text;

    public Line[] Lines => lines;

    public bool Truncated => truncated;

    public float Width { get; } = lines.Length == 0 ? 0 : lines.Max(line => line.Width);

    public float Height => lines.Length == 0 ? 0 : lines[^1].Bottom;

    /// <summary>The upright line at which a character typed at this position would appear. There must be some text.</summary>
    public SKRect CaretAt(int index, float align)
    {
        var line = Array.FindLast(lines, candidate => candidate.Start <= index)!;
        var x = line.EdgeAt(index) - line.Width * align;
        return new SKRect(x, line.Top, x, line.Bottom);
    }

    /// <summary>The boundary between characters that is nearest to a point.</summary>
    public int IndexNear(SKPoint point, float align)
    {
        if (lines.Length == 0)
        {
            return 0;
        }

        var line = Array.Find(lines, candidate => point.Y < candidate.Bottom) ?? lines[^1];
        var x = point.X + line.Width * align;
        var nearest = line.Start;
        for (var index = line.Start; index < line.End;)
        {
            index = Graphemes.Next(text, index);

            // The end of any line but the last is the start of the next one.
            var onLine = index < line.End || line == lines[^1];
            if (onLine && Math.Abs(line.EdgeAt(index) - x) < Math.Abs(line.EdgeAt(nearest) - x))
            {
                nearest = index;
            }
        }

        return nearest;
    }

    /// <summary>The boxes that a stretch of the text fills, one for each run that it touches.</summary>
    public IEnumerable<(SKRect Box, Run Run)> Boxes(int start, int end, float align) =>
        from line in lines
        from run in line.Runs
        where run.Start < end && run.End > start
        select (line.BoxOf(run, start, end, align), run);

    /// <summary>One placed glyph and the position in the text that it comes from.</summary>
    public readonly record struct Glyph(ushort Id, SKPoint Position, int Index);

    /// <summary>Glyphs of one font, style and direction; an edge is the x at which a position of the text lies.</summary>
    public sealed record Run(int Start, SpanStyle Style, SKFont Font, Glyph[] Glyphs, float[] Edges)
    {
        public int End => Start + Edges.Length - 1;

        public float EdgeAt(int index) => Edges[Math.Clamp(index, Start, End) - Start];
    }

    /// <summary>One laid-out line: its stretch of the text, its box and its runs.</summary>
    public sealed record Line(int Start, int End, float Top, float Height, float Baseline, float Width, Run[] Runs)
    {
        public float Bottom => Top + Height;

        public float EdgeAt(int index) => Runs.Where(run => run.Start <= index).MaxBy(run => run.Start)?.EdgeAt(index) ?? 0;

        public SKRect BoxOf(Run run, int start, int end, float align) =>
            new SKRect(run.EdgeAt(start) - Width * align, Top, run.EdgeAt(end) - Width * align, Bottom).Standardized;
    }
}
