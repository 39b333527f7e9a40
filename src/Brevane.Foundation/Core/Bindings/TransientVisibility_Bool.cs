/*
 * Compares a stored flag with the wanted value and hands the result to TransientVisibility, on
 * enabling and starting as well as through the watch.
 */
namespace Brevane.Foundation.Core.Bindings;

/// <summary>Shows its node while a stored flag has the chosen value.</summary>
public sealed class TransientVisibility_Bool : StoreBinding
{
    public TransientBool TransientValue { get; set; } = "";

    public bool ShowWhenValueIs { get; set; }

    public VisibilityMode Mode { get; set; }

    protected override void OnCreated() => Watch(TransientValue.Id);

    protected override void OnEnabled() => Evaluate();

    protected override void OnStarted() => Evaluate();

    /// <summary>
    /// With ShowWhenValueIs false, a stored false shows the node.
    /// </summary>
    protected override void Evaluate() =>
        TransientVisibility.ApplyVisibility(Node, TransientValue.Value == ShowWhenValueIs, Mode);
}
