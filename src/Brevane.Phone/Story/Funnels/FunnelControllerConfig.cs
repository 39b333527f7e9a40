namespace Brevane.Phone.Story.Funnels;

/// <summary>An episode's funnel, as the story's JSON asset gives it.</summary>
public sealed class FunnelControllerConfig : ConfigAsset
{
    public List<FunnelStepConfig> funnelSteps = [];
}
