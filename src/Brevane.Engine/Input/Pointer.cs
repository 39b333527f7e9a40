namespace Brevane.Engine.Input;

/// <summary>The pointer and the touches in this frame, and what lies under a point.</summary>
public static class Pointer
{
    private static readonly StaticSignal<Action> _inputSwitched = new();

    /// <summary>
    /// How long whatever is under a point must have stood there before a press reaches it: what has just come under the
    /// finger (a card that slides in, a box that opens, a button left bare when a banner goes) catches a tap meant for
    /// what was there before, so it is not pressed. It can still be dragged.
    /// </summary>
    public const double SettleSeconds = 0.3;

    static Pointer() => StaticState.OnReset(() =>
    {
        (InputEnabled, Position, RestingHit, RestingHitSince) = (true, new Vector2(-1), null, double.NegativeInfinity);
        TouchList.Clear();
    });

    /// <summary>Raised when <see cref="InputEnabled"/> flips.</summary>
    public static event Action? InputSwitched { add => _inputSwitched.Handlers += value; remove => _inputSwitched.Handlers -= value; }

    /// <summary>The global switch: while it is off no handler hears of the pointer. Its state can still be read.</summary>
    public static bool InputEnabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _inputSwitched.Handlers?.Invoke();
            }
        }
    } = true;

    public static Vector2 Position { get; internal set; } = new(-1);

    /// <summary>A touch stays listed for the frame in which it ends.</summary>
    public static IReadOnlyList<Touch> Touches => TouchList;

    public static bool WentDown => Phase is TouchPhase.Began;

    public static bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public static bool WentUp => Phase is TouchPhase.Ended;

    internal static List<Touch> TouchList { get; } = [];

    private static TouchPhase? Phase => TouchList is [{ Id: 0 } first, ..] ? first.Phase : null;

    /// <summary>
    /// When what lies under the pointer last changed while the pointer stood still, as when something slid under it or
    /// went from over it; never while the pointer moves on.
    /// </summary>
    internal static double RestingHitSince { get; private set; } = double.NegativeInfinity;

    /// <summary>The graphic under the pointer when the pointer was last followed.</summary>
    internal static Graphic? RestingHit { get; private set; }

    /// <summary>The node of the topmost graphic that takes hits at a point.</summary>
    public static Node? HitTest(Vector2 point) => HitGraphic(point)?.Node;

    /// <summary>
    /// Whether a press at a point would reach what is there now: it has stood there for <see cref="SettleSeconds"/>,
    /// nothing that lay over it there has gone in that time, and what is under the resting pointer has stood as long,
    /// when the point is where it rests.
    /// </summary>
    public static bool TakesPressAt(Vector2 point)
    {
        if (HitGraphic(point) is not { } graphic)
        {
            return true;
        }
        // What something lay over until a moment ago is as new there as what has just arrived.
        var since = Math.Max(graphic.TakesHitsSince, Covers.LeftBareSince(graphic, point));
        if (Vector2.Distance(point, Position) < 1)
        {
            // What has changed under the resting pointer since it was last followed is changing now.
            since = Math.Max(since, graphic == RestingHit ? RestingHitSince : Clock.RealTime);
        }
        return Clock.RealTime - since >= SettleSeconds;
    }

    /// <summary>Follows what is under the pointer, noting when it changes while the pointer stands still.</summary>
    internal static void Follow(Graphic? hit, bool moved)
    {
        if (moved)
        {
            RestingHitSince = double.NegativeInfinity;
        }
        else if (hit != RestingHit)
        {
            RestingHitSince = Clock.RealTime;
        }
        RestingHit = hit;
    }

    internal static Graphic? HitGraphic(Vector2 point)
    {
        var items = DisplayList.Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (IsHit(items[i], point))
            {
                return items[i].Graphic;
            }
        }
        return null;
    }

    /// <summary>Every node hit at a point, topmost first.</summary>
    public static List<Node> HitTestAll(Vector2 point) =>
        [.. Enumerable.Reverse(DisplayList.Items.ToArray()).Where(item => IsHit(item, point)).Select(item => item.Graphic.Node)];

    private static bool IsHit(in DisplayItem item, Vector2 point) =>
        item.TakesHits && item.Visible.Contains(point) && item.Graphic.Node.ContainsWorldPoint(point)
        && PassesFilters(item.Graphic.Node, point);

    private static bool PassesFilters(Node? node, Vector2 point)
    {
        for (; node is not null; node = node.Get<SortingOverride>() is { Enabled: true } ? null : node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                // A filter is asked even while disabled; what that means is its own affair.
                if (component is IHitFilter filter && !filter.AcceptsHit(point))
                {
                    return false;
                }
            }
        }
        return true;
    }
}
