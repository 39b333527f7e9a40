using System.Runtime.CompilerServices;

namespace Brevane.Phone.Shell.Lists;

// Jumps and animated scrolls.
public sealed partial class ListScrollRect
{
    private const float StandardScrollMilliseconds = 10000;
    private const float ArrivalDistance = 0.5f;
    private const float LeastStep = 0.1f;

    private int? _goToIndex;
    private PendingScroll? _scroll;

    /// <summary>Jumps at once, so that the row starts the viewport as far as the list's end allows.</summary>
    /// <remarks>Every jump is immediate, whatever the flag says.</remarks>
    public void GoToListItem(int itemIndex, bool immediate = true)
    {
        CheckIndex(itemIndex);
        if (Initialize())
            Refresh(itemIndex, 0);
    }

    /// <summary>Jumps in the next frame, or as soon after it as the list has items.</summary>
    public void ForceToListItem(int index)
    {
        _scroll = null;
        _goToIndex = Math.Clamp(index, 0, Math.Max(ItemCount - 1, 0));
    }

    /// <summary>
    /// Glides to a row, gathering speed over <paramref name="scrollDelta"/> milliseconds. A row too near the end to reach its
    /// place keeps the scroll pending, and the list follows its end until the player moves it.
    /// </summary>
    public void ScrollToListItem(
        int itemIndex, ListAnchor anchor = ListAnchor.Beginning, float offset = 0, float scrollDelta = StandardScrollMilliseconds)
    {
        Initialize();
        CheckIndex(itemIndex);
        _scroll = new PendingScroll(itemIndex, anchor, offset, Clock.RealTime, scrollDelta / 1000);
    }

    public void ForceToPosition(float position)
    {
        if (Initialize())
            ChangeContentPosition(position);
    }

    public void OnGoToPos(float pos) => ForceToPosition(pos);

    /// <summary>Moves the content, stopping at its ends.</summary>
    public void ChangeContentPosition(float distance)
    {
        ContentPosition += distance;
        UpdateListItems();
        ScrollOffset = SpaceBelow < 0 ? ContentSize - ViewportSize : MathF.Max(ScrollOffset, 0);
        UpdateListItems();
    }

    private void CheckIndex(int itemIndex, [CallerMemberName] string caller = "")
    {
        var count = ItemCount;
        var subject = $"[ListScrollRect] {caller}: itemIndex ({itemIndex})";
        if (itemIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(itemIndex), $"{subject} must be greater than of equal to 0.");
        if (count > 0 && itemIndex >= count)
            throw new ArgumentOutOfRangeException(nameof(itemIndex), $"{subject} must be less than the item count ({count}).");
    }

    private void OnScrollToStart() => ScrollToListItem(0);

    private void OnScrollToEnd() => ScrollToListItem(Math.Max(ItemCount - 1, 0));

    private void OnScrollToIndex(int index)
    {
        if (index >= 0 && index < ItemCount)
            ScrollToListItem(index);
    }

    private void JumpUpdate()
    {
        if (_goToIndex is not { } index || _itemCount == 0)
            return;

        _goToIndex = null;
        StopMovement();
        Refresh(index, 0);
    }

    private void ScrollUpdate(PendingScroll scroll)
    {
        if (Lowest is null)
            return;

        var distance = TargetOffset(scroll) - ScrollOffset;
        if (MathF.Abs(distance) <= ArrivalDistance)
        {
            _scroll = null;
            return;
        }

        if (ContentSize < ViewportSize)
            return;

        // Stopping short of the ends keeps a list that follows its end from rebinding rows in every frame.
        var share = scroll.Seconds > 0 ? (float)Math.Min((Clock.RealTime - scroll.Started) / scroll.Seconds, 1) : 1;
        var step = MathF.Min(MathF.Max(distance * share, -SpaceAbove), SpaceBelow);
        if (MathF.Abs(step) > LeastStep)
            ChangeContentPosition(-step);
    }

    private float TargetOffset(PendingScroll scroll)
    {
        var nearest = Lowest!;
        foreach (var row in _visible)
        {
            if (row.Index <= scroll.Index && row.Index > nearest.Index)
                nearest = row;
        }

        var extent = nearest.Index == scroll.Index ? ExtentOf(nearest) : Pitch - Spacing;
        var start = StartOf(nearest) + Pitch * (scroll.Index - nearest.Index);
        return start + scroll.Offset - (ViewportSize - extent) * (int)scroll.Anchor / 2;
    }

    private readonly record struct PendingScroll(int Index, ListAnchor Anchor, float Offset, double Started, float Seconds);
}
