/*
 * Turns a raw number into display text. Format applies the unit's offset and scale, then UnitType
 * sends the result to a duration, a stopwatch reading or a count with a localized word. A duration
 * is built out of other units: its parts go back through StatsManager.FormatUnitValue, which finds
 * the unit for the part and calls Format on it. Because that path can come back to the same unit,
 * _formatting marks an instance as busy while it builds a duration.
 */
using System.Globalization;
using System.Text;

namespace Brevane.Foundation.Data.Stats;

/// <summary>A way to show a number: a count with its unit word, a duration in words or a stopwatch reading.</summary>
public sealed class StatUnit
{
    private const double Minute = 60;
    private const double Hour = 60 * Minute;
    private const double Day = 24 * Hour;

    private bool _formatting;

    /// <summary>The form in which the number is written.</summary>
    public enum Type
    {
        Float,
        Integer,
        TimeShort,
        Time,
        RaceTime,
        ListPosition,
    }

    public required string Id { get; init; }

    public string SingleId { get; init; } = "";

    public string PluralId { get; init; } = "";

    public Type UnitType { get; init; }

    public float Offset { get; init; }

    public float Scale { get; init; } = 1;

    public string StringFormat { get; init; } = "";

    public string Format(double value, string? unitStyle = null, string? valueStyle = null)
    {
        // The offset is added before scaling: with Offset 1 and Scale 2, a value of 3 becomes 8.
        var scaled = (value + Offset) * Scale;
        return UnitType switch
        {
            Type.Time => FormatDuration(scaled, ""),
            Type.TimeShort => FormatDuration(scaled, "_SHORT"),
            Type.RaceTime => FormatStopwatch(scaled),
            _ => FormatCount(scaled, unitStyle, valueStyle),
        };
    }

    private static string Styled(string text, string? style) =>
        string.IsNullOrEmpty(style) ? text : $"<style={style}>{text}</style>";

    private static string TwoDigits(double value) => Math.Floor(value).ToString("00", CultureInfo.InvariantCulture);

    private string FormatCount(double value, string? unitStyle, string? valueStyle)
    {
        var format = UnitType switch { Type.Float => "N1", Type.Integer => "N0", _ => "G" };
        var number = value.ToString(format, CultureInfo.CurrentCulture);
        // The word is chosen from the value before rounding, so 1.04 in a Float unit is written
        // with one decimal as 1.0 and still takes the plural.
        var word = LocalizationManager.Localize(value == 1 ? SingleId : PluralId);
        var spacing = LocalizationManager.Instance?.SelectedLanguage is Languages.Korean or Languages.Japanese ? "" : " ";
        return new StringBuilder(StringFormat)
            .Replace("{1.Value}", Styled(number, valueStyle))
            .Replace("{Spacing}", spacing)
            .Replace("{1.Units}", Styled(word, unitStyle))
            .ToString();
    }

    private string FormatDuration(double seconds, string suffix)
    {
        // A table that made one of the parts a duration itself would otherwise overflow the stack.
        if (_formatting)
        {
            return seconds.ToString(CultureInfo.CurrentCulture);
        }

        // 86430 seconds split into 1 day, 0 hours, 0 minutes and 30 seconds: the hours stay
        // because there is a day, the minutes drop out. When no part reaches 1, the text is empty.
        var days = Math.Truncate(seconds / Day);
        (string Unit, double Amount, bool Forced)[] parts =
        [
            ("UNIT_DAYS", days, false),
            ("UNIT_HOURS", Math.Truncate(seconds % Day / Hour), days >= 1),
            ("UNIT_MINUTES", Math.Truncate(seconds % Hour / Minute), false),
            ("UNIT_SECONDS_ROUNDED", Math.Round(seconds % Minute, MidpointRounding.ToEven), false),
        ];
        // The query runs only inside string.Join, so the flag has to be up before that call and
        // stay up until it returns.
        _formatting = true;
        var text = string.Join(' ', parts
            .Where(part => part.Amount >= 1 || part.Forced)
            .Select(part => StatsManager.FormatUnitValue(part.Unit + suffix, part.Amount)));
        _formatting = false;
        return text;
    }

    // Only a reading with hundredths pads its seconds; without them the seconds stand as they are.
    private string FormatStopwatch(double seconds)
    {
        // Days and hours are totals, not remainders of one another: 90061 seconds give 01 for {d},
        // 25 for {h} and 01 for {m}.
        var text = new StringBuilder(StringFormat)
            .Replace("{d}", TwoDigits(seconds / Day))
            .Replace("{h}", TwoDigits(seconds / Hour))
            .Replace("{m}", TwoDigits(seconds % Hour / Minute));
        if (!StringFormat.Contains("{ms}", StringComparison.Ordinal))
        {
            return text.Replace("{s}", Math.Floor(seconds % Minute).ToString(CultureInfo.InvariantCulture)).ToString();
        }

        // Both parts are cut, not rounded: 83.457 gives 23 seconds and 45 hundredths, the latter
        // from 8345 % 100.
        return text.Replace("{s}", TwoDigits(seconds % Minute))
            .Replace("{ms}", TwoDigits(Math.Truncate(seconds * 100) % 100))
            .ToString();
    }
}
