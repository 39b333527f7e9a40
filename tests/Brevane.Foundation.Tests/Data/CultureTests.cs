/*
 * Shows that saved values and design tables do not depend on the device's culture, and that French
 * dates write the first of a month as "1er". The first test saves under one culture, then
 * relaunches and reads under three others, so the values must come from disk. The second formats
 * dates directly and needs no rig.
 */
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Data;

public sealed class CultureTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    public void FilesWrittenInOneCultureReadTheSameInEvery(string writing)
    {
        // The negative fraction and the decimal point would be misread by a parser that followed
        // German number rules.
        using var rig = new DataRig()
            .With("resources/Design/Units.csv", "Id,SingleId,PluralId,Type,Offset,Scale,StringFormat\nU,,,Float,-0.5,1.25,");
        DateTime savedAt;
        // The scope closes after the save, so the writing culture is gone before reading starts.
        using (new CultureScope(writing))
        {
            var scope = rig.Launch().Saves.AccountState;
            scope.SetInt("int", -1234);
            scope.SetFloat("float", -1234.5f);
            scope.SetDouble("double", 1.1e-7);
            PrefsManager.SetFloat("float", -1234.5f);
            PrefsManager.SetDouble("double", 1.1e-7);
            rig.Wait(1);
            rig.Saves.SaveState();
            savedAt = Clock.Now;
        }

        foreach (var reading in new[] { "de-DE", "en-US", "ar-SA" })
        {
            using var culture = new CultureScope(reading);
            var scope = rig.Launch().Saves.AccountState;
            // The units table is loaded afresh inside the loop, so its parsing is also tried under
            // each reading culture.
            var unit = rig.Show(new StatsManager()).GetUnit("U")!;

            Assert.Equal((-1234, -1234.5f, 1.1e-7), (scope.GetInt("int"), scope.GetFloat("float"), scope.GetDouble("double")));
            Assert.Equal((-1234.5f, 1.1e-7), (PrefsManager.GetFloat("float"), PrefsManager.GetDouble("double")));
            Assert.Equal(savedAt, PersistenceManager.GetLastTime(rig.Saves.LocalAppState));
            Assert.Equal((-0.5f, 1.25f), (unit.Offset, unit.Scale));
        }
    }
}

public sealed class CalendarTextTests
{
    /// <summary>
    /// Only a lone d becomes "1er". The padded dd stays 01, a quoted d is plain text, and the
    /// second of the month and English are unchanged.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", 1, "dddd d MMMM", "vendredi 1er novembre")]
    [InlineData("fr-FR", 2, "dddd d MMMM", "samedi 2 novembre")]
    [InlineData("fr-FR", 1, "d MMMM yyyy  ·  HH:mm", "1er novembre 2024  ·  04:00")]
    [InlineData("fr-FR", 1, "dd/MM 'd' d", "01/11 d 1er")]
    [InlineData("en-GB", 1, "dddd d MMMM", "Friday 1 November")]
    public void TheFirstOfAMonthIsWrittenAsTheLanguageWritesIt(string culture, int day, string pattern, string expected)
    {
        var date = new DateTime(2024, 11, day, 4, 0, 0, DateTimeKind.Unspecified);

        Assert.Equal(expected, CalendarText.Format(date, pattern, System.Globalization.CultureInfo.GetCultureInfo(culture)));
    }
}
