/*
 * Covers three kinds of time: countdown timers driven by the application tick, the day clock that
 * announces new calendar days, and the story clock behind relative time stamps. Tests set or
 * advance the rig's simulated UTC time and never wait for real time. Several run under German,
 * Arabic or English cultures, because stored text must not change with the device. BeginStory
 * starts an episode at the present simulated moment, so a test that needs a particular time of day
 * sets it first.
 */
using System.Globalization;
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Core;

public sealed class TimingTests : CoreTest
{
    [Theory]
    [InlineData(false, "start 1 0.25 0 finish")]
    [InlineData(true, "start 1 0.25 0 finish start 1 0.25")]
    public void ATimerCountsDownOnTheTick(bool loop, string expected)
    {
        var events = new List<string>();
        var timer = new EasyTimer(1, loop);
        timer.sigStarted += () => events.Add("start");
        timer.sigFinished += () => events.Add("finish");
        timer.sigTimeRemainingChanged += left => events.Add(left.ToString(CultureInfo.InvariantCulture));

        timer.Start();
        // The second Start has no effect on a running timer, since "start" is expected only once
        // before the first countdown.
        timer.Start();
        // Steps of 0.75 take a one-second timer to 0.25 and then past zero, which is reported as
        // exactly 0. A looping timer begins again from the full second and drops the 0.5
        // overshoot, so the third step gives 0.25 again.
        Array.ForEach([0.75f, 0.75f, 0.75f], step => AppManager.sigTick?.Invoke(step));
        // Progress is the elapsed share, here 1 - 0.25 = 0.75 in the second round, and it is 0
        // once a timer has finished without looping.
        Assert.Equal(loop ? 0.75f : 0, timer.Progress);
        timer.Cancel();

        Assert.Equal(expected, string.Join(' ', events));
        // A delegate without subscribers is null, so this shows that the timer has let go of the
        // tick.
        Assert.Null(AppManager.sigTick);
    }

