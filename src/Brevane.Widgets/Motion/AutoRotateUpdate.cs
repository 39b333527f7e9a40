namespace Brevane.Widgets.Motion;

/// <summary>The node's own direction about which it spins.</summary>
public enum SpinAxis { Forward, Up, Right }

/// <summary>Spins its node steadily, in degrees per second of frame time.</summary>
public sealed class AutoRotateUpdate(float speed = 10, SpinAxis axis = SpinAxis.Forward) : Component
{
    internal static void Spin(Node node, SpinAxis axis, float degrees)
    {
        var turned = node.Rotation + degrees * axis switch
        {
            SpinAxis.Forward => Vector3.UnitZ,
            SpinAxis.Right => Vector3.UnitX,
            _ => Vector3.UnitY,
        };
        node.Rotation = new Vector3(turned.X % 360, turned.Y % 360, turned.Z % 360);
    }

    protected override void OnUpdate() => Spin(Node, axis, speed * Clock.DeltaTime);
}
