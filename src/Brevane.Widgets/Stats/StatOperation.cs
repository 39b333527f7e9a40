namespace Brevane.Widgets.Stats;

/// <summary>Updates a stat on a click; with a value of 0 it resets the stat's lifetime value instead.</summary>
public sealed class StatOperation : OnClickHandler
{
    public string StatId { get; set; } = "";

    public float Value { get; set; }

    public override void OnClick()
    {
        if (Value != 0)
        {
            StatsManager.UpdateStat(StatId, Value);
        }
        else
        {
            StatsManager.Instance?.GetStatInstance(StatScope.Lifetime, StatId)?.Reset();
        }
    }
}
