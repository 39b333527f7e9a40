namespace Brevane.Engine.Layout;

/// <summary>Which of its wishes a fitted node is given.</summary>
public enum FitMode { Unconstrained, Min, Preferred }

/// <summary>Sizes its node to what the node asks for.</summary>
public class ContentSizeFitter : Component, ILayoutController
{
    public FitMode Horizontal { get; set => SetAndRelayout(ref field, value); }

    public FitMode Vertical { get; set => SetAndRelayout(ref field, value); }

    public void Arrange(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? Horizontal : Vertical;
        if (mode != FitMode.Unconstrained)
        {
            var wish = LayoutEngine.Measure(Node, axis);
            Node.SetSize(axis, mode == FitMode.Min ? wish.Min : wish.Preferred);
        }
    }
}
