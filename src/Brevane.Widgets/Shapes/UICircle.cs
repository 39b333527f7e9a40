/*
 * Draws an ellipse as a fan over a full turn, then adds a fading rim of EdgeWidth around it.
 */
namespace Brevane.Widgets.Shapes;

/// <summary>A filled ellipse, with a soft edge outside its rectangle.</summary>
public sealed class UICircle : UIShape
{
    public int Sides { get; set => SetAndRebuild(ref field, value); } = 10;

    public float EdgeWidth { get; set => SetAndRebuild(ref field, value); } = 1;

    protected override void Draw(Mesh mesh)
    {
        DrawUtils.DrawArc(mesh, Sides, Centre, HalfSize, 0, MathF.Tau, Colour);
        if (EdgeWidth > 0)
        {
            // Must follow DrawArc, which clears the mesh; the same sweep yields one normal for
            // each rim vertex.
            DrawUtils.AddSoftEdge(mesh, DrawUtils.Sweep(Sides, 0, MathF.Tau), EdgeWidth);
        }
    }
}
