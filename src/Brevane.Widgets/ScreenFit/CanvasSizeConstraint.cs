namespace Brevane.Widgets.ScreenFit;

/// <summary>Keeps its node as large as its parent, up to a limit.</summary>
public sealed class CanvasSizeConstraint : Component
{
    public bool ClampWidth { get; set; }

    public bool ClampHeight { get; set; }

    public float MaxWidth { get; set; } = 1024;

    public float MaxHeight { get; set; } = 1024;

    protected override void OnUpdate()
    {
        var limit = new Vector2(ClampWidth ? MaxWidth : float.MaxValue, ClampHeight ? MaxHeight : float.MaxValue);
        Node.LocalPosition = Vector2.Zero;
        Node.Size = Vector2.Min(Node.Parent!.Size, limit);
    }
}
