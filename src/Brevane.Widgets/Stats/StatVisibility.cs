namespace Brevane.Widgets.Stats;

/// <summary>Shows or hides its node by comparing a stat with a target. It keeps listening while hidden.</summary>
public sealed class StatVisibility : StatBinding
{
    public event Action? Shown;

    public event Action? Hidden;

    public enum Criteria
    {
        ShowWhenLT,
        ShowWhenLTEq,
        ShowWhenEq,
        ShowWhenGTEq,
        ShowWhenGT,
    }

    public double Target { get; set; }

    public Criteria Rule { get; set; }

    public void OnStatChanged(StatInstance instance, double value)
    {
        var visible = Rule switch
        {
            Criteria.ShowWhenLT => value < Target,
            Criteria.ShowWhenLTEq => value <= Target,
            Criteria.ShowWhenEq => value == Target,
            Criteria.ShowWhenGTEq => value >= Target,
            Criteria.ShowWhenGT => value > Target,
            _ => false,
        };
        Node.SetActive(visible);
        (visible ? Shown : Hidden)?.Invoke();
    }

    protected override void OnCreated() => Rebind();

    protected override void Show(StatInstance instance, double value) => OnStatChanged(instance, value);
}
