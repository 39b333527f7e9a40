namespace Brevane.Foundation.Core.Bindings;

/// <summary>Shows or hides its node by comparing a stored number with a target.</summary>
public sealed class TransientVisibility : StoreBinding
{
    private const float ScaleSeconds = 0.2f;

    /// <summary>How the value must compare with the target for the node to show.</summary>
    public enum Criteria
    {
        ShowWhenLT,
        ShowWhenLTEq,
        ShowWhenEq,
        ShowWhenGTEq,
        ShowWhenGT,
    }

    /// <summary>May change at any time: the new id is picked up in the next frame.</summary>
    public string Id { get; set; } = "";

    public float Target { get; set; }

    public Criteria Comparison { get; set; }

    public VisibilityMode Mode { get; set; }

    /// <summary>The last number read; until there is one, the number to compare.</summary>
    public double Value { get; set; }

    public static bool Holds(Criteria criteria, double value, double target) => criteria switch
    {
        Criteria.ShowWhenLT => value < target,
        Criteria.ShowWhenLTEq => value <= target,
        Criteria.ShowWhenEq => value == target,
        Criteria.ShowWhenGTEq => value >= target,
        Criteria.ShowWhenGT => value > target,
        _ => false,
    };

    public static void ApplyVisibility(Node node, bool show, VisibilityMode mode)
    {
        switch (mode)
        {
            case VisibilityMode.ObjectActive:
                node.SetActive(show);
                break;
            case VisibilityMode.SelectableInteractive:
                node.Get<Control>()?.Interactable = show;
                break;
            case VisibilityMode.AnimateScale:
                Tween.CancelAll(node);
                node.ScaleTo(show ? Vector2.One : Vector2.Zero, ScaleSeconds);
                break;
            case VisibilityMode.PlayAnimation:
                node.Get<Animator>()?.SetBool("Show", show);
                break;
            case VisibilityMode.ChildObjectsActive:
                node.Children.ToList().ForEach(child => child.SetActive(show));
                break;
        }
    }

    protected override void OnCreated() => Follow(Id);

    protected override void OnUpdate() => Follow(Id);

    protected override void Evaluate()
    {
        var id = WatchedId!;
        Value = Transient.GetType(id) switch
        {
            TransientType.Float => Transient.GetFloat(id),
            TransientType.Double => Transient.GetDouble(id),
            TransientType.Int => Transient.GetInt(id),
            TransientType.Decimal => (double)Transient.GetDecimal(id, 0),
            _ => Value,
        };
        ApplyVisibility(Node, Holds(Comparison, Value, Target), Mode);
    }
}
