namespace Brevane.Engine.Drawing;

/// <summary>Makes its rectangle a hole in every graphic that avoids cut-outs.</summary>
public class Cutout : Component
{
    public Corners Corners { get; set => SetAndRedraw(ref field, value); }

    /// <summary>Whether the graphic on the same node is drawn too.</summary>
    public bool ShowsGraphic { get; set => SetAndRedraw(ref field, value); }
}
