/*
 * Launches and recycles flocks, and passes their signals on to static ones that listeners can join
 * without an instance. The public methods differ only in how they find the starting point; StartAt
 * then looks up the stat's template and target, and either starts a pooled Flock or grants the
 * gain directly. When a flock's last item lands, its end is announced and it returns to the pool.
 */
namespace Brevane.Phone.Shell.Rewards;

/// <summary>
/// Turns a gain of a stat into pickups that fly to its counter. Without a template and a target, the gain is immediate.
/// </summary>
public sealed class Flocker : SingletonBehaviour<Flocker>
{
    /// <summary>After a stat's id, the store id of its <see cref="FlockItem"/> template.</summary>
    public const string TemplateSuffix = "_FLOCK_TEMPLATE";

    /// <summary>After a stat's id, the store id of the node that its pickups fly to.</summary>
    public const string TargetSuffix = "_FLOCK_TARGET";

    private static readonly StaticSignal<Action<Flock, FlockItem>> _sigOnFlockItemBegin = new();
    private static readonly StaticSignal<Action<Flock, FlockItem>> _sigOnFlockItemEnd = new();
    private static readonly StaticSignal<Action<Flock>> _sigOnFlockBegin = new();
    private static readonly StaticSignal<Action<Flock>> _sigOnFlockEnd = new();

    public static Action<Flock, FlockItem>? sigOnFlockItemBegin
    {
        get => _sigOnFlockItemBegin.Handlers;
        set => _sigOnFlockItemBegin.Handlers = value;
    }

    public static Action<Flock, FlockItem>? sigOnFlockItemEnd
    {
        get => _sigOnFlockItemEnd.Handlers;
        set => _sigOnFlockItemEnd.Handlers = value;
    }

    public static Action<Flock>? sigOnFlockBegin { get => _sigOnFlockBegin.Handlers; set => _sigOnFlockBegin.Handlers = value; }
    public static Action<Flock>? sigOnFlockEnd { get => _sigOnFlockEnd.Handlers; set => _sigOnFlockEnd.Handlers = value; }

    private readonly Pool<Flock> _flockPool = new();
    private readonly MultiTemplatePool<FlockItem> _itemPool = new();
    /// <summary>
    /// Resting items are kept under this inactive node until a flock takes them and moves them to
    /// its own parent.
    /// </summary>
    private readonly Node _offScreenParent = new Node("Flocker - Unused Pool").Inactive();

    /// <summary>Every node is a rectangle, so this starts from its centre.</summary>
    public Flock? StartFlock(Node? startTransform, string payloadId, double payloadValue, object? userData = null) =>
        StartFlockFromUI(startTransform, payloadId, payloadValue, userData);

    /// <summary>
    /// Without a rectangle there is nowhere to start from, so the gain goes straight to the stat
    /// and the result is null.
    /// </summary>
    public Flock? StartFlockFromUI(Node? rectangle, string payloadId, double payloadValue, object? userData = null) =>
        rectangle is null
            ? GrantAtOnce(payloadId, payloadValue)
            : StartAt(rectangle.GetWorldCenter(), payloadId, payloadValue, userData);

    /// <summary>Does nothing outside an episode.</summary>
    public Flock? StartFlockFromWorld(Vector2 worldPosition, string payloadId, double payloadValue, object? userData = null) =>
        GameManager.Instance.IsAlive() && Transient.GetObject<Node>(MainCanvasOverlay.CanvasId).IsAlive()
            ? StartAt(worldPosition, payloadId, payloadValue, userData)
            : null;

    /// <inheritdoc cref="StartFlockFromWorld"/>
    public Flock? StartFlockFromScreenSpace(
        float screenX, float screenY, string payloadId, double payloadValue, object? userData = null) =>
        StartFlockFromWorld(new Vector2(screenX, screenY), payloadId, payloadValue, userData);

    protected override void OnCreated()
    {
        base.OnCreated();
        _offScreenParent.SetParent(Node);
        _flockPool.SpawnFunc = CreateFlock;
        _flockPool.ClearFunc = static flock => flock.Clear();
        _itemPool.ClearFunc = item =>
        {
            item.Clear();
            item.Node.SetParent(_offScreenParent);
        };
    }

    protected override void OnDestroyed()
    {
        // Only the current instance drops the static listeners; destroying a surplus copy leaves
        // them in place.
        if (IsInstance)
            ForgetListeners();

        base.OnDestroyed();
    }

    private static void ForgetListeners() =>
        (sigOnFlockItemBegin, sigOnFlockItemEnd, sigOnFlockBegin, sigOnFlockEnd) = (null, null, null, null);

    /// <summary>
    /// The null it returns lets callers pass on "no flock" in the same expression. An empty id
    /// changes no stat.
    /// </summary>
    private static Flock? GrantAtOnce(string statId, double value)
    {
        if (statId is not "")
            StatsManager.UpdateStat(statId, value);

        return null;
    }

    private Flock? StartAt(Vector2 point, string statId, double value, object? userData)
    {
        // For the stat "GOLD" the two ids are "GOLD_FLOCK_TEMPLATE" and "GOLD_FLOCK_TARGET". A
        // target whose node has been destroyed counts as missing.
        if (Transient.GetObject<ITemplate<FlockItem>>(statId + TemplateSuffix) is not { } template
            || Transient.GetObject<Node>(statId + TargetSuffix).IfAlive() is not { } target)
        {
            return GrantAtOnce(statId, value);
        }

        var flock = _flockPool.Take();
        // When nothing was launched, Start has already dealt with the value, so granting it here
        // would count it twice. The unused flock goes back without a begin or end signal.
        if (!flock.Start(template, point, target, statId, value, userData))
        {
            _flockPool.Return(flock);
            return null;
        }

        // Comes after Start, so listeners get the item-begin signals of a flock before its own
        // begin signal.
        sigOnFlockBegin?.Invoke(flock);
        return flock;
    }

    /// <summary>
    /// Handlers are attached once, when the pool makes the flock, and stay through every reuse;
    /// attaching them on each Take would repeat the signals.
    /// </summary>
    private Flock CreateFlock()
    {
        var flock = new Flock();
        flock.Init(_itemPool, Node);
        flock.sigOnFlockItemBegin += static (sender, item) => sigOnFlockItemBegin?.Invoke(sender, item);
        flock.sigOnFlockItemEnd += static (sender, item) => sigOnFlockItemEnd?.Invoke(sender, item);
        flock.sigFlockCompleted += done =>
        {
            // Announced before the return, after which the same object may serve another burst, so
            // listeners should not hold on to it.
            sigOnFlockEnd?.Invoke(done);
            _flockPool.Return(done);
        };
        return flock;
    }
}
