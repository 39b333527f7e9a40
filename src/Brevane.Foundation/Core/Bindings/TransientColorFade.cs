/*
 * Follows a stored value while enabled and fades towards it frame by frame. A change in the store
 * only moves the target, through Evaluate; OnUpdate then brings the progress nearer and sets the
 * colour. Disabling stops the watch but keeps the progress, so enabling again reads the value
 * afresh and fades on from there.
 */
namespace Brevane.Foundation.Core.Bindings;

/// <summary>Blends the graphic on its node between two colours, one unit a second, towards a stored flag or number.</summary>
public sealed class TransientColorFade : StoreBinding
{
    private Graphic? _graphic;
    private float _progress;
    private float _targetProgress;

    public string TransientId { get; set; } = "";

    public Colour Start { get; set; }

    public Colour End { get; set; }

    protected override void OnCreated() => _graphic = Node.Get<Graphic>();

    protected override void OnEnabled()
    {
        if (TransientId.Length > 0)
        {
            Follow(TransientId);
        }
    }

    protected override void OnDisabled() => StopWatching();

    protected override void OnUpdate()
    {
        var (distance, step) = (_targetProgress - _progress, Clock.DeltaTime);
        // A last step that would reach or pass the target lands on it exactly: from 0.9 towards 1
        // with a step of 0.25, the result is 1, not 1.15.
        _progress = MathF.Abs(distance) > step ? _progress + MathF.CopySign(step, distance) : _targetProgress;
        _graphic?.Colour = Colour.Lerp(Start, End, Math.Clamp(_progress, 0, 1));
    }

    protected override void Evaluate() => _targetProgress = Transient.GetType(TransientId) switch
    {
        TransientType.Bool => Transient.GetBool(TransientId) ? 1 : 0,
        TransientType.Double => (float)Transient.GetDouble(TransientId),
        TransientType.Float => Transient.GetFloat(TransientId),
        _ => 0,
    };
}
