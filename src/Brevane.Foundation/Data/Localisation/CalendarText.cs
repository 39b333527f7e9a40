using System.Globalization;

namespace Brevane.Foundation.Data.Localisation;

/// <summary>Writes a date for the player as the language writes it, where the culture's own patterns fall short.</summary>
public static class CalendarText
{
    /// <summary>
    /// Formats <paramref name="date"/> with <paramref name="pattern"/>. French writes the first of a month as an ordinal
    /// ("1er novembre"), which no pattern letter gives, so a lone day-of-month letter takes the suffix there.
    /// </summary>
    public static string Format(DateTime date, string pattern, CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        ArgumentNullException.ThrowIfNull(culture);
        if (date.Day == 1 && culture.TwoLetterISOLanguageName == "fr" && LoneDay(pattern) is var at and >= 0)
            pattern = string.Concat(pattern.AsSpan(0, at + 1), "'er'", pattern.AsSpan(at + 1));
        return date.ToString(pattern, culture);
    }

    // The place of a "d" that stands alone (not "dd", "ddd" or inside quotes), or -1.
    private static int LoneDay(string pattern)
    {
        var quoted = false;
        for (var i = 0; i < pattern.Length; i++)
        {
            var letter = pattern[i];
            if (letter == '\'')
                quoted = !quoted;
            else if (!quoted && letter == 'd' && (i == 0 || pattern[i - 1] != 'd') && (i + 1 == pattern.Length || pattern[i + 1] != 'd'))
                return i;
        }
        return -1;
    }
}
