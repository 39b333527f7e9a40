using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>A component that draws in its node's rectangle and can be hit by the pointer there.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set => SetAndRedraw(ref field, value); } = Colour.White;

    /// <summary>The pointer hits this graphic, even where it is transparent.</summary>
    public bool RaycastTarget { get; set => SetAndRedraw(ref field, value); } = true;

    /// <summary>Draws only outside the <see cref="Cutout"/>s on the stage.</summary>
    public bool AvoidsCutouts { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The words that this graphic shows or stands for; tests find things by them.</summary>
    public virtual string? Caption => null;

    /// <summary>How far the drawing may reach beyond the rectangle.</summary>
    internal virtual float Overflow => 0;

    /// <summary>Nothing behind the rectangle shows through.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>The real time since which this graphic has stood on the stage taking hits, without a break.</summary>
    internal double TakesHitsSince { get; private set; } = double.NegativeInfinity;

    private long _takingHitsInListing = long.MinValue;

    /// <summary>Called by each flattening of the stage in which the graphic is shown and takes hits.</summary>
    internal void NoteTakingHits(long listing)
    {
        if (_takingHitsInListing != listing - 1)
            TakesHitsSince = Clock.RealTime;
        _takingHitsInListing = listing;
    }

    /// <summary>Draws with the origin at the rectangle's top left corner and y running down.</summary>
    internal abstract void Paint(SKCanvas canvas, Vector2 size, float opacity);
}
