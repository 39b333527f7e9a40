/*
 * Keeps no stats: a submission comes back as its own aggregate, so 5 yields 5, yet reading that
 * stat afterwards gives 0.
 */
namespace Vantorra.Games.Progression.Stats;

internal sealed class NoOpStatsApi : IStatsApi
{
    public Task<VantorraResult<SubmitStatRecordResult>> SubmitStatRecordNow(StatRecord statRecord) =>
        NoOp.Answer(new SubmitStatRecordResult(statRecord, new AggregatedStat(statRecord.Name, statRecord.Value)));

    public void SubmitStatRecord(StatRecord statRecord) => VtLog.Log("SubmitStatRecord");

    public Task<VantorraResult<AggregatedStat?>> GetAggregatedStat(string statName) =>
        NoOp.Answer<AggregatedStat?>(new(statName, 0));
}
