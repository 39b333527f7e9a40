namespace Brevane.Foundation.Core.Bindings;

/// <summary>Activates its node, or its control, by whether an object is published under an id.</summary>
public sealed class TransientVisibility_Object : StoreBinding
{
    public string TransientId { get; set; } = "";

    /// <summary>True to show while an object is published, false to show while none is.</summary>
    public bool ShowWhenValueIs { get; set; }

    /// <summary>Whether a control on the node is switched instead of the node.</summary>
    public bool DisableInteractable { get; set; } = true;

    protected override void OnCreated() => Watch(TransientId);

    protected override void OnStarted() => Evaluate();

    protected override void Evaluate()
    {
        var present = Transient.GetType(TransientId) == TransientType.Object
            && Transient.GetObject<object>(TransientId) is not null;
        var mode = DisableInteractable && Node.Get<Control>() is not null
            ? VisibilityMode.SelectableInteractive
            : VisibilityMode.ObjectActive;
        TransientVisibility.ApplyVisibility(Node, present == ShowWhenValueIs, mode);
    }
}
