namespace Brevane.Phone.Story.Funnels;

/// <summary>An episode's funnel, as the story's JSON asset gives it.</summary>
public sealed class FunnelControllerConfig
{
    public List<FunnelStepConfig> funnelSteps = [];
}