    [Fact]
    public void AStoredTimerCountsTheTimeItWasAway()
    {
        var timer = new PersistedEasyTimer(30);
        timer.Start();
        var json = RecordJson.ToJson(timer);
        // The pattern pins both the names of the stored fields and their order.
        Assert.Matches("^{._duration.*_loop.*_isStarted.*_serializableTimeRemaining.*_lastTimeBinary.*_serializedSucc", json);
        // Forty seconds away from a thirty-second timer leave -10. The restored timer reports that
        // overrun as it is until a tick finishes it and sets the remainder to 0.
        Game.Time.Advance(TimeSpan.FromSeconds(40));

        var restored = RecordJson.FromJson<PersistedEasyTimer>(json);
        Assert.Equal((true, -10), (restored.IsStarted, restored.TimeRemaining));

        AppManager.sigTick!(0.01f);
        Assert.Equal((false, 0), (restored.IsStarted, restored.TimeRemaining));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void TheDayClockCountsDaysAcrossASaveAndAtMidnight(string culture)
    {
        var state = new CombinedState { SeasonProgressStates = { new PersistedState() } };
        var days = new List<int>();
        // German would write dots for the slashes of a date pattern, and Saudi Arabic uses another
        // calendar by default. The saved day must still read 12/03/2025.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Start(new AppManager());
        Place(new TimeManager());
        TimeManager.sigDayChanged += days.Add;
        SetLocalTime(new DateTime(2025, 3, 12, 12, 0, 0));
        PersistenceManager.sigRestoreState.Invoke(state);
        PersistenceManager.sigSaveState!(state);
        Assert.Equal("12/03/2025", state.CurrentSeason.GetString("TIME_PREV_DAY"));

        // From noon on the 12th to 23:00 on the 15th is three calendar days, announced as a single
        // change of 3. An hour is then left until midnight, and crossing it adds the 1.
        SetLocalTime(new DateTime(2025, 3, 15, 23, 0, 0));
        PersistenceManager.sigRestoreState.Invoke(state);
        Game.Frames(2);
        Assert.Equal(3600, Transient.GetDouble("TIME_TILL_NEW_DAY"), tolerance: 0.1);
        Game.Time.Advance(TimeSpan.FromHours(1));
        Game.Frames(2);

        Assert.Equal([3, 1], days);
    }

    [Fact]
    public void AFailingDayTickIsLoggedAndStopsTheDayClock()
    {
        var days = new List<int>();
        Game.AllowError("TimeManager.Tick Error");
        Start(new AppManager());
        Place(new TimeManager());
        SetLocalTime(new DateTime(2025, 3, 12, 12, 0, 0));
        PersistenceManager.sigRestoreState.Invoke(new CombinedState { SeasonProgressStates = { new PersistedState() } });
        TimeManager.sigDayChanged += _ => throw new InvalidOperationException("day broke");
        SetLocalTime(new DateTime(2025, 3, 13, 12, 0, 0));
        Game.Frames(2);

        // Plain assignment drops the throwing handler. The empty list therefore proves that the
        // clock has stopped, and the single logged error that it failed only once.
        TimeManager.sigDayChanged = days.Add;
        SetLocalTime(new DateTime(2025, 3, 14, 12, 0, 0));
        Game.Frames(2);

        var entry = Assert.Single(Game.Logged, entry => entry.IsError);
        Assert.StartsWith("error: TimeManager.Tick Error System.InvalidOperationException: day broke", entry.Message, StringComparison.Ordinal);
        Assert.Empty(days);
    }

    /// <summary>
    /// The story stands at 04:00, so 90 seconds earlier reads 03:58. Minutes and hours are cut off,
    /// not rounded: 1:30 is still one minute and 1:59 still one hour. At 1000 days the capped text
    /// replaces the count in years.
    /// </summary>
    [Theory]
    [InlineData("0.00:00:00", "Now")]
    [InlineData("0.00:01:30", "One minute ago\n03:58")]
    [InlineData("0.00:59:00", "59 mins ago\n03:01")]
    [InlineData("0.01:59:00", "An hour ago\n02:01")]
    [InlineData("0.23:00:00", "23 hours ago\n05:00")]
    [InlineData("1", "Yesterday\n04:00")]
    [InlineData("6", "6 days ago\n04:00")]
    [InlineData("10", "One week ago\n04:00")]
    [InlineData("14", "2 weeks ago\n04:00")]
    [InlineData("44", "One month ago\n04:00")]
    [InlineData("60", "2 months ago\n04:00")]
    [InlineData("546", "One year ago\n04:00")]
    [InlineData("730", "2 years ago\n04:00")]
    [InlineData("1000", "999+ days ago\n04:00")]
    public void AStampReadsAsTheTimeSince(string age, string expected)
    {
        BeginStory("en-GB");
        // A lone number parses as whole days, so "6" means six days, while the longer rows are
        // days, hours, minutes and seconds.
        var stamp = TimeStampDisplayer.StoryNow - TimeSpan.Parse(age, CultureInfo.InvariantCulture);

        Assert.Equal(expected, TimeStampDisplayer.GetTimeString(stamp, showDate: true));
    }

    /// <summary>
    /// Two days on, the story stands at 04:00 on 3 November. 23:59 on the 2nd is only four hours
    /// back but is yesterday, and 23:59 on the 1st is two days ago after 28 hours. Exactly midnight
    /// still counts as the day before.
    /// </summary>
    [Theory]
    [InlineData("2019-11-03 00:01", false, "Today")]
    [InlineData("2019-11-03 00:01", true, "00:01")]
    [InlineData("2019-11-03 00:00", true, "Yesterday")]
    [InlineData("2019-11-02 23:59", false, "Yesterday")]
    [InlineData("2019-11-01 23:59", false, "2 days ago")]
    public void DatesCountCalendarDaysOnTheStoryClock(string stamp, bool timeIfToday, string expected)
    {
        BeginStory("en-GB");
        Game.Time.Advance(TimeSpan.FromDays(2));
        var date = DateTime.Parse(stamp, CultureInfo.InvariantCulture);

        Assert.Equal(expected, TimeStampDisplayer.GetDateString(date, timeIfToday));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    public void AStoredCallStampIsTheSameOnEveryDevice(string culture)
    {
        // The stamp joins the story's date with the device's hour and minute, and the seven
        // seconds are written as 00.
        SetLocalTime(new DateTime(2025, 3, 12, 15, 42, 7));
        BeginStory(culture);

        Assert.Equal("01/11/2019 15:42:00", TimeStampDisplayer.CurrentDateWithRealTime);
    }

    [Fact]
    public void AStartingTimeFromADamagedSaveStillGivesADate()
    {
        // With a start at the largest date, the time elapsed since then is hugely negative. The
        // story clock must hold at its first day, 1 November 2019, and not run out of the range of
        // dates.
        IRunningEpisode.Current = new RunningEpisode(DateTime.MaxValue, null);

        Assert.Equal("Today", TimeStampDisplayer.GetDateString(new DateTime(2019, 11, 1)));
    }

    private static void BeginStory(string culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        IRunningEpisode.Current = new RunningEpisode(Clock.Now, null);
    }

    /// <summary>
    /// These dates have no kind, and ToUniversalTime takes such dates as local, so the tests hold
    /// in whatever time zone the machine uses.
    /// </summary>
    private void SetLocalTime(DateTime time) => Game.Time.UtcNow = time.ToUniversalTime();
}
