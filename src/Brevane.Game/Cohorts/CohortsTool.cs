using System.Text;

namespace Brevane.Game.Cohorts;

/// <summary>Puts the player into one cohort of an experiment by weighted chance, and remembers the choice.</summary>
public static class CohortsTool
{
    public const string PlayerCohortKey = "PLAYER_COHORT";

    private const string FileName = "cohorts.json";
    private const string LogPrefix = "COHORTS:";

    // A few experiments take a few hundred bytes; a larger file is not a list of cohorts.
    private const long MaxBytes = 1024 * 1024;

    public static string CurrentCohort => Device.Current.Preferences.GetString(PlayerCohortKey, "");

    /// <summary>Also true while no cohort is stored.</summary>
    public static bool PlayerInExperiment => CurrentCohort != CohortDefinitions.CONTROL;

    public static string CohortFilePath => Path.Combine(Device.Current.DataFolder, FileName);

    public static void LoadCohortFileLocal() => ParseCohorts(Encoding.UTF8.GetString(
        DataFile.Read(CohortFilePath, MaxBytes) ?? throw new FileNotFoundException($"{CohortFilePath} is missing.")));

    public static void LoadCohortFileBaked() => ParseCohorts(
        BuiltInResources.Load<TextAsset>(FileName)?.Text
            ?? throw new FileNotFoundException($"The resource {FileName} is missing."));

    /// <exception cref="ArgumentException">A name comes twice, or a draw is due and a cohort's share is not positive.</exception>
    public static void ParseCohorts(string jsonData)
    {
        Dictionary<string, Cohort> cohorts = [];
        foreach (var cohort in RecordJson.FromJson<CohortList>(jsonData)?.Cohorts ?? [])
        {
            Debug.LogFormat("{0} cohort: {1} @ {2} is enabled:{3}", LogPrefix, cohort.Name, cohort.Coverage, cohort.Enabled);
            if (cohort.Enabled)
            {
                cohorts.Add(cohort.Name, cohort);
            }
        }

        var rest = 100 - cohorts.Values.Sum(cohort => cohort.Coverage);
        cohorts.Add(CohortDefinitions.CONTROL, new Cohort { Name = CohortDefinitions.CONTROL, Coverage = rest, Enabled = true });
        DealWithCohorts(cohorts);
    }

    private static void DealWithCohorts(Dictionary<string, Cohort> cohorts)
    {
        if (CurrentCohort is { Length: > 0 } stored)
        {
            if (cohorts.ContainsKey(stored))
            {
                Debug.Log($"{LogPrefix} Player is in cohort: {stored}");
                LogExperiment();
                return;
            }

            Debug.Log("Player has no cohort");
        }

        SetNewCohort(cohorts);
    }

    private static void SetNewCohort(Dictionary<string, Cohort> cohorts)
    {
        Debug.Log($"{LogPrefix} SetNewCohort");
        var name = new RandomWeightedPicker<Cohort>(cohorts.Values).PickAnItem().Name;
        Debug.Log($"{LogPrefix} SetNewCohort ({name})");
        Device.Current.Preferences.SetString(PlayerCohortKey, name);
        Debug.Log($"{LogPrefix} Player In Cohort : ({CurrentCohort})");
        LogExperiment();
    }

    private static void LogExperiment() => Debug.Log($"{LogPrefix} Player In Experiment : ({PlayerInExperiment})");
}
