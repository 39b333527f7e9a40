namespace Brevane.Engine.Input;

/// <summary>
/// What took hits on the stage over the last moment, listing by listing, so that a press can tell whether what it lands
/// on has only just been left bare: a viewer that slid off it, a card that faded from over it, a panel that stopped
/// taking the pointer. That is known at any point, not only where the pointer rests, since a finger put down again
/// lands a little beside where it was lifted.
/// </summary>
internal static class Covers
{
    private static readonly List<Listing> Listings = [];
    private static readonly Stack<List<Cover>> Spare = [];

    static Covers() => StaticState.OnReset(() =>
    {
        Listings.Clear();
        Spare.Clear();
    });

    /// <summary>Keeps what takes hits in a new flattening of the stage, back to front, as of now.</summary>
    internal static void Note(ReadOnlySpan<DisplayItem> items)
    {
        var now = Clock.RealTime;
        // A listing is needed for as long as the one after it is not yet older than the settling time.
        while (Listings.Count > 1 && now - Listings[1].Since >= Pointer.SettleSeconds)
        {
            Spare.Push(Listings[0].Covers);
            Listings.RemoveAt(0);
        }
        var covers = Spare.TryPop(out var reused) ? reused : [];
        covers.Clear();
        foreach (var item in items)
        {
            if (item.TakesHits)
            {
                covers.Add(new Cover(item.Graphic, item.Visible));
            }
        }
        Listings.Add(new Listing(now, covers));
    }

    /// <summary>
    /// When something last stopped lying over <paramref name="hit"/> at a point, within the settling time; what lies
    /// over it there now, taking hits or not, does not count.
    /// </summary>
    internal static double LeftBareSince(Graphic hit, Vector2 point)
    {
        if (Listings.Count < 2)
        {
            return double.NegativeInfinity;
        }
        HashSet<Graphic> over = [.. Over(Listings[^1].Covers, hit, point)];
        var since = double.NegativeInfinity;
        for (var i = Listings.Count - 2; i >= 0 && double.IsNegativeInfinity(since); i--)
        {
            // A listing stood until the next one was made, and what has gone by then went at that moment.
            foreach (var cover in Over(Listings[i].Covers, hit, point))
            {
                if (!over.Contains(cover))
                {
                    since = Listings[i + 1].Since;
                    break;
                }
            }
        }
        return since;
    }

    // What lay over the graphic at the point in one listing; nothing when the graphic was not in it, as it had not arrived.
    private static IEnumerable<Graphic> Over(List<Cover> covers, Graphic hit, Vector2 point)
    {
        var at = covers.FindIndex(cover => cover.Graphic == hit);
        for (var i = at < 0 ? covers.Count : at + 1; i < covers.Count; i++)
        {
            if (covers[i].Visible.Contains(point))
            {
                yield return covers[i].Graphic;
            }
        }
    }

    private readonly record struct Cover(Graphic Graphic, Rect Visible);

    private readonly record struct Listing(double Since, List<Cover> Covers);
}
