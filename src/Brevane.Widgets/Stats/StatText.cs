using StatType = Brevane.Foundation.Data.Stats.Stat.Type;

namespace Brevane.Widgets.Stats;

/// <summary>Shows a stat, formatted with its unit, on the markup label of its node.</summary>
public sealed class StatText : StatBinding
{
    private MarkupText? _markupText;

    protected override bool AllowsEmptyKey => true;

    public void InitComponents() => _markupText = Node.Get<MarkupText>();

    /// <summary>A best time that was never set shows nothing.</summary>
    public void UpdateLabel(StatInstance instance, double value) => _markupText?.SetText(
        instance is { HasBeenSet: false, Stat.StatType: StatType.Min }
            ? ""
            : StatsManager.FormatStatValue(instance.StatId, instance.HasBeenSet ? value : 0));

    protected override void OnCreated() => InitComponents();

    protected override void OnEnabled()
    {
        Rebind();
        if (Bound is not null)
        {
            UpdateLabel(Bound, Bound.Value);
        }
    }

    protected override void Show(StatInstance instance, double value) => UpdateLabel(instance, value);
}
