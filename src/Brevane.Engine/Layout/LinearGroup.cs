namespace Brevane.Engine.Layout;

/// <summary>Places the children one after another. Flexible ones share the room left over, and give way first.</summary>
public abstract class LinearGroup(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Children fill the group across its direction, up to their maximum size.</summary>
    public bool StretchChildren { get; set => SetAndRelayout(ref field, value); }

    /// <summary>When off, the children keep the size that they have and are only moved.</summary>
    public bool ControlChildSize { get; set => SetAndRelayout(ref field, value); } = true;

    public bool Reversed { get; set => SetAndRelayout(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var children = PlacedChildren();
        var (min, preferred) = (0f, 0f);
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            min = axis == direction ? min + wish.Min : Math.Max(min, wish.Min);
            preferred = axis == direction ? preferred + wish.Preferred : Math.Max(preferred, wish.Preferred);
        }
        var extra = Padding.Total(axis) + (axis == direction ? Gaps(children) : 0);
        return new LayoutSize(min + extra, preferred + extra);
    }

    public override void Arrange(Axis axis)
    {
        var children = PlacedChildren();
        if (axis == direction)
        {
            ArrangeAlong(children);
            return;
        }
        for (var i = 0; i < children.Count; i++)
        {
            var wish = WishOf(children[i], axis);
            var size = Math.Clamp(InnerSize(axis), wish.Min, StretchChildren ? wish.Max : wish.Preferred);
            children[i].PlaceFromStart(axis, AlignedStart(axis, size), size);
        }
    }

    private void ArrangeAlong(List<Node> children)
    {
        var (spare, shares, flexibleGive, firmGive) = (InnerSize(direction) - Gaps(children), 0f, 0f, 0f);
        foreach (var child in children)
        {
            var wish = WishOf(child, direction);
            spare -= wish.Preferred;
            shares += wish.Flexible;
            (wish.Flexible > 0 ? ref flexibleGive : ref firmGive) += wish.Preferred - wish.Min;
        }
        var flexibleSqueeze = Share(-spare, flexibleGive);
        var firmSqueeze = Share(-spare - flexibleGive, firmGive);
        var growth = shares > 0 ? Math.Max(spare, 0) / shares : 0;
        var at = Padding.Start(direction) + (shares > 0 ? 0 : Math.Max(spare, 0) * ChildAlignment.FromStart(direction));
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[Reversed ? children.Count - 1 - i : i];
            var wish = WishOf(child, direction);
            var squeezed = float.Lerp(wish.Preferred, wish.Min, wish.Flexible > 0 ? flexibleSqueeze : firmSqueeze);
            var size = Math.Min(squeezed + growth * wish.Flexible, wish.Max);
            child.PlaceFromStart(direction, at, size);
            at += size + Spacing;
        }
    }

    // Rounding in the sums must not squeeze a label that fits into wrapping.
    private static float Share(float part, float whole) => whole > 0 && part > 0.01f ? Math.Min(part / whole, 1) : 0;

    private float Gaps(List<Node> children) => Spacing * Math.Max(children.Count - 1, 0);

    private LayoutSize WishOf(Node child, Axis axis)
    {
        var own = Math.Max(child.Size.On(axis), 0);
        return ControlChildSize ? LayoutEngine.Measure(child, axis) : new LayoutSize(own, own, 0, own);
    }
}

/// <summary>Places the children from left to right.</summary>
public class HorizontalGroup() : LinearGroup(Axis.Horizontal);

/// <summary>Places the children from top to bottom.</summary>
public class VerticalGroup() : LinearGroup(Axis.Vertical);
