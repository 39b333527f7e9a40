/*
 * Checks how stats are updated, kept per scope and written out with their units. The constructor
 * shows a StatsManager on a rig whose Stats.csv is the table below, and the tests then work
 * through StatsManager or a StatValue made from an id. EnterEpisode and SaveAndRestart repeat that
 * start after a scene change or a new launch, which shows what each scope outlasts. The formatting
 * tests need no stored values.
 */
namespace Brevane.Foundation.Tests.Data;

public sealed class StatsTests : IDisposable
{
    private const string Table = """
        id,unitId,type,userFacing,daily,session,lifetime
        SUM,UNIT_NUMBER,Incremental,no,yes,yes,yes
        LOW,UNIT_NUMBER,Min,no,no,no,yes

        ODD,UNIT_NUMBER,Average,no,no,no,yes
        HIGH,UNIT_NUMBER,2,no,no,no,yes
        LAST,UNIT_NUMBER,Value,no,no,no,yes
        """;

    private readonly DataRig _rig = new DataRig().WithStory().With("resources/Design/Stats.csv", Table).Launch();

    public StatsTests() => _rig.Show(new StatsManager());

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The updates are 5, 3 and 4, so the sum is 12, the least 3, the greatest 5 and the last 4.
    /// The final 4 changes neither the least nor the greatest. LOW reads 0 beforehand but ends at
    /// 3, so the first update is not compared with that 0.
    /// </summary>
    [Theory]
    [InlineData("SUM", 12, true)]
    [InlineData("LOW", 3, false)]
    [InlineData("HIGH", 5, false)]
    [InlineData("LAST", 4, true)]
    public void AnUpdateFollowsTheStatsType(string id, double expected, bool lastChanges)
    {
        StatValue stat = id;
        Assert.Equal(0, stat.LifetimeValue);

        stat.Update(5);
        stat.Update(3);

        Assert.Equal(lastChanges, stat.Update(4));
        Assert.Equal(expected, stat.LifetimeValue);
    }

