namespace Brevane.Foundation.Core.Bindings;

/// <summary>Gives the graphic on its node the colour that a stored text names. Any other text changes nothing.</summary>
public sealed class TransientTint : StoreBinding
{
    private Graphic? _graphic;

    public TransientString TransientValue { get; set; } = "";

    protected override void OnEnabled() => Evaluate();

    protected override void OnStarted()
    {
        _graphic = Node.Get<Graphic>();
        Follow(TransientValue.Id);
    }

    protected override void Evaluate()
    {
        if (Colour.TryParse(TransientValue.Value, out var colour))
        {
            _graphic?.Colour = colour;
        }
    }
}
