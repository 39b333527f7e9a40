/*
 * Keeps a queue of marked nodes and rebuilds each one's subtree from the top down, widths before
 * heights. MarkDirty fills the queue, Flush empties it, and ForceRebuild does the work for one
 * node. While a rebuild runs, measurements are cached per node and hold only as long as the pass
 * number stays the same. Everything here is static state without locks, so calls must not overlap
 * between threads.
 */
namespace Brevane.Engine.Layout;

/// <summary>Lays out lazily: changes mark their subtree, and the frame's end settles all widths, then all heights.</summary>
public static class LayoutEngine
{
    // Components that keep resizing each other must not hang the frame.
    private const int MostRebuildsPerFlush = 5000;

    private static readonly Queue<Node> Dirty = new();
    private static Node? _rebuilding;
    private static Axis _axis;
    /// <summary>
    /// Raising this number voids the cached measurements at once, without visiting the nodes.
    /// </summary>
    private static long _pass;

    static LayoutEngine() => StaticState.OnReset(Dirty.Clear);

    public static bool IsRebuilding => _rebuilding is not null;

    /// <summary>Says that what this node asks for, or how it places its children, has changed.</summary>
    public static void MarkDirty(Node node)
    {
        // A group's child gets its size from the group, so the mark climbs to the highest node
        // that such groups reach without a break.
        while (node.Parent is { } parent && IsPlacedByParent(node))
        {
            node = parent;
        }
        if (node.IsActiveInTree && !node.LayoutState.IsDirty && node.Get<ILayoutController>() is not null)
        {
            node.LayoutState.IsDirty = true;
            Dirty.Enqueue(node);
        }
    }

    /// <summary>Lays a subtree out now, wrapped text heights included.</summary>
    public static void ForceRebuild(Node node)
    {
        // A rebuild may start inside another, so the outer one's root and axis are put back even
        // after an exception.
        var outer = (_rebuilding, _axis);
        _rebuilding = node;
        try
        {
            RunPass(node, Axis.Horizontal);
            RunPass(node, Axis.Vertical);
        }
        finally
        {
            (_rebuilding, _axis) = outer;
            // The outer pass must not pick up measurements that the inner one took, perhaps along
            // the other axis.
            _pass++;
        }
    }

    /// <summary>Lays out everything that is marked, now.</summary>
    public static void Flush()
    {
        // The limit and the check for a running rebuild come before the dequeue, so stopping loses
        // no node; the rest wait for the next flush.
        for (var i = 0; i < MostRebuildsPerFlush && !IsRebuilding && Dirty.TryDequeue(out var node); i++)
        {
            if (node.LayoutState.IsDirty)
            {
                // Cleared before the rebuild, so that a change made during it can queue the node
                // again.
                node.LayoutState.IsDirty = false;
                Log.Guard(node, ForceRebuild);
            }
        }
    }

    /// <summary>What a node asks for, with every figure filled in.</summary>
    public static LayoutSize Measure(Node node, Axis axis)
    {
        var state = node.LayoutState;
        // The cache has one slot and does not record its axis, so only the current axis of a
        // running rebuild may use it.
        if (!IsRebuilding || axis != _axis)
        {
            return Consult(node, axis);
        }
        if (state.Pass != _pass)
        {
            (state.Measured, state.Pass) = (Consult(node, axis), _pass);
        }
        return state.Measured;
    }

    internal static void MarkDirtyWithParent(Node node)
    {
        MarkDirty(node);
        if (node.Parent?.Get<LayoutGroup>() is { IsActiveAndEnabled: true })
        {
            MarkDirty(node.Parent);
        }
    }

    internal static void OnResized(Node node)
    {
        // Resizes inside the subtree being rebuilt are the layout's own work and are not marked,
        // or it would keep queuing itself. The exception is a root that a group places: its
        // siblings may have to move.
        if (_rebuilding is null || !node.IsWithin(_rebuilding))
        {
            MarkDirty(node);
        }
        else if (node == _rebuilding && IsPlacedByParent(node))
        {
            MarkDirty(node);
        }
    }

    internal static bool IsIgnored(Node node) => node.Get<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    private static bool IsPlacedByParent(Node node) =>
        node.Parent?.Get<LayoutGroup>() is { IsActiveAndEnabled: true } && !IsIgnored(node);

    private static LayoutSize Consult(Node node, Axis axis)
    {
        var (size, priority) = (LayoutSize.None, int.MinValue);
        foreach (var component in node.ComponentSpan)
        {
            if (component is ILayoutElement element && component.Enabled)
            {
                var opinion = element.Measure(axis);
                // A priority above those so far lays its figures on top; otherwise, ties included,
                // the opinion only fills gaps.
                size = element.LayoutPriority > priority ? opinion.Over(size) : size.Over(opinion);
                priority = Math.Max(priority, element.LayoutPriority);
            }
        }
        // The maximum beats the minimum, and both bound the preferred size: a minimum of 250 and a
        // maximum of 200 give 200. Fixing the minimum first also keeps Clamp from throwing on
        // crossed bounds.
        var max = size.Max >= 0 ? size.Max : float.MaxValue;
        var min = Math.Clamp(size.Min, 0, max);
        return new LayoutSize(min, Math.Clamp(size.Preferred, min, max), Math.Max(size.Flexible, 0), max);
    }

    private static void RunPass(Node node, Axis axis)
    {
        _axis = axis;
        _pass++;
        Arrange(node, axis);
    }

    private static void Arrange(Node node, Axis axis)
    {
        // A direct ForceRebuild thus settles a waiting mark, and Flush skips the leftover queue
        // entry.
        if (axis == Axis.Horizontal && node == _rebuilding && !IsPlacedByParent(node))
        {
            node.LayoutState.IsDirty = false;
        }
        var width = node.Width;
        // The node's own size comes first, because groups divide that size among the children, and
        // the children are arranged last within what they were given.
        RunControllers(node, axis, groups: false);
        if (axis == Axis.Vertical && node.Width != width)
        {
            // An aspect fitter took the width from the height, so the widths below are stale.
            RunPass(node, Axis.Horizontal);
            // The nested pass left the axis horizontal and widths in the cache; without a new
            // number they would be read as heights.
            _axis = axis;
            _pass++;
        }
        RunControllers(node, axis, groups: true);
        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive)
            {
                Arrange(child, axis);
            }
        }
    }

    private static void RunControllers(Node node, Axis axis, bool groups)
    {
        foreach (var component in node.ComponentSpan)
        {
            // The type test binds before the comparison, so this selects groups or non-groups as
            // asked.
            if (component is ILayoutController controller && component.Enabled && component is LayoutGroup == groups)
            {
                controller.Arrange(axis);
            }
        }
    }
}