    [Fact]
    public void ARowWithAnUnknownTypeIsReportedAndSkipped()
    {
        Assert.False(StatsManager.UpdateStat("ODD", 1));
        // Rows are counted with the heading as row 1 and the blank line included, which puts ODD
        // at 5.
        Assert.Contains("Table 'resources/Design/Stats.csv', row 5", Assert.Single(_rig.Complaints).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TakingNeedsEnoughAndOnlyRealChangesAreAnnounced()
    {
        StatValue stat = "LAST";
        var seen = new List<double>();
        stat.AddChangedCallback(StatScope.Lifetime, (_, value) => seen.Add(value));

        // The first 0 is announced although the stat already read 0; the second is not. The failed
        // take of 6 announces nothing, and taking 5 brings the last 0.
        stat.Update(0);
        stat.Update(0);
        stat.Update(5);

        Assert.Equal((false, true), (stat.TryTake(StatScope.Lifetime, 6), stat.TryTake(StatScope.Lifetime, 5)));
        Assert.Equal([0, 5, 0], seen);
    }

    [Fact]
    public void TheSessionOutlastsTheSceneAndTheOtherScopesOutlastTheProcess()
    {
        StatValue held = "SUM";
        held.Update(2);
        Assert.Equal(2, held.SessionValue);
        _rig.GoTo(SceneLoadingManager.Scene.SeasonSelect);
        Assert.Equal("", StatsManager.FormatStatValue("SUM", 1));

        EnterEpisode();
        held.Update(1);
        Assert.Equal((3, 3, 3), (held.SessionValue, Sum("DAILY"), Sum("LIFETIME")));

        SaveAndRestart();
        Assert.Equal((0, 3, 3), (Sum("SESSION"), Sum("DAILY"), Sum("LIFETIME")));
        // LOW was never updated, so no value may have been saved for it.
        Assert.False(_rig.Saves.AccountState.HasKey("LIFETIME.LOW"));
    }

    [Fact]
    public void YesterdaysValueDoesNotComeBackAfterARestart()
    {
        StatsManager.UpdateStat("SUM", 2);
        _rig.Saves.SaveState();

        // Raises the day change by hand. The daily 2 is already saved, so the next save must
        // replace or remove it.
        TimeManager.sigDayChanged!(1);
        SaveAndRestart();

        Assert.Equal((0, 2), (Sum("DAILY"), Sum("LIFETIME")));
    }

    /// <summary>
    /// 3725 is 3600 + 2 × 60 + 5. With a day present, the long form stops at hours and shows a
    /// zero, and 59.5 is rounded to 60 without a carry into minutes.
    /// </summary>
    [Theory]
    [InlineData("UNIT_TIME", 3725, "1 hour 2 minutes 5 seconds")]
    [InlineData("UNIT_TIME", 86400, "1 day 0 hours")]
    [InlineData("UNIT_TIME_SHORT", 90060, "1d 1h 1m")]
    [InlineData("UNIT_TIME_SHORT", 59.5, "60s")]
    [InlineData("UNIT_TIME_SHORT", 0.5, "")]
    [InlineData("UNIT_TIME_SHORT", -90060, "")]
    [InlineData("UNIT_UNKNOWN", 12, "12")]
    public void DurationsAreSpelledOutInParts(string unit, double seconds, string expected) =>
        Assert.Equal(expected, StatsManager.FormatUnitValue(unit, seconds));

    // French sets a unit apart from its number with a space that never breaks, short as the unit may be.
    [Theory]
    [InlineData("fr", 297, "4\u00A0min 57\u00A0s")]
    [InlineData("fr", 90060, "1\u00A0j 1\u00A0h 1\u00A0min")]
    [InlineData("en", 297, "4m 57s")]
    public void AShortDurationIsWrittenAsThePlayersLanguageWritesIt(string language, double seconds, string expected)
    {
        LocalizationManager.Current.SetUpLanguageUsingCode(language, "");

        Assert.Equal(expected, StatsManager.FormatUnitValue("UNIT_TIME_SHORT", seconds));
    }

    /// <summary>
    /// The offset is added before scaling: (45061.625 + 1) × 2 = 90125.25 seconds, which is 1 day
    /// or 25 hours, 2 minutes and 5.25 seconds, so {h} counts the day's hours too. For -0.5 the
    /// result is exactly 1, which takes the singular.
    /// </summary>
    [Theory]
    [InlineData(StatUnit.Type.RaceTime, "{d} {h}:{m}:{s}.{ms}", 45061.625, "01 25:02:05.25")]
    [InlineData(StatUnit.Type.RaceTime, "{m}:{s}", 2.75, "00:7")]
    [InlineData(StatUnit.Type.Float, "{1.Value}{Spacing}{1.Units}", 616.25, "<style=v>1,234.5</style> <style=u>days</style>")]
    [InlineData(StatUnit.Type.Integer, "{1.Units}", -0.5, "<style=u>day</style>")]
    [InlineData(StatUnit.Type.ListPosition, "#{1.Value}", 999, "#<style=v>2000</style>")]
    public void AUnitOffsetsScalesAndFillsItsPattern(StatUnit.Type type, string pattern, double value, string expected)
    {
        using var culture = new CultureScope("en-GB");
        var unit = new StatUnit
        {
            Id = "U",
            UnitType = type,
            StringFormat = pattern,
            Offset = 1,
            Scale = 2,
            SingleId = "UNIT_DAY",
            PluralId = "UNIT_DAYS",
        };

        Assert.Equal(expected, unit.Format(value, "u", "v"));
    }

    [Fact]
    public void ADurationWhosePartIsItselfADurationStillEnds()
    {
        // Makes the unit that writes the seconds a duration itself, which would recurse without
        // end if nothing stopped it.
        const string Units = "Id,SingleId,PluralId,Type,Offset,Scale,StringFormat\nUNIT_SECONDS_ROUNDED,,,Time,0,1,";
        _rig.With("resources/Design/Units.csv", Units).Launch().Show(new StatsManager());

        Assert.Equal("5", StatsManager.FormatUnitValue("UNIT_SECONDS_ROUNDED", 5));
    }

    private static double Sum(string scope) => StatsManager.ValueForStat($"{scope}.SUM");

    private void EnterEpisode()
    {
        _rig.Show(new StatsManager());
        // Comes after Show, so that the new manager is present when the restore callbacks run.
        _rig.Saves.callRestoreCallbacks();
    }

    private void SaveAndRestart()
    {
        _rig.Saves.SaveState();
        _rig.Launch();
        EnterEpisode();
    }
}
