namespace Brevane.Widgets.Shapes;

/// <summary>A line that starts out with two points.</summary>
public sealed class UIEditableLine : UILine
{
    public UIEditableLine() => Positions = [Vector2.Zero, new(100, 0)];
}
