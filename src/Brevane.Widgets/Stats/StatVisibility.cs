namespace Brevane.Widgets.Stats;

/// <summary>Shows or hides its node by comparing a stat with a target. It keeps listening while hidden.</summary>
public sealed class StatVisibility : StatBinding
{
    public event Action? Shown;

    public event Action? Hidden;

    /// <summary>How the stat must compare with the target for the node to show.</summary>
    public enum Criteria
    {
        ShowWhenLT = TransientVisibility.Criteria.ShowWhenLT,
        ShowWhenLTEq = TransientVisibility.Criteria.ShowWhenLTEq,
        ShowWhenEq = TransientVisibility.Criteria.ShowWhenEq,
        ShowWhenGTEq = TransientVisibility.Criteria.ShowWhenGTEq,
        ShowWhenGT = TransientVisibility.Criteria.ShowWhenGT,
    }

    public double Target { get; set; }

    public Criteria Rule { get; set; }

    public void OnStatChanged(StatInstance instance, double value)
    {
        var visible = TransientVisibility.Holds((TransientVisibility.Criteria)Rule, value, Target);
        Node.SetActive(visible);
        (visible ? Shown : Hidden)?.Invoke();
    }

    protected override void OnCreated() => Rebind();

    protected override void Show(StatInstance instance, double value) => OnStatChanged(instance, value);
}
