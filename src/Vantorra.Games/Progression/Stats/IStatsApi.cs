namespace Vantorra.Games.Progression.Stats;

/// <summary>The numbers that the service keeps about the player.</summary>
public interface IStatsApi
{
    Task<VantorraResult<SubmitStatRecordResult>> SubmitStatRecordNow(StatRecord statRecord);

    /// <summary>Submits without waiting for an answer.</summary>
    void SubmitStatRecord(StatRecord statRecord);

    Task<VantorraResult<AggregatedStat?>> GetAggregatedStat(string statName);
}

/// <summary>One value submitted for a stat.</summary>
public sealed record StatRecord(string Name, int Value);

/// <summary>What all the submitted values of a stat come to.</summary>
public sealed record AggregatedStat(string Name, int Value);

/// <summary>A submission, and the stat after it.</summary>
public sealed record SubmitStatRecordResult(StatRecord? SubmittedStat, AggregatedStat? AggregatedStat);
