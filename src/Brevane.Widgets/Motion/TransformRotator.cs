namespace Brevane.Widgets.Motion;

/// <summary>Turns its node between two angles, as an arrow that shows whether something is unfolded.</summary>
public sealed class TransformRotator(float rotatedAngle, float originalAngle = 0, float seconds = 0.2f, Ease ease = Ease.OutQuad)
    : Component
{
    public void Rotate(bool rotated)
    {
        Tween.CancelAll(Node);
        Node.TurnTo(rotated ? rotatedAngle : originalAngle, seconds).Eased(ease);
    }
}
