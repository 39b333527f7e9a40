using SkiaSharp;

namespace Brevane.Engine.Controls;

/// <summary>Draws nothing, and lets the pointer hit its whole rectangle.</summary>
public class HitArea : Graphic
{
    /// <summary>Gives one to a node that has no graphic to be hit by.</summary>
    public static void Ensure(Node node)
    {
        if (node.Get<Graphic>() is null)
        {
            node.Add<HitArea>();
        }
    }

    internal override void Paint(SKCanvas canvas, Vector2 size, float opacity) { }
}
