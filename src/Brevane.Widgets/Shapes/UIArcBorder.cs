/*
 * Draws a ring segment as a strip, with Width taken off both radii towards the centre.
 */
namespace Brevane.Widgets.Shapes;

/// <summary>A segment of a ring.</summary>
public sealed class UIArcBorder : UIArc
{
    public float Width { get; set => SetAndRebuild(ref field, value); } = 10;

    protected override void Draw(Mesh mesh) => DrawUtils.DrawCone(mesh, Sides, Centre, HalfSize, Width, To, From, Colour);
}
