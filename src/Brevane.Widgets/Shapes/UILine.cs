namespace Brevane.Widgets.Shapes;

/// <summary>A band along points in its node's own space.</summary>
public class UILine : UIShape
{
    public IReadOnlyList<Vector2> Positions { get; set => SetAndRebuild(ref field, value); } = [];

    public float Width { get; set => SetAndRebuild(ref field, value); } = 10;

    protected override bool SkipsWhenClear => false;

    protected override void Draw(Mesh mesh) => DrawUtils.DrawLine(mesh, Positions, Width, Colour);
}
