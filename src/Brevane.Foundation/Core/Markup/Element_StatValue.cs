/*
 * Looks its stat up once, in the constructor, and then shows the value through the instance's
 * change signal or Refresh. Clear ends the subscription; enabling and disabling leave it alone.
 */
namespace Brevane.Foundation.Core.Markup;

/// <summary>A stat instance's value, followed from construction until cleared. Without stats it shows the id.</summary>
public sealed class Element_StatValue : Element
{
    private readonly string? _unitType;
    private StatInstance? _statInstance;

    public Element_StatValue(string id, string? unitType)
    {
        _unitType = unitType;
        if (!StatsManager.Instance.IsAlive())
        {
            SetContents(id);
        }
        else if ((_statInstance = StatsManager.Instance.GetStatInstanceById(id)) is null)
        {
            // The instance stays null here, so the contents remain empty and Refresh does nothing.
            Debug.LogErrorFormat("MarkupElement: Unable to find stat '{0}'", id);
        }
        else
        {
            _statInstance.sigOnChanged += Show;
        }
    }

    public override void Clear()
    {
        _statInstance?.sigOnChanged -= Show;
        _statInstance = null;
        base.Clear();
    }

    public override void Refresh()
    {
        // Without an instance the contents stay as they are, which keeps the id set by the
        // constructor when there are no stats.
        if (_statInstance is not null)
        {
            Show(_statInstance, _statInstance.Value);
        }
    }

    private void Show(StatInstance instance, double value)
    {
        // A stat that was never set shows as 0, whatever value it reports.
        var shown = instance.HasBeenSet ? value : 0;
        SetContents(string.IsNullOrEmpty(_unitType)
            ? StatsManager.FormatStatValue(instance.StatId, shown)
            : StatsManager.FormatUnitValue(_unitType, shown));
    }
}
