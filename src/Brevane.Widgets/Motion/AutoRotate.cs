namespace Brevane.Widgets.Motion;

/// <summary>Spins its node steadily, in degrees per second of the game's tick.</summary>
public sealed class AutoRotate(float speed = 10, SpinAxis axis = SpinAxis.Forward) : Component
{
    protected override void OnEnabled() => AppManager.sigTick += Tick;

    protected override void OnDisabled() => AppManager.sigTick -= Tick;

    private void Tick(float deltaTime) => AutoRotateUpdate.Spin(Node, axis, speed * deltaTime);
}
