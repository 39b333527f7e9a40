namespace Brevane.Widgets.Arranging;

/// <summary>Places the active children on a circle round its pivot; a single one goes in the middle.</summary>
public sealed class CircleLayout : LayoutGroup
{
    public float Distance { get; set => SetAndRelayout(ref field, value); }

    /// <summary>With <see cref="MaxAngle"/>, the degrees that the children share. It does not say where they start.</summary>
    public float MinAngle { get; set => SetAndRelayout(ref field, value); }

    public float MaxAngle { get; set => SetAndRelayout(ref field, value); } = 360;

    public float StartAngle { get; set => SetAndRelayout(ref field, value); }

    public void SetDistance(float distance)
    {
        Distance = distance;
        CalculateRadial();
    }

    public void CalculateRadial()
    {
        var children = PlacedChildren();
        for (var i = 0; i < children.Count; i++)
        {
            var angle = float.DegreesToRadians(StartAngle + (MaxAngle - MinAngle) / children.Count * i);
            children[i].AnchorMin = children[i].AnchorMax = children[i].Pivot = new Vector2(0.5f);
            children[i].LocalPosition = Math2Utils.ToCartesian(Vector2.Zero, angle, children.Count > 1 ? Distance : 0);
        }
    }

    public override LayoutSize Measure(Axis axis) => LayoutSize.None;

    public override void Arrange(Axis axis) => CalculateRadial();
}
