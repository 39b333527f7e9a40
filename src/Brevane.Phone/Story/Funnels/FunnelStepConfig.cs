namespace Brevane.Phone.Story.Funnels;

/// <summary>One story beat: the events that start and end it and the logic command that it runs.</summary>
public sealed class FunnelStepConfig
{
    public string id = "";
    public string seasonFlagDependency = "";
    public AppEvent startTrigger = new();
    public AppEvent endTrigger = new();
    public string qlyLogicTypeName = "";
    public List<string> qlyLogicArguments = [];
}
