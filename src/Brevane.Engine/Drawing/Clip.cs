namespace Brevane.Engine.Drawing;

/// <summary>Confines the drawing and the hits of everything below its node to the node's rectangle.</summary>
public class Clip : Component
{
    public Corners Corners { get; set => SetAndRedraw(ref field, value); }
}
