/*
 * Positions views by their anchors: 0 is in sight, -1 one width to the left, 1 one width to the
 * right.
 */
namespace Brevane.Apps.Contacts;

/// <summary>Shows one of its children at a time. They lie side by side in their order, and slide past.</summary>
internal sealed class SlidingViews : Component
{
    private Node? _shown;

    public void Show(Node view, float seconds)
    {
        if (view == _shown) return;
        var previous = _shown;
        _shown = view;
        // Going from child 2 to child 0 gives -1, so the new view enters from the left. With no
        // previous view the comparison is false, which gives 1.
        var side = previous?.SiblingIndex > view.SiblingIndex ? -1 : 1;
        foreach (var child in Node.Children)
        {
            Tween.CancelAll(child);
            // The previous view stays where it is, so its slide starts from there.
            if (child != previous) Place(child, side);
        }

        Slide(view, 0, previous is null ? 0 : seconds);
        if (previous is not null) Slide(previous, -side, seconds);
    }

    private static void Slide(Node view, float to, float seconds)
    {
        if (seconds <= 0) Place(view, to);
        else Tween.Value(view, view.AnchorMin.X, to, seconds, x => Place(view, x)).Eased(Ease.InOutQuad);
    }

    private static void Place(Node view, float x) =>
        (view.AnchorMin, view.AnchorMax) = (new Vector2(x, 0), new Vector2(x + 1, 1));
}
