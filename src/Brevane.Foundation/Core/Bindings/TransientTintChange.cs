/*
 * Tints the label on a node when a watched value changes and fades it back over the following
 * ticks. OnCreated records the resting colour and starts the watch, Evaluate applies the tint, and
 * OnTick, subscribed only while enabled, does the fading.
 */
namespace Brevane.Foundation.Core.Bindings;

/// <summary>Flashes the label on its node when a stored value changes, then eases its colour back.</summary>
public sealed class TransientTintChange : StoreBinding
{
    /// <summary>
    /// Squared, so the fade stops once the colours are less than 0.00001 apart.
    /// </summary>
    private const float SameColourDistanceSquared = 1e-10f;

    private Label? _text;
    private Colour _startColour;

    public string TransientId { get; set; } = "";

    public Colour ChangeColour { get; set; }

    public float ChangeAnimSpeed { get; set; } = 0.2f;

    protected override void OnCreated()
    {
        if (TransientId.Length > 0)
        {
            _text = Node.Get<Label>();
            // Must precede Watch: an Evaluate run from there would overwrite the colour being
            // saved.
            _startColour = _text?.Colour ?? default;
            Watch(TransientId, callImmediately: true);
        }
    }

    protected override void OnEnabled() => AppManager.sigTick += OnTick;

    protected override void OnDisabled()
    {
        AppManager.sigTick -= OnTick;
        _text?.Colour = _startColour;
    }

    protected override void Evaluate() => _text?.Colour = ChangeColour;

    private static Vector4 Channels(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);

    private void OnTick(float deltaTime)
    {
        if (_text is not null
            && Vector4.DistanceSquared(Channels(_text.Colour), Channels(_startColour)) >= SameColourDistanceSquared)
        {
            // Covers a share of the remaining distance, so the fade slows towards its end: speed
            // 0.2 and a delta of 0.5 close a tenth. The clamp keeps a long tick from overshooting.
            _text.Colour = Colour.Lerp(_text.Colour, _startColour, Math.Clamp(ChangeAnimSpeed * deltaTime, 0, 1));
        }
    }
}
