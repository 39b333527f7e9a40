namespace Brevane.Engine.Scenes;

/// <summary>The fluent steps with which templates put trees together. Each returns what it was called on.</summary>
public static class Composition
{
    extension<T>(T target) where T : ISceneObject
    {
        public T Named(string name) => target.Do(it => it.Node.Name = name);

        public T Tagged(string tag) => target.Do(it => it.Node.Tag = tag);

        public T Inactive() => target.Do(it => it.Node.SetActive(false));

        /// <summary>Adds components to the node.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
            {
                target.Node.Add(component);
            }
            return target;
        }

        /// <summary>Adds children, back to front; a null is skipped.</summary>
        public T Holding(params ReadOnlySpan<Node?> children)
        {
            foreach (var child in children)
            {
                child?.SetParent(target.Node);
            }
            return target;
        }

        public T Do(Action<T> setUp)
        {
            setUp(target);
            return target;
        }

        /// <summary>Fills the parent, less the insets.</summary>
        public T Fill(Insets insets = default)
        {
            var node = target.Node;
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.SetOffsets(new(insets.Left, insets.Bottom), new(-insets.Right, -insets.Top));
            return target;
        }

        /// <summary>Pins the node to a point of its parent, moved by x to the right and y upwards.</summary>
        public T At(Alignment point, float x = 0, float y = 0)
        {
            var node = target.Node;
            node.AnchorMin = node.AnchorMax = node.Pivot = point.ToPivot();
            node.AnchoredPosition = new Vector2(x, y);
            return target;
        }

        /// <summary>A strip along the parent's top edge.</summary>
        public T DockTop(float height, float inset = 0, float sides = 0) => Dock(target, 1, height, -inset, sides);

        /// <summary>A strip along the parent's bottom edge.</summary>
        public T DockBottom(float height, float inset = 0, float sides = 0) => Dock(target, 0, height, inset, sides);

        /// <summary>A fixed size, in a layout group or outside one. An axis left null stays as it is.</summary>
        public T Sized(float? width = null, float? height = null)
        {
            var element = target.Node.GetOrAdd<LayoutElement>();
            if (width is { } w)
            {
                (element.MinWidth, element.PreferredWidth, element.MaxWidth) = (w, w, w);
                FixSize(target.Node, Axis.Horizontal, w);
            }
            if (height is { } h)
            {
                (element.MinHeight, element.PreferredHeight, element.MaxHeight) = (h, h, h);
                FixSize(target.Node, Axis.Vertical, h);
            }
            return target;
        }

        public T Square(float side) => target.Sized(side, side);

        /// <summary>Takes a share of the room that its layout group has left, and gives way first when room is short.</summary>
        public T Grow(float share = 1) => target.Laid(element => element.FlexibleWidth = element.FlexibleHeight = share);

        public T AtLeast(float width = -1, float height = -1) => target.Laid(it => (it.MinWidth, it.MinHeight) = (width, height));

        public T AtMost(float width = -1, float height = -1) => target.Laid(it => (it.MaxWidth, it.MaxHeight) = (width, height));

        /// <summary>Keeps the node's own anchors although its parent is a layout group.</summary>
        public T Floating() => target.Laid(element => element.IgnoreLayout = true);

        /// <summary>Sizes the node to its content; for a node that no layout group places.</summary>
        public T FitContent(bool width = false, bool height = true) => target.With(new ContentSizeFitter
        {
            Horizontal = width ? FitMode.Preferred : FitMode.Unconstrained,
            Vertical = height ? FitMode.Preferred : FitMode.Unconstrained,
        });

        private T Laid(Action<LayoutElement> setUp) => target.Do(it => setUp(it.Node.GetOrAdd<LayoutElement>()));
    }

    private static T Dock<T>(T target, float edge, float height, float y, float sides) where T : ISceneObject
    {
        var node = target.Node;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (new(0, edge), new(1, edge), new(0.5f, edge));
        (node.SizeDelta, node.AnchoredPosition) = (new(-2 * sides, height), new(0, y));
        return target;
    }

    private static void FixSize(Node node, Axis axis, float size)
    {
        var anchor = (node.AnchorMin.On(axis) + node.AnchorMax.On(axis)) / 2;
        (node.AnchorMin, node.AnchorMax) = (node.AnchorMin.With(axis, anchor), node.AnchorMax.With(axis, anchor));
        node.SizeDelta = node.SizeDelta.With(axis, size);
    }
}
