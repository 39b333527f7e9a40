/*
 * Checks how a player is drawn into a cohort, how the drawn name is kept in the device's
 * preferences, and which cohort files are refused. Each test has its own Player, disposed
 * afterwards, and CohortFile builds the JSON that the tool parses.
 */
using Brevane.Game.Cohorts;

namespace Brevane.Game.Tests.Cohorts;

public sealed class CohortsTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void PlayersAreDrawnByCoverageAndNeverIntoADisabledCohort()
    {
        var draws = Enumerable.Range(0, 200).Select(_ =>
        {
            // Without this the first draw would be kept and the other 199 would repeat it.
            Device.Current.Preferences.DeleteKey(CohortsTool.PlayerCohortKey);
            CohortsTool.ParseCohorts(CohortFile(("A", 30, true), ("B", 50, false)));
            return CohortsTool.CurrentCohort;
        }).ToList();

        Assert.Equal(["A", "CONTROL"], draws.Distinct().Order(StringComparer.Ordinal));
        // A coverage of 30 gives about 60 of 200 draws, and 20 either way is roughly three
        // standard deviations.
        Assert.InRange(draws.Count(name => name == "A"), 40, 80);
    }

    [Fact]
    public void AStoredCohortIsKeptUntilTheFileDropsIt()
    {
        // With a coverage of 1 against 98, a redraw would almost surely give another name, so
        // keeping RARE shows that nothing was drawn.
        Device.Current.Preferences.SetString(CohortsTool.PlayerCohortKey, "RARE");
        File.WriteAllText(CohortsTool.CohortFilePath, CohortFile(("RARE", 1, true), ("COMMON", 98, true)));

        CohortsTool.LoadCohortFileLocal();
        Assert.Equal(("RARE", true), (CohortsTool.CurrentCohort, CohortsTool.PlayerInExperiment));

        CohortsTool.LoadCohortFileBaked();
        _player.Machine.Restart();
        Assert.Equal(("CONTROL", false), (CohortsTool.CurrentCohort, CohortsTool.PlayerInExperiment));
    }

    /// <summary>
    /// The first file already holds A at 30, so these cases bring the total to 100, give a cohort
    /// no coverage, repeat a name and use the control group's own name.
    /// </summary>
    [Theory]
    [InlineData("B", 70)]
    [InlineData("B", 0)]
    [InlineData("A", 10)]
    [InlineData("CONTROL", 10)]
    public void AnUnsoundFileStoresNothing(string name, int coverage)
    {
        Assert.Throws<ArgumentException>(() => CohortsTool.ParseCohorts(CohortFile(("A", 30, true), (name, coverage, true))));

        Assert.Equal(("", true), (CohortsTool.CurrentCohort, CohortsTool.PlayerInExperiment));
    }

    private static string CohortFile(params (string Name, int Coverage, bool Enabled)[] cohorts) =>
        System.Text.Json.JsonSerializer.Serialize(
            new { Cohorts = cohorts.Select(it => new { it.Name, it.Coverage, it.Enabled }) });
}
