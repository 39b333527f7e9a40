namespace Brevane.Widgets.Motion;

/// <summary>Turns its node's top towards where it is going, the sooner the further it goes.</summary>
public sealed class RotateWithMovement2D(float rotationSpeed = 5) : Component
{
    private Vector2 _lastPosition;

    protected override void OnCreated() => _lastPosition = Node.Position;

    protected override void OnLateUpdate()
    {
        var step = Node.Position - _lastPosition;
        _lastPosition = Node.Position;
        if (step.LengthSquared() >= 1e-10f)
        {
            var shortestTurn = MathF.IEEERemainder(step.UpAngle() - Node.Angle, 360);
            Node.Angle += shortestTurn * Math.Min(step.Length() * Clock.DeltaTime * rotationSpeed, 1);
        }
    }
}
