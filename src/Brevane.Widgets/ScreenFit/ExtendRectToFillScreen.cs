namespace Brevane.Widgets.ScreenFit;

/// <summary>Keeps its node covering the whole screen (the phone's column in a wide window), in proportion and centred.</summary>
public class ExtendRectToFillScreen : Component
{
    /// <summary>Chooses the growth from the ratios of the screen's width and height to the node's.</summary>
    protected virtual float Growth(Vector2 ratios) => Math.Max(ratios.X, ratios.Y);

    protected override void OnCreated()
    {
        if (Node.IsActiveInTree)
        {
            Extend();
        }
    }

    protected override void OnUpdate()
    {
        if (Node.Rect.IsEmpty)
        {
            return;
        }
        if (Node.Get<AspectFitter>() is { Enabled: true } fitter)
        {
            fitter.Enabled = false;
            return;
        }
        Extend();
    }

    private void Extend()
    {
        var world = Node.WorldRect;
        var screen = Stage.Column;
        var growth = world.IsEmpty ? 0 : Growth(screen.Size / world.Size);
        if (!Math2Utils.Approx(growth, 1))
        {
            Node.Size *= growth;
        }
        Node.Position = screen.Centre;
    }
}

/// <summary>Keeps its node as high as the screen, in proportion and centred.</summary>
public sealed class ExtendRectToFillScreenHeight : ExtendRectToFillScreen
{
    protected override float Growth(Vector2 ratios) => ratios.Y;
}
