namespace Brevane.Widgets.Stats;

/// <summary>The base of the widgets that follow one stat instance, named by a key that may change while they live.</summary>
public abstract class StatBinding : Component
{
    private string? _boundKey;

    /// <summary>A scope prefix and a stat id, such as "LIFETIME.STAT_TOTAL_TIME_PLAYED".</summary>
    public string Stat { get; set; } = "";

    protected StatInstance? Bound { get; private set; }

    protected virtual bool AllowsEmptyKey => false;

    protected abstract void Show(StatInstance instance, double value);

    protected override void OnUpdate() => Rebind();

    protected override void OnDestroyed() => Unbind();

    protected void Rebind()
    {
        if (Stat == _boundKey)
        {
            return;
        }

        Unbind();
        _boundKey = Stat;
        if (Stat.Length == 0 && AllowsEmptyKey)
        {
            return;
        }

        Bound = StatsManager.Instance?.GetStatInstanceById(Stat);
        if (Bound is null)
        {
            Debug.LogError($"No stat {Stat} for label {Node.Name}");
            return;
        }

        Bound.sigOnChanged += Show;
        Show(Bound, Bound.Value);
    }

    private void Unbind()
    {
        Bound?.sigOnChanged -= Show;
        Bound = null;
    }
}
