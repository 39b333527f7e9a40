namespace Brevane.Foundation.Core.Bindings;

/// <summary>Moves the slider on its node to a stored float. Moving the slider does not write the store.</summary>
public sealed class TransientSlider : StoreBinding
{
    private Slider? _slider;

    public TransientFloat TransientValue { get; set; } = "";

    protected override void OnEnabled() => Evaluate();

    protected override void OnStarted()
    {
        _slider = Node.Get<Slider>();
        Follow(TransientValue.Id);
    }

    protected override void Evaluate() => _slider?.Value = TransientValue.Value;
}
