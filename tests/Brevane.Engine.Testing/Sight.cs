namespace Brevane.Engine.Testing;

/// <summary>What a player can see on the stage right now.</summary>
public static class Sight
{
    private const float FaintestSeen = 0.05f;

    /// <summary>The captions on screen, back to front.</summary>
    public static List<string> Captions() => [.. Seen().Select(item => item.Graphic.Caption).OfType<string>().Where(text => text != "")];

    /// <summary>What shows a text, topmost first: the exact matches, or else those that contain it.</summary>
    public static List<DisplayItem> Showing(string text)
    {
        var matches = Seen().Where(item => item.Graphic.Caption?.Contains(text, StringComparison.Ordinal) == true).Reverse().ToList();
        return matches.FindAll(item => item.Graphic.Caption!.Trim() == text) is { Count: > 0 } exact ? exact : matches;
    }

    /// <summary>How far the control that shows a text stands in from the phone's left and right edges.</summary>
    public static (float Left, float Right) Sides(string text)
    {
        var shown = Showing(text)[0].Graphic.Node;
        var control = (shown.GetInParents<IClickHandler>() as Component)?.Node ?? shown;
        var (box, column) = (control.WorldRect, Stage.Column);
        return (box.XMin - column.XMin, column.XMax - box.XMax);
    }

    /// <summary>
    /// A point at which a press reaches the node or a control around it; null when it is covered, off screen or has only
    /// just come there.
    /// </summary>
    public static Vector2? ReachablePoint(Node target)
    {
        var area = target.WorldRect.Intersect(Stage.Bounds);
        foreach (var clip in Ancestors(target).TakeWhile(node => node.Get<SortingOverride>() is not { Enabled: true }))
        {
            area = clip.Get<Clip>() is { Enabled: true } ? area.Intersect(clip.WorldRect) : area;
        }
        if (!target.IsActiveInTree || area.IsEmpty || Pointer.HitTest(area.Centre) is not { } hit)
        {
            return null;
        }
        if (Ancestors(target).Any(node => node.Get<CanvasGroup>() is { Interactable: false, Alpha: < 1 }))
        {
            // Still fading in, and deaf until it has.
            return null;
        }
        if (!Pointer.TakesPressAt(area.Centre))
        {
            // Only just come under the finger.
            return null;
        }
        var control = (target.GetInParents<IClickHandler>() as Component)?.Node;
        var reaches = hit.IsWithin(target) || target.IsWithin(hit) || !IsDrawnOver(hit, target)
            || (control is not null && (hit.GetInParents<IClickHandler>() as Component)?.Node == control);
        return reaches ? area.Centre : null;
    }

    private static bool IsDrawnOver(Node hit, Node target)
    {
        var items = DisplayList.Items.ToArray();
        return Array.FindLastIndex(items, item => item.Graphic.Node == hit)
            > Array.FindLastIndex(items, item => item.Graphic.Node.IsWithin(target));
    }

    private static IEnumerable<Node> Ancestors(Node node) => node.Parent is null ? [node] : Ancestors(node.Parent).Prepend(node);

    /// <summary>Everything on screen that has a caption, back to front.</summary>
    public static List<DisplayItem> Seen()
    {
        var seen = new List<DisplayItem>();
        foreach (var item in DisplayList.Items)
        {
            if (item is { Opacity: >= 1, Graphic: Image { Colour.A: >= 1, Sprite: null, NeedsSprite: false, Gradient: null, AvoidsCutouts: false } })
            {
                seen.RemoveAll(behind => item.Visible.Covers(behind.Visible));
            }
            if (item.Opacity * item.Graphic.Colour.A > FaintestSeen && !item.Visible.IsEmpty && item.Graphic.Caption is not null)
            {
                seen.Add(item);
            }
        }
        return seen;
    }
}
