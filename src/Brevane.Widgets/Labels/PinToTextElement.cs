namespace Brevane.Widgets.Labels;

/// <summary>Keeps its node beside the letters of a label, however long the text is.</summary>
public sealed class PinToTextElement(Label textElement, PinToTextElement.Side side, float spacing = 0) : Component
{
    /// <summary>The side of the text at which the node stays.</summary>
    public enum Side { Top, Bottom, Left, Right }

    protected override void OnLateUpdate()
    {
        var outward = side switch
        {
            Side.Top => Vector2.UnitY,
            Side.Bottom => -Vector2.UnitY,
            Side.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var bounds = textElement.TextBounds;
        Node.LocalPosition = textElement.Node.LocalPosition + bounds.Centre + outward * (bounds.Size / 2 + new Vector2(spacing));
    }
}
