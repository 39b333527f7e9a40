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

    /// <summary>
    /// Whether the graphic takes a press while it moves, for what the player follows with a finger as it goes (a pin
    /// travelling over a map). Anything else that has just moved under the finger, as a row does when its list scrolls,
    /// has to stand still a moment first, like something that has just appeared.
    /// </summary>
    public bool TakesPressesWhileMoving { get; set; }

    /// <summary>How far a graphic may drift, in stage pixels, and still count as standing where it stood.</summary>
    internal const float StandingTolerance = 6;

    /// <summary>The real time since which this graphic has stood on the stage taking hits, without a break or a move.</summary>
    internal double TakesHitsSince { get; private set; } = double.NegativeInfinity;

    private long _takingHitsInListing = long.MinValue;

    // Where the middle of the graphic stood when it last came to stand, and the size of the stage then.
    private Vector2 _standingAt;
    private Vector2 _standingOn;

    /// <summary>
    /// Has the graphic count as just arrived: it now stands for something else than it did (a list's row bound to another
    /// item where it stood), so a press meant for what it showed before must not reach it.
    /// </summary>
    public void NoteReplaced() => TakesHitsSince = Clock.RealTime;

    /// <summary>Called by each flattening of the stage in which the graphic is shown and takes hits, with where it is.</summary>
    internal void NoteTakingHits(long listing, Vector2 centre)
    {
        var arrived = _takingHitsInListing != listing - 1;
        // When the window is resized everything is laid out again; nothing has come under the finger by that.
        var relaidOut = Stage.Size != _standingOn;
        var moved = !arrived && !relaidOut && !TakesPressesWhileMoving
            && Vector2.Distance(centre, _standingAt) > StandingTolerance;
        if (arrived || moved)
        {
            TakesHitsSince = Clock.RealTime;
        }
        if (arrived || moved || relaidOut)
        {
            (_standingAt, _standingOn) = (centre, Stage.Size);
        }
        _takingHitsInListing = listing;
    }

    /// <summary>Draws with the origin at the rectangle's top left corner and y running down.</summary>
    internal abstract void Paint(SKCanvas canvas, Vector2 size, float opacity);
}
