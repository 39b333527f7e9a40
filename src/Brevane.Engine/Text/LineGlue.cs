namespace Brevane.Engine.Text;

/// <summary>
/// Where a text must not be broken across lines although a space or a hyphen would allow it: a number stays with the
/// word before it and with a unit after it ("Pier 4", "9.8 mm"), an initial, a one-letter word or a short title with the
/// word after it ("C. Pryce", "MV Kittiwake", "à pic"), a small count with the word that it counts ("2 seaux"), and a
/// hyphenated word stays whole ("Vingt-quatre"). Each glued space or hyphen is shaped as its unbreakable twin. A chain of
/// glued words too long for a line is let go again, its weakest glue first: a label or a title before its word, then a
/// count before its word, then a hyphen, then the rest.
/// </summary>
internal static class LineGlue
{
    public const char Space = '\u00A0';
    public const char Hyphen = '\u2011';

    private const int LongestTitle = 3;
    private const int LongestCount = 3;

    private const string Opening = "([{\"'“‘«¿¡";
    private const string Closing = ")]}\"'”’».,;:!?…";
    private const string UnitSigns = "%‰°€$£¥";

    private static readonly HashSet<string> Units = new(
        [
            "mm", "cm", "m", "km", "m²", "m³", "mg", "g", "kg", "t", "ml", "cl", "l", "ms", "s", "min", "mn", "h", "kn", "kt",
            "knots", "nœuds", "nm", "mi", "ft", "mph", "km/h", "m/s", "V", "W", "kW", "Hz", "kHz", "MHz", "dB", "px", "am", "pm",
            "a.m", "p.m", "x",
        ],
        StringComparer.OrdinalIgnoreCase);

    // Words that follow a number without being what it counts ("la jetée 4 avec un dossier").
    private static readonly HashSet<string> Linking = new(
        [
            "à", "au", "aux", "avec", "pour", "par", "sur", "sous", "dans", "depuis", "de", "du", "des", "en", "et", "ou",
            "mais", "qui", "que", "a", "an", "and", "or", "but", "by", "at", "on", "in", "to", "for", "from", "with", "since",
            "of", "the", "is", "was",
        ],
        StringComparer.OrdinalIgnoreCase);

    private const byte Label = 1;
    private const byte Count = 2;
    private const byte Hyphenated = 3;
    private const byte Firm = 4;

    /// <summary>How firmly each space and hyphen of the text is glued, 0 for not at all; null where none is.</summary>
    public static byte[]? Find(string text)
    {
        byte[]? glued = null;
        void Glue(int index, byte strength) => (glued ??= new byte[text.Length])[index] = strength;

        for (var i = 1; i < text.Length - 1; i++)
        {
            if (text[i] is '-' or '\u2010' && char.IsLetter(text[i - 1]) && char.IsLetter(text[i + 1]))
            {
                Glue(i, Hyphenated);
            }
            else if (text[i] == ' ' && !char.IsWhiteSpace(text[i - 1]) && !char.IsWhiteSpace(text[i + 1])
                && Binding(WordBefore(text, i), WordAfterMarks(text, i + 1)) is var strength and not 0
                && !(strength == Label && IsCountAfterAPlainWord(text, i)))
            {
                Glue(i, strength);
            }
            else if (text[i] == ' ' && IsCountBeforeItsNoun(text, i))
            {
                Glue(i, Count);
            }
        }

        return glued;
    }

    /// <summary>
    /// The stretch of glued words around a position, from the start of the first to the end of the last, or an empty
    /// range where the position is not inside one.
    /// </summary>
    public static Range ChainAround(string text, byte[] glued, int index)
    {
        var (start, end) = (index, index);
        while (start > 0 && !IsBreak(text, glued, start - 1))
        {
            start--;
        }

        while (end < text.Length && !IsBreak(text, glued, end))
        {
            end++;
        }

        var inside = false;
        for (var i = start; i < end && !inside; i++)
        {
            inside = glued[i] != 0;
        }

        return inside ? start..end : index..index;
    }

    /// <summary>Lets go of the weakest glue in a stretch of the text.</summary>
    public static void Loosen(Span<byte> glued)
    {
        var weakest = Firm;
        foreach (var strength in glued)
        {
            weakest = strength is not 0 && strength < weakest ? strength : weakest;
        }

        foreach (ref var strength in glued)
        {
            strength = strength == weakest ? (byte)0 : strength;
        }
    }

    private static bool IsBreak(string text, byte[] glued, int index) =>
        char.IsWhiteSpace(text[index]) && glued[index] == 0;

