namespace Brevane.Engine.Input;

/// <summary>The pointer's state, as handed to a handler. The engine reuses the object.</summary>
public sealed class PointerEvent
{
    /// <summary>On the stage.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>In notches; y is positive when the wheel turns away from the user.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The factor by which a pinch asks to zoom.</summary>
    public float Pinch { get; set; } = 1;

    /// <summary>The node of the topmost graphic under the pointer.</summary>
    public Node? Hit { get; set; }

    /// <summary>The node that handles the drag under way.</summary>
    public Node? Dragged { get; set; }

    /// <summary>1 for a single press, 2 for the second of a quick pair, and so on.</summary>
    public int ClickCount { get; set; }

    public bool IsDragging => Dragged is not null;

    /// <summary>The axis along which the pointer has mostly moved since the press.</summary>
    public Axis DragAxis =>
        Math.Abs(Position.X - PressPosition.X) > Math.Abs(Position.Y - PressPosition.Y) ? Axis.Horizontal : Axis.Vertical;
}
