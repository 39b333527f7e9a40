namespace Brevane.Engine.Text;

/// <summary>How a stretch of text is set. Without a colour of its own it takes its label's.</summary>
internal sealed record SpanStyle(string Font, float Size, FontWeight Weight, bool Italic)
{
    public bool Underline { get; init; }

    public Colour? Colour { get; init; }

    public Colour? Mark { get; init; }

    public string? Link { get; init; }
}