    private static byte Binding(ReadOnlySpan<char> before, ReadOnlySpan<char> after)
    {
        var left = before.TrimStart(Opening);
        var right = after.TrimEnd(Closing);
        var leftCore = left.TrimEnd(Closing);
        var rightCore = right.TrimStart(Opening);
        if (leftCore.IsEmpty || rightCore.IsEmpty)
        {
            return 0;
        }

        // A number and its unit, a one-letter word or an initial before the next word.
        var bare = left.Length == leftCore.Length;
        if (bare && ((IsNumber(leftCore) && IsUnit(rightCore)) || (leftCore.Length == 1 && char.IsLetter(leftCore[0]))))
        {
            return Firm;
        }

        var title = left.EndsWith(".") ? left[..^1] : left;
        if (title.Length == 1 && char.IsUpper(title[0]) && char.IsUpper(rightCore[0]))
        {
            return Firm;
        }

        // A label before its number, a short title before a name.
        if (bare && IsNumber(rightCore) && char.IsLetter(leftCore[^1]))
        {
            return Label;
        }

        return char.IsUpper(rightCore[0]) && title.Length is > 0 and <= LongestTitle && char.IsUpper(title[0]) && IsLetters(title)
            ? Label
            : (byte)0;
    }

    // A small count stays with the word that it counts ("2 seaux", "carried 12 buckets"), unless it is the number of a
    // named thing, whose next word is another matter ("Pier 4 by a dog walker"). A word that opens a sentence wears its
    // capital for that alone ("Found 2 buckets"), and names nothing.
    private static bool IsCountBeforeItsNoun(string text, int space)
    {
        var word = WordBefore(text, space);
        var count = word.TrimStart(Opening);
        var noun = WordAfter(text, space + 1).TrimEnd(Closing);
        if (count.Length > LongestCount || !IsDigits(count) || noun.IsEmpty || !char.IsLower(noun[0])
            || Linking.Contains(noun.ToString()))
        {
            return false;
        }

        var countStart = space - word.Length;
        if (countStart < 2 || text[countStart - 1] != ' ')
        {
            return true;
        }

        var previous = WordBefore(text, countStart - 1);
        var before = previous.TrimStart(Opening);
        return before.IsEmpty || !char.IsUpper(before[0]) || OpensASentence(text, countStart - 1 - previous.Length)
            || Binding(before, count) != Label;
    }

    // "told 200 guests": a number of more than one digit that counts the word after it is no label's number when the word
    // before it is a plain lower-case word ("la jetée 4 était" keeps its label, being one digit).
    private static bool IsCountAfterAPlainWord(string text, int space)
    {
        var before = WordBefore(text, space).TrimStart(Opening);
        var number = WordAfter(text, space + 1);
        var next = space + 1 + number.Length;
        return number.Length > 1 && !before.IsEmpty && char.IsLower(before[0]) && next < text.Length - 1 && text[next] == ' '
            && IsCountBeforeItsNoun(text, next);
    }

    private static bool OpensASentence(string text, int wordStart) =>
        wordStart == 0 || (wordStart >= 2 && text[wordStart - 1] == ' ' && text[wordStart - 2] is '.' or '!' or '?');

    private static bool IsDigits(ReadOnlySpan<char> word)
    {
        foreach (var character in word)
        {
            if (!char.IsAsciiDigit(character))
            {
                return false;
            }
        }

        return !word.IsEmpty;
    }

    private static bool IsNumber(ReadOnlySpan<char> word)
    {
        var digits = word.TrimStart("#№+-−");
        if (digits.IsEmpty || !char.IsDigit(digits[0]) || !char.IsDigit(digits[^1]))
        {
            return false;
        }

        foreach (var character in digits)
        {
            if (!char.IsDigit(character) && character is not ('.' or ',' or ':' or '/'))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsUnit(ReadOnlySpan<char> word) => UnitSigns.Contains(word[0]) || Units.Contains(word.ToString());

    private static bool IsLetters(ReadOnlySpan<char> word)
    {
        foreach (var character in word)
        {
            if (!char.IsLetter(character))
            {
                return false;
            }
        }

        return true;
    }

    private static ReadOnlySpan<char> WordBefore(string text, int end)
    {
        var start = end;
        while (start > 0 && !char.IsWhiteSpace(text[start - 1]))
        {
            start--;
        }

        return text.AsSpan(start..end);
    }

    // French sets its guillemets apart from their words by a space that never breaks: a word before "« Kittiwake »" is
    // bound to "Kittiwake" across the mark, or a one-letter word would be left at the end of a line before it.
    private static ReadOnlySpan<char> WordAfterMarks(string text, int start)
    {
        var word = WordAfter(text, start);
        var next = start + word.Length;
        return word.TrimStart(Opening).IsEmpty && !word.IsEmpty && next + 1 < text.Length && text[next] is '\u00A0' or '\u202F'
            ? WordAfter(text, next + 1)
            : word;
    }

    private static ReadOnlySpan<char> WordAfter(string text, int start)
    {
        var end = start;
        while (end < text.Length && !char.IsWhiteSpace(text[end]))
        {
            end++;
        }

        return text.AsSpan(start..end);
    }
}
