namespace Brevane.Widgets.Shapes;

/// <summary>Makes the quad on its node a triangle that stretches and turns towards a point.</summary>
/// <remarks>With its pivot on its top edge, the base stays put and the tip moves.</remarks>
public sealed class UITrianglePointer(float lengthMulti = 0.9f) : Component
{
    public void SetTarget(Vector2 position)
    {
        var away = Node.Position - position;
        Node.Height = away.Length() / Node.WorldScale.Y * lengthMulti;
        Node.Angle = away.UpAngle();
    }

    protected override void OnCreated()
    {
        var quad = Node.GetOrAdd<UIRect>();
        (quad.BottomLeftOffset, quad.BottomRightOffset) = (new(Node.Width / 2, 0), new(-Node.Width / 2, 0));
    }
}
