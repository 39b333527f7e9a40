/*
 * Splits one gain into a few FlockItems and follows them until the last has landed. Init must come
 * before Start, which takes items from the shared pool and launches them; each item's sigFinished
 * then leads to OnItemFinished, which returns it and reports the flock's end.
 */
namespace Brevane.Phone.Shell.Rewards;

/// <summary>One burst of pickups, which share a value between them.</summary>
public sealed class Flock
{
    private const int MaxSoundItems = 5;

    public Action<Flock, FlockItem>? sigOnFlockItemBegin;
    public Action<Flock, FlockItem>? sigOnFlockItemEnd;
    public Action<Flock>? sigFlockCompleted;

    private readonly List<FlockItem> _items = [];
    private MultiTemplatePool<FlockItem>? _itemPool;
    private Node? _worldParent;

    /// <summary>The items in flight.</summary>
    public IReadOnlyList<FlockItem> Items => _items;

    public void Init(MultiTemplatePool<FlockItem> itemPool, Node worldParent) =>
        (_itemPool, _worldParent) = (itemPool, worldParent);

    /// <summary>Answers whether anything was launched. A value that makes no item goes to its stat at once.</summary>
    public bool Start(
        ITemplate<FlockItem> template, Vector2 startPosition, Node endTransform, string payloadId, double payloadValue,
        object? userData)
    {
        if (_itemPool is null)
        {
            Debug.LogError("Flock.Start called before Init!");
            return false;
        }

        var pattern = template.Build();
        // A value of 7 at ratio 1 wants 7 items, cut to 3 if that is the maximum. A ratio of 0
        // gives no finite number and so no items.
        var wanted = Math.Ceiling(payloadValue / pattern.ItemToValueRatio);
        var count = double.IsFinite(wanted) ? (int)Math.Min(wanted, pattern.MaxItemsInFlock) : 0;
        if (count < 1 && pattern.UpdateStat && payloadValue != 0 && payloadId is not "")
            StatsManager.UpdateStat(payloadId, payloadValue);

        // Shares are whole numbers and the last item takes the rest: 7 over 3 items gives 2, 2 and
        // 3.
        var share = Math.Floor(payloadValue / count);
        for (var i = 0; i < count; i++)
        {
            var item = _itemPool.Take(template);
            item.Node.SetParent(_worldParent);
            (item.Node.Scale, item.Spread) = (Vector2.One, pattern.Spread);
            item.Init(startPosition, endTransform, payloadId, i < count - 1 ? share : payloadValue - i * share, userData,
                i < MaxSoundItems);
            item.sigFinished += OnItemFinished;
            _items.Add(item);
            sigOnFlockItemBegin?.Invoke(this, item);
        }

        return count > 0;
    }

    public void Clear() => _items.Clear();

    private void OnItemFinished(FlockItem item)
    {
        // Listeners hear of the landing before the item goes back to the pool, where its payload
        // is cleared.
        sigOnFlockItemEnd?.Invoke(this, item);
        item.sigFinished -= OnItemFinished;
        _items.Remove(item);
        _itemPool!.Return(item);
        if (_items.Count == 0)
            sigFlockCompleted?.Invoke(this);
    }
}
