using System.Globalization;

namespace Brevane.Engine.Text;

/// <summary>Steps through a text by what a reader sees as one character. Positions are in UTF-16 units.</summary>
internal static class Graphemes
{
    /// <summary>The end of the character that starts at a position.</summary>
    public static int Next(string text, int index) => index + StringInfo.GetNextTextElementLength(text.AsSpan(index));

    /// <summary>The start of the character that ends at a position.</summary>
    public static int Previous(string text, int index) => Floor(text, index - 1);

    /// <summary>The last boundary between characters at or before a position.</summary>
    public static int Floor(string text, int index)
    {
        if (index >= text.Length)
        {
            return text.Length;
        }

        var boundary = 0;
        for (var next = 0; next <= index; next = Next(text, next))
        {
            boundary = next;
        }

        return boundary;
    }

    public static bool IsEmoji(ReadOnlySpan<char> character) =>
        character.Length > 1 && (character[0] is >= '\uD83C' and <= '\uD83E' || character.ContainsAny('\uFE0F', '\u20E3'));
}
