namespace Brevane.Phone.Shell.Rewards;

/// <summary>Where a pickup is on its way.</summary>
public enum FlockItemState { None, Spreading, Seeking }

/// <summary>
/// One pickup: it scatters, pauses, flies to its target and adds its share to a stat. Its template sets its speeds.
/// </summary>
public sealed class FlockItem : Component
{
    private const float DestinDistLim = 0.1f;
    private const float SpreadDelay = 0.1f;

    public Action<FlockItem>? sigFinished;

    private Node? _endTransform;
    private Vector2 _scatterPoint;
    private Vector2 _endPos;
    private float _velocity;
    private float _canvasScale;
    private bool _playSound;
    private Tween? _pause;

    /// <summary>The stat value that one item stands for.</summary>
    public double ItemToValueRatio { get; set; } = 1;

    public int MaxItemsInFlock { get; set; } = 2;

    /// <summary>In canvas units a second.</summary>
    public float MaxSpeed { get; set; } = 20;

    public float Acceleration { get; set; } = 2;

    public float SpreadSpeed { get; set; } = 350;

    /// <summary>How far the item may scatter; 0 or less for not at all.</summary>
    public float Spread { get; set; } = 700;

    public SFXPreset? SfxFinished { get; set; }

    public bool UpdateStat { get; set; } = true;

    public string PayloadId { get; private set; } = "";

    public double PayloadValue { get; private set; }

    public object? UserData { get; private set; }

    public bool Finished { get; private set; }

    public FlockItemState State { get; private set; }

    public void Init(Vector2 startPos, Node endTransform, string payloadId, double payloadValue, object? userData, bool playSound)
    {
        _canvasScale = _canvasScale == 0 ? Node.LocalToWorld.M11 : _canvasScale;
        (PayloadId, PayloadValue, UserData, _playSound, Finished) = (payloadId, payloadValue, userData, playSound, false);
        _scatterPoint = Math2Utils.ToCartesian(startPos, Rng.Range(0, MathF.Tau), MathF.Sqrt(Rng.Value) * Spread * _canvasScale);
        (_endTransform, _endPos, Node.Position) = (endTransform, endTransform.GetWorldCenter(), startPos);
        SetState(Spread > 0 ? FlockItemState.Spreading : FlockItemState.Seeking);
    }

    public void Clear()
    {
        (PayloadId, PayloadValue, UserData, _playSound, Finished, _endTransform) = ("", 0, null, false, false, null);
        SetState(FlockItemState.None);
    }

    public void SetState(FlockItemState state)
    {
        if (state == State)
            return;

        _pause?.Cancel();
        if (State == FlockItemState.None)
            AppManager.sigTick += Tick;
        else if (state == FlockItemState.None)
            AppManager.sigTick -= Tick;

        State = state;
    }

    protected override void OnDestroyed() => SetState(FlockItemState.None);

    private void Tick(float deltaTime)
    {
        if (State == FlockItemState.Seeking)
        {
            // When the target has gone, the item still arrives where it last was.
            _endPos = _endTransform.IfAlive()?.GetWorldCenter() ?? _endPos;
            if (Fly(_endPos, MaxSpeed, deltaTime))
                OnFinished();
        }
        else if (State == FlockItemState.Spreading && _pause is not { IsRunning: true }
            && Fly(_scatterPoint, Math.Min(MaxSpeed, SpreadSpeed), deltaTime))
        {
            _pause = Tween.After(this, SpreadDelay, () => SetState(FlockItemState.Seeking));
        }
    }

    /// <summary>Takes a step, and answers whether it got there.</summary>
    private bool Fly(Vector2 destination, float topSpeed, float deltaTime)
    {
        _velocity = Math.Min(_velocity + Acceleration * deltaTime, topSpeed);
        var (way, step) = (destination - Node.Position, _velocity * deltaTime);
        Node.Position = step >= way.Length() ? destination : Node.Position + Vector2.Normalize(way) * step;
        var arrived = Vector2.Distance(Node.Position, destination) < DestinDistLim;
        _velocity = arrived ? 0 : _velocity;
        return arrived;
    }

    private void OnFinished()
    {
        // Settled before the signal, whose listeners may launch this item afresh.
        Finished = true;
        SetState(FlockItemState.None);
        if (PayloadId is not "" && UpdateStat)
            StatsManager.UpdateStat(PayloadId, PayloadValue);

        if (_playSound)
            SFXManager.PlaySFX(SfxFinished);

        sigFinished?.Invoke(this);
    }
}
