using System.Globalization;

namespace Brevane.Foundation.Core.Timing;

/// <summary>The in-story clock, a fixed start plus the real time played since, and its short texts.</summary>
public static class TimeStampDisplayer
{
    public const string now = "Now#LocKey: TIMESTAMP_NOW";
    public const string min = "One minute ago#LocKey: TIMESTAMP_MIN";
    public const string mins = "{0} mins ago#LocKey: TIMESTAMP_MINS";
    public const string hour = "An hour ago#LocKey: TIMESTAMP_HOUR";
    public const string hours = "{0} hours ago#LocKey: TIMESTAMP_HOURS";
    public const string today = "Today#LocKey: TIMESTAMP_TODAY";
    public const string day = "Yesterday#LocKey: TIMESTAMP_DAY";
    public const string days = "{0} days ago#LocKey: TIMESTAMP_DAYS";
    public const string week = "One week ago#LocKey: TIMESTAMP_WEEK";
    public const string weeks = "{0} weeks ago#LocKey: TIMESTAMP_WEEKS";
    public const string month = "One month ago#LocKey: TIMESTAMP_MONTH";
    public const string months = "{0} months ago#LocKey: TIMESTAMP_MONTHS";
    public const string year = "One year ago#LocKey: TIMESTAMP_YEAR";
    public const string years = "{0} years ago#LocKey: TIMESTAMP_YEARS";
    public const string maxString = "999+ days ago#LocKey: TIMESTAMP_MAXSTRING";
    public const string separator = "\n";
    public const string fakeStartingTime = "01/11/19 04:00";

    /// <summary>The culture of every date in tables, scripts and saves.</summary>
    public static readonly CultureInfo StoryCulture = CultureInfo.GetCultureInfo("en-GB");

    public static readonly DateTime StoryStart = DateTime.Parse(fakeStartingTime, StoryCulture);

    /// <summary>The in-story now, to the second. Outside an episode the story stands at its start.</summary>
    public static DateTime StoryNow => ToStoryTime(Clock.Now);

    /// <summary>The in-story now in the device's culture.</summary>
    public static string CurrentTime => StoryNow.ToString(CultureInfo.CurrentCulture);

    /// <summary>The in-story now to the minute, in <see cref="StoryCulture"/> as it gets stored.</summary>
    public static string CurrentStoryTimeText
    {
        get
        {
            var now = StoryNow;
            return new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, 0).ToString(StoryCulture);
        }
    }

    /// <summary>The in-story date with the real hour and minute, in <see cref="StoryCulture"/> as it gets stored.</summary>
    public static string CurrentDateWithRealTime =>
        (StoryNow.Date + new TimeSpan(Clock.Now.Hour, Clock.Now.Minute, 0)).ToString(StoryCulture);

    /// <summary>What the in-story clock read at a real, local moment.</summary>
    public static DateTime ToStoryTime(DateTime moment)
    {
        var episode = IRunningEpisode.Current;
        var elapsed = moment - episode?.RealStartingTime ?? TimeSpan.Zero;

        // A damaged save can hold any starting time, and the sum must stay a date.
        var ticks = Math.Clamp(StoryStart.Ticks + elapsed.Ticks, 0, DateTime.MaxValue.Ticks);
        if (episode?.LatestStoryTime is { } latest) ticks = Math.Min(ticks, latest.Ticks);
        return new DateTime(ticks - ticks % TimeSpan.TicksPerSecond);
    }

    /// <summary>The time since a stamp, measured from now or from the end of the in-story day.</summary>
    public static TimeSpan GetTimeSince(DateTime stamp, bool useDateOnly) =>
        useDateOnly ? StoryNow.Date - stamp + TimeSpan.FromDays(1) : StoryNow - stamp;

    /// <summary>"Today" (or the time), "Yesterday" or a count of calendar days.</summary>
    public static string GetDateString(DateTime stamp, bool showTimeIfToday = false)
    {
        var elapsed = GetTimeSince(stamp, true);
        return showTimeIfToday && elapsed.Days < 1 ? ShortTime(stamp) : DaysText(elapsed);
    }

    public static string GetTimeAndDaysOnlyString(DateTime stamp, bool showDate = false) =>
        showDate ? DaysText(GetTimeSince(stamp, false)) + separator + ShortTime(stamp) : ShortTime(stamp);

    /// <summary>The stamp's short time, under a text such as "3 hours ago" when the date is asked for.</summary>
    public static string GetTimeString(DateTime stamp, bool showDate = false)
    {
        if (!showDate)
        {
            return ShortTime(stamp);
        }

        var elapsed = GetTimeSince(stamp, false);
        return elapsed.TotalMinutes < 1 ? LocaliseTimeStamp(now) : RelativeText(elapsed) + separator + ShortTime(stamp);
    }

    public static string LocaliseTimeStamp(string text) => LocalizationManager.LocalizeTagged(text);

    private static string RelativeText(TimeSpan elapsed) => elapsed switch
    {
        { Days: >= 1000 } => LocaliseTimeStamp(maxString),
        { Days: >= 547 } => Counted(years, elapsed.Days / 365),
        { Days: >= 365 } => LocaliseTimeStamp(year),
        { Days: >= 45 } => Counted(months, elapsed.Days / 30),
        { Days: >= 30 } => LocaliseTimeStamp(month),
        { Days: >= 11 } => Counted(weeks, elapsed.Days / 7),
        { Days: >= 7 } => LocaliseTimeStamp(week),
        { Days: >= 1 } => DaysText(elapsed),
        { Hours: > 1 } => Counted(hours, elapsed.Hours),
        { Hours: 1 } => LocaliseTimeStamp(hour),
        { Minutes: > 1 } => Counted(mins, elapsed.Minutes),
        _ => LocaliseTimeStamp(min),
    };

    private static string DaysText(TimeSpan elapsed) => elapsed.Days switch
    {
        < 1 => LocaliseTimeStamp(today),
        1 => LocaliseTimeStamp(day),
        < 1000 => Counted(days, elapsed.Days),
        _ => LocaliseTimeStamp(maxString),
    };

    private static string Counted(string text, int count) =>
        LocaliseTimeStamp(text).Replace("{0}", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    // Only the time of day is formatted: some device calendars cannot represent every date.
    private static string ShortTime(DateTime stamp) => TimeOnly.FromDateTime(stamp).ToString("t", CultureInfo.CurrentCulture);
}
