/*
 * Joins a step's config, read afresh at each access, to its one piece of changing state, the
 * completion mark that the controller sets, saves and restores.
 */
namespace Brevane.Phone.Story.Funnels;

/// <summary>A story beat of the running episode, and whether it has been played.</summary>
public sealed class FunnelStep(FunnelStepConfig config)
{
    internal const string NoRunner = "FunnelStep Error: QlyLogicRunner is null";

    public bool complete;

    public string ID => config.id;
    public string SeasonFlagDependency => config.seasonFlagDependency;
    public bool HasSeasonFlagDependency => !string.IsNullOrEmpty(SeasonFlagDependency);
    public AppEvent StartTrigger => config.startTrigger;
    public AppEvent EndTrigger => config.endTrigger;

    /// <summary>
    /// Passes the name and the argument list on separately, so no command text is parsed; a name
    /// that is not registered throws in the runner.
    /// </summary>
    public void RunLogic(QlyLogicRunner? logicRunner)
    {
        Debug.Assert(logicRunner is not null, NoRunner);
        logicRunner.RunLogic(config.qlyLogicTypeName, config.qlyLogicArguments);
    }

    public void SetComplete() => complete = true;

    public void Reset() => complete = false;
}
