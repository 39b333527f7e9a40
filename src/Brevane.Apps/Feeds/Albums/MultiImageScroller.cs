/*
 * Lays the pictures out one width apart in contentWindow, so page n is in sight when the window's
 * anchor is at -n. Show rebuilds pages and dots from a list of names, and a drag starts
 * SwitchImage, which moves Page by one and recolours the dots. The switching flag refuses further
 * swipes until the slide and the rest after it are over.
 */
using System.Collections;

namespace Brevane.Apps.Feeds.Albums;

/// <summary>Pictures with a dot for each. A sideways swipe turns a page; other drags are left to the list.</summary>
public sealed class MultiImageScroller : Component, IDragHandler
{
    private const float SwipeSpeed = 14;
    private const float DelayTime = 0.3f;
    private const float RestSeconds = 0.5f;

    private static readonly Colour Highlight = Colour.White;
    private static readonly Colour Dull = Colour.White.WithAlpha(0.4f);

    public static readonly Template<MultiImageScroller> Template = new(scroller => new Clip().Holding(
        scroller.contentWindow,
        scroller.dotContainer.DockBottom(Space.XL)));

    private readonly Node contentWindow = new("Pages");
    private readonly Node dotContainer = Row(12, align: Alignment.Centre);
    private readonly List<Image> dots = [];
    private bool switching;

    /// <summary>The page on show, counted from 0.</summary>
    public int Page { get; private set; }

    public IReadOnlyList<Image> Dots => dots;

    /// <summary>Shows the pictures of a comma-separated list, from the first, and gives that one.</summary>
    public Sprite? Show(Vidovevedar? phone, string names)
    {
        Clear();
        // A name that loads no sprite is dropped here, before places are given out, so it leaves
        // neither a gap nor a dot.
        var sprites = names.Split(',').Select(name => phone?.LoadSubResource<Sprite>(name)).OfType<Sprite>().ToList();
        foreach (var sprite in sprites)
        {
            // The page's dot is added only afterwards, so dots.Count is still this page's index: 0
            // for the first, 1 for the second.
            contentWindow.Holding(Picture().Do(page => page.Sprite = sprite).Do(page => Place(page.Node, dots.Count)));
            dots.Add(new Image { Corners = Corners.Round }.Square(14));
            dotContainer.Holding(dots[^1]);
        }

        SetIndicator();
        return sprites.FirstOrDefault();
    }

    public void Clear()
    {
        StopAllRoutines();
        foreach (var node in contentWindow.Children.Concat(dotContainer.Children))
            node.DestroyNow();
        dots.Clear();
        // A SwitchImage stopped above never reaches its last line, so switching must be reset here
        // or later swipes would be refused.
        ShowFirstPage();
    }

    public bool WantsDrag(PointerEvent pointer) => pointer.DragAxis == Axis.Horizontal && dots.Count > 1;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!switching)
            StartRoutine(SwitchImage(pointer.Position.X - pointer.PressPosition.X));
    }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnEnabled() => ShowFirstPage();

    private static void Place(Node node, float x) =>
        (node.AnchorMin, node.AnchorMax) = (new Vector2(x, 0), new Vector2(x + 1, 1));

    private void ShowFirstPage()
    {
        (Page, switching) = (0, false);
        Place(contentWindow, 0);
        SetIndicator();
    }

    private IEnumerator SwitchImage(float direction)
    {
        switching = true;
        // A drag to the left is negative and raises Page: with three pages, -40 on page 1 leads to
        // page 2, and another stays there. Math.Clamp throws if there are no dots.
        Page = Math.Clamp(Page - Math.Sign(direction), 0, dots.Count - 1);
        for (var time = 0f; time < DelayTime; time += Clock.DeltaTime)
        {
            // Each frame covers a share of the distance left, 0.28 for a frame of 0.02 seconds.
            // The cap at 1 keeps a long frame from overshooting.
            Place(contentWindow, float.Lerp(contentWindow.AnchorMin.X, -Page, Math.Min(Clock.DeltaTime * SwipeSpeed, 1)));
            yield return null;
        }

        // The easing only approaches its goal, so the window is set exactly on the page at the
        // end.
        Place(contentWindow, -Page);
        SetIndicator();
        yield return Wait.Seconds(RestSeconds);
        switching = false;
    }

    private void SetIndicator()
    {
        foreach (var (position, dot) in dots.Index())
            dot.Colour = position == Page ? Highlight : Dull;
    }
}
