using System.Runtime.InteropServices;

namespace Brevane.Engine.Drawing;

/// <summary>A graphic as it stands on the stage; <paramref name="Visible"/> is the part of its box that no clip cuts off.</summary>
public readonly record struct DisplayItem(Graphic Graphic, Matrix3x2 ToWorld, Rect Visible, float Opacity, bool TakesHits)
{
    internal int Clip { get; init; }

    /// <summary>The bounds of the clips around the graphic, or the phone's column when there are none.</summary>
    internal Rect Window { get; init; }

    /// <summary>The sorting order in the high half, the place in the tree in the low half.</summary>
    internal long SortKey { get; init; }
}

/// <summary>The stage flattened, back to front. Drawing and hit testing read the same list, so they cannot disagree.</summary>
public static class DisplayList
{
    internal const int NoClip = -1;

    private static readonly List<DisplayItem> Flattened = [];
    private static readonly List<Mask> ClipList = [];
    private static readonly List<Mask> CutoutList = [];
    private static readonly List<(Image Image, Matrix3x2 ToWorld)> NearbyList = [];
    private static long _version = -1;

    // Counts the flattenings, so that a graphic can tell whether it was in the one before.
    private static long _listing;
    private static bool _needsSorting;

    static DisplayList() => StaticState.OnReset(() =>
    {
        Forget();
        _listing = 0;
    });

    /// <summary>Valid until the stage changes and the list is asked for again.</summary>
    public static ReadOnlySpan<DisplayItem> Items
    {
        get
        {
            if (_version != Stage.Version)
            {
                Rebuild();
            }
            return CollectionsMarshal.AsSpan(Flattened);
        }
    }

    internal static ReadOnlySpan<Mask> Clips => CollectionsMarshal.AsSpan(ClipList);

    internal static ReadOnlySpan<Mask> Cutouts => CollectionsMarshal.AsSpan(CutoutList);

    /// <summary>
    /// Pictures that their clips hide, but that lie within half a clip's length of each, as in a list's rows just out of
    /// view: they may come into view soon. The list is valid as long as <see cref="Items"/> is.
    /// </summary>
    internal static ReadOnlySpan<(Image Image, Matrix3x2 ToWorld)> Nearby => CollectionsMarshal.AsSpan(NearbyList);

    private static void Forget()
    {
        Flattened.Clear();
        ClipList.Clear();
        CutoutList.Clear();
        NearbyList.Clear();
        (_version, _needsSorting) = (-1, false);
    }

    private static void Rebuild()
    {
        Forget();
        (_version, _listing) = (Stage.Version, _listing + 1);
        Visit(Stage.Root, new Context(Matrix3x2.Identity, Stage.Column, 1, true, NoClip, 0) { Ahead = AheadOf(Stage.Column) });
        if (_needsSorting)
        {
            Flattened.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
        }
        Covers.Note(CollectionsMarshal.AsSpan(Flattened));
    }

    private static void Visit(Node node, Context context)
    {
        context.ToWorld = node.LocalToParent * context.ToWorld;
        Clip? clip = null;
        var hidesGraphic = false;
        foreach (var component in node.ComponentSpan)
        {
            switch (component.IsActiveAndEnabled ? component : null)
            {
                case CanvasGroup group:
                    context.Opacity *= group.Alpha;
                    context.TakesHits &= group.BlocksRaycasts;
                    break;
                case IFader fader:
                    context.Opacity *= fader.Opacity;
                    break;
                case SortingOverride sorting:
                    (context.Order, _needsSorting) = (sorting.Order, true);
                    if (!sorting.KeepsClips)
                    {
                        (context.Clip, context.Window, context.Ahead) = (NoClip, Stage.Column, AheadOf(Stage.Column));
                    }
                    break;
                case Cutout cutout:
                    CutoutList.Add(new Mask(node.Rect, cutout.Corners, context.ToWorld, NoClip));
                    hidesGraphic = !cutout.ShowsGraphic;
                    break;
                case Clip found:
                    clip = found;
                    break;
            }
        }
        if (context is { Opacity: <= 0, TakesHits: false })
        {
            return;
        }
        AddGraphics(node, context, hidesGraphic ? 0 : context.Opacity);
        if (clip is not null)
        {
            ClipList.Add(new Mask(node.Rect, clip.Corners, context.ToWorld, context.Clip));
            var bounds = node.Rect.Transformed(context.ToWorld);
            (context.Clip, context.Window) = (ClipList.Count - 1, context.Window.Intersect(bounds));
            context.Ahead = context.Ahead.Intersect(AheadOf(bounds));
        }
        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive)
            {
                Visit(child, context);
            }
        }
    }

    private static void AddGraphics(Node node, in Context context, float opacity)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is not Graphic { IsActiveAndEnabled: true } graphic)
            {
                continue;
            }
            var box = node.Rect.Transformed(context.ToWorld);
            if (!context.Window.IsEmpty && box.Grown(graphic.Overflow).Overlaps(context.Window))
            {
                var takesHits = context.TakesHits && graphic.RaycastTarget;
                if (takesHits && context.Opacity > 0)
                    graphic.NoteTakingHits(_listing, box.Centre);
                Flattened.Add(new DisplayItem(graphic, context.ToWorld, box.Intersect(context.Window), opacity, takesHits)
                {
                    Clip = context.Clip,
                    Window = context.Window,
                    SortKey = ((long)context.Order << 32) + Flattened.Count,
                });
            }
            else if (graphic is Image { Sprite: not null } image && opacity > 0 && box.Overlaps(context.Ahead))
            {
                NearbyList.Add((image, context.ToWorld));
            }
        }
    }

    /// <summary>A clip or a cut-out, with the index of the clip around it.</summary>
    internal readonly record struct Mask(Rect Rect, Corners Corners, Matrix3x2 ToWorld, int Outer);

    // A clip's bounds and half their length more each way: what is scrolled or slid that far may come into view soon.
    private static Rect AheadOf(Rect bounds) => bounds.Grown(Math.Max(bounds.Width, bounds.Height) / 2);

    /// <summary>Where the graphics under a node are drawn; <see cref="Ahead"/> has every clip grown by half its length.</summary>
    private record struct Context(Matrix3x2 ToWorld, Rect Window, float Opacity, bool TakesHits, int Clip, int Order)
    {
        public Rect Ahead { get; set; }
    }
}
