namespace Brevane.Engine.Layout;

/// <summary>What a node asks for along one axis. A negative figure means no opinion.</summary>
public readonly record struct LayoutSize(float Min = -1, float Preferred = -1, float Flexible = -1, float Max = -1)
{
    public static LayoutSize None => new(-1);

    /// <summary>This one's figures, and the other's where it has none.</summary>
    public LayoutSize Over(LayoutSize other) =>
        new(Pick(Min, other.Min), Pick(Preferred, other.Preferred), Pick(Flexible, other.Flexible), Pick(Max, other.Max));

    private static float Pick(float first, float second) => first >= 0 ? first : second;
}

/// <summary>A component with an opinion on its node's size. Widths are settled first, so a height may depend on the width.</summary>
public interface ILayoutElement
{
    /// <summary>Of two opinions on one node, that of the higher priority holds.</summary>
    int LayoutPriority => 0;

    LayoutSize Measure(Axis axis);
}
