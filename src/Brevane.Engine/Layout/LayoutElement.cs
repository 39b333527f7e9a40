/*
 * Holds size wishes that the layout engine merges with those of the node's other components. Each
 * change of a figure asks for a new layout, and figures left at -1 fall through to what the others
 * say.
 */
namespace Brevane.Engine.Layout;

/// <summary>Overrides what its node asks of a layout. A negative figure leaves the content's own.</summary>
public class LayoutElement : Component, ILayoutElement
{
    public bool IgnoreLayout
    {
        get;
        set
        {
            // Once ignored, the node no longer leads MarkDirty up to its parent, so the parent's
            // group is marked explicitly to close or open the gap.
            if (SetAndRedraw(ref field, value) && IsActiveAndEnabled)
            {
                LayoutEngine.MarkDirtyWithParent(Node);
            }
        }
    }

    public float MinWidth { get; set => SetAndRelayout(ref field, value); } = -1;

    public float MinHeight { get; set => SetAndRelayout(ref field, value); } = -1;

    public float PreferredWidth { get; set => SetAndRelayout(ref field, value); } = -1;

    public float PreferredHeight { get; set => SetAndRelayout(ref field, value); } = -1;

    public float FlexibleWidth { get; set => SetAndRelayout(ref field, value); } = -1;

    public float FlexibleHeight { get; set => SetAndRelayout(ref field, value); } = -1;

    public float MaxWidth { get; set => SetAndRelayout(ref field, value); } = -1;

    public float MaxHeight { get; set => SetAndRelayout(ref field, value); } = -1;

    /// <summary>
    /// Outranks the groups and the aspect fitter, which have 1.
    /// </summary>
    public int LayoutPriority => 2;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new(MinWidth, PreferredWidth, FlexibleWidth, MaxWidth)
        : new(MinHeight, PreferredHeight, FlexibleHeight, MaxHeight);
}
