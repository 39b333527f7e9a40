namespace Brevane.Game.Cohorts;

/// <summary>One group of an experiment, and the percentage of players that it takes.</summary>
public sealed class Cohort : IWeighted
{
    public string Name = "";
    public int Coverage;
    public bool Enabled;

    public int Weight => Coverage;
}

/// <summary>The contents of a cohort file.</summary>
public sealed class CohortList
{
    public List<Cohort> Cohorts = [];
}

/// <summary>The names of cohorts that no file lists.</summary>
public static class CohortDefinitions
{
    public const string CONTROL = "CONTROL";
}
