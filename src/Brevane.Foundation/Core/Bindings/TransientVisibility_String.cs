namespace Brevane.Foundation.Core.Bindings;

/// <summary>Activates its node while a stored text equals, or differs from, a target.</summary>
public sealed class TransientVisibility_String : StoreBinding
{
    /// <summary>May change at any time: the new id is picked up in the next frame.</summary>
    public string Id { get; set; } = "";

    public string TargetValue { get; set; } = "";

    public bool ShowWhenEqual { get; set; } = true;

    protected override void OnCreated() => Follow(Id);

    protected override void OnUpdate() => Follow(Id);

    protected override void Evaluate() => Node.SetActive(Transient.GetString(WatchedId!) == TargetValue == ShowWhenEqual);
}
