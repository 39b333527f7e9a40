/*
 * Submits stat values to the service's Java library and reads back their aggregate.
 * SubmitStatRecordNow returns a task with both the submitted and the aggregated stat, while
 * SubmitStatRecord sends the same two values and gives no answer.
 */
using static Vantorra.Games.Bridge.AndroidJavaConverter;

namespace Vantorra.Games.Progression.Stats;

internal sealed class AndroidStatsApi(IJavaObject vtgSdk) : IStatsApi
{
    public Task<VantorraResult<SubmitStatRecordResult>> SubmitStatRecordNow(StatRecord statRecord)
    {
        VtLog.LogInvariant($"VantorraAndroidStats SubmitStatNow: {statRecord.Name}, value: {statRecord.Value}");
        return vtgSdk.Ask("submitStatNow", ParseSubmission, statRecord.Name, statRecord.Value);
    }

    public void SubmitStatRecord(StatRecord statRecord)
    {
        VtLog.Log("VantorraAndroidStats SubmitStat: ");
        vtgSdk.Call("submitStat", statRecord.Name, statRecord.Value);
    }

    public Task<VantorraResult<AggregatedStat?>> GetAggregatedStat(string statName)
    {
        VtLog.Log("VantorraAndroidStats GetAggregatedStat  statName: " + statName);
        return vtgSdk.Ask("getAggregatedStat", ToAggregatedStat, statName);
    }

    /// <summary>
    /// Missing data, or a null field in it, reaches the converters as null, and each half is read
    /// independently of the other.
    /// </summary>
    private static SubmitStatRecordResult ParseSubmission(IJavaObject? data) =>
        new(ToStatItem(data?.Get<IJavaObject?>("submittedStat")), ToAggregatedStat(data?.Get<IJavaObject?>("aggregatedStat")));
}
