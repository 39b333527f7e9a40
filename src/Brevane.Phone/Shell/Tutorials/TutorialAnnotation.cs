namespace Brevane.Phone.Shell.Tutorials;

/// <summary>The callout that stands beside the highlighted element, points at it and follows it.</summary>
public sealed class TutorialAnnotation : Component
{
    public const string StoreId = "TUTORIAL_ANNOTATION";

    /// <summary>How far the pointer reaches out of the bubble. The callout's rectangle holds it on every side.</summary>
    public const float TipLength = Space.S;

    private const float TextWidth = 400;
    private const float LeaderWidth = 4;

    // How far the line keeps, on either side, from what the neighbours show, so that it never threads the narrow gap
    // between a row's picture and its texts, or between an icon and its label, and seems to run through them.
    private const float InkClearance = Space.S;

    // The thickest line that counts as a rule between rows rather than as something that a row shows.
    private const float RuleHeight = 2;

    public static readonly Template<TutorialAnnotation> Template = new(annotation =>
        new CanvasGroup { BlocksRaycasts = false }.Holding(
            annotation._callout = Column(padding: TipLength).At(Alignment.Centre).FitContent(width: true).Inactive().Holding(
                Column(padding: (Space.L, Space.M)).Backed(Tone.Accent, Space.Radius, Palette.Lift).Holding(
                    annotation._annotationLabel = Markup(Font.Body.Medium, Tone.OnAccent)
                        .Do(it => it.LabelTMP.MaxWidth = TextWidth)),
                annotation._leader = Panel(Tone.Accent, Corners.Round).Named("Leader").Floating().At(Alignment.Bottom).Inactive()
                    .Do(line => line.RaycastTarget = false),
                annotation._tip = new UIRect
                {
                    // The quad's top corners meet in the middle: a triangle whose tip points up.
                    TopLeftOffset = new(TipLength, 0),
                    TopRightOffset = new(-TipLength, 0),
                    RaycastTarget = false,
                }.Inked(Tone.Accent).Floating().At(Alignment.Bottom).Do(tip => tip.Node.Size = new(2 * TipLength, TipLength + 1)))));

    private Node _callout = null!;
    private MarkupText _annotationLabel = null!;
    private UIRect _tip = null!;
    private Image _leader = null!;
    private Node? _target;
    private (Vector2, Rect, Rect, int) _placedFor;

    // Where along the target the pointer aims, when the callout had to find a line to it clear of the neighbours.
    private float? _aim;

    // The margin kept from the screen's edges, and the gaps to the target above, below and beside it.
    private readonly float _borderPadding = 5;
    private readonly float _offsetAbove = 5;
    private readonly float _offsetBelow = 5;
    private readonly float _offsetSide = 5;

    /// <summary>The centre of a callout: beside the target where it fits, else under or over it, always on screen.</summary>
    public Vector2 Place(Vector2 size, Rect target, Vector2 screen)
    {
        var half = size / 2;
        var (lowest, highest) = (half + new Vector2(_borderPadding), screen - half - new Vector2(_borderPadding));
        var centre = screen.X / 2;
        var px = target.Centre.X;
        var place = target.Centre with { X = px > centre ? target.XMin - _offsetSide - half.X : target.XMax + _offsetSide + half.X };
        if (AboutEqual(px, centre) || place.X < lowest.X || place.X > highest.X)
        {
            var below = target.YMin - _offsetBelow - half.Y;
            place = new Vector2(centre, below >= lowest.Y ? below : target.YMax + _offsetAbove + half.Y);
        }

        var y = Math.Max(place.Y, lowest.Y);
        return place with { Y = Math.Min(y, highest.Y) };
    }

    /// <summary>
    /// The centre of a callout that hides neither its target nor the target's neighbours (the other icons of a grid, the
    /// other rows of a list), within <paramref name="area"/>. Where the usual place would cover one, the callout goes
    /// under the target, else over it, then the same within <paramref name="wider"/> (past the bars of a list, but not
    /// over the header), else on past the neighbours in the way, under and then over, where its pointer's line can reach
    /// the target well clear of all of <paramref name="inks"/> (what the neighbours show); where nothing is clear it keeps
    /// the usual place. Off the side it lines up with the target, as far as the area allows.
    /// </summary>
    public Vector2 PlaceClear(
        Vector2 size, Rect target, Rect area, IReadOnlyList<Rect> neighbours, Rect? wider = null, IReadOnlyList<Rect>? inks = null)
    {
        var half = size / 2;
        _aim = null;
        var usual = Place(size, target with { Min = target.Min - area.Min }, area.Size) + area.Min;
        var x = Math.Clamp(target.Centre.X, area.XMin + half.X, Math.Max(area.XMin + half.X, area.XMax - half.X));
        var below = new Vector2(x, target.YMin - _offsetBelow - half.Y);
        var above = new Vector2(x, target.YMax + _offsetAbove + half.Y);
        foreach (var place in (ReadOnlySpan<Vector2?>)[usual, below, above])
        {
            if (place is { } centre && IsClear(centre, area)) return centre;
        }
        if (wider is { } room)
        {
            var roomX = Math.Clamp(target.Centre.X, room.XMin + half.X, Math.Max(room.XMin + half.X, room.XMax - half.X));
            foreach (var place in (ReadOnlySpan<Vector2>)[below with { X = roomX }, above with { X = roomX }])
            {
                if (IsClear(place, room)) return place;
            }
        }
        // Past the neighbours only where the line to the target crosses nothing that they show: a line through a row's
        // texts or an icon reads as pointing at them, so without one the callout keeps the usual place at the target.
        foreach (var place in (ReadOnlySpan<Vector2?>)[Past(below, -1), Past(above, 1)])
        {
            if (place is { } centre && ClearLine(centre) is { } aimed) return aimed;
        }
        return usual;

        Rect At(Vector2 centre) => new(centre - half, size);
        bool Fits(Vector2 centre, Rect within) => At(centre) is var box && box.XMin >= within.XMin - 0.5f
            && box.XMax <= within.XMax + 0.5f && box.YMin >= within.YMin - 0.5f && box.YMax <= within.YMax + 0.5f;
        bool IsClear(Vector2 centre, Rect within) =>
            Fits(centre, within) && !At(centre).Overlaps(target) && !neighbours.Any(At(centre).Overlaps);

        // Steps on past whatever neighbour is in the way, downwards or upwards, while the callout stays in the area.
        Vector2? Past(Vector2 centre, int direction)
        {
            while (Fits(centre, area) && neighbours.Where(At(centre).Overlaps).ToList() is { Count: > 0 } inTheWay)
            {
                centre.Y = direction < 0
                    ? inTheWay.Min(rect => rect.YMin) - _offsetBelow - half.Y
                    : inTheWay.Max(rect => rect.YMax) + _offsetAbove + half.Y;
            }
            return Fits(centre, area) ? centre : null;
        }

        // A place past the neighbours, slid along, from which a line down or up to the target crosses nothing that they
        // show, tried from the target's middle outwards; the pointer is then aimed along that line.
        Vector2? ClearLine(Vector2 centre)
        {
            var box = At(centre);
            var (from, to) = box.YMax < target.YMin ? (box.YMax, target.YMin) : (target.YMax, box.YMin);
            // The pointer keeps clear of the bubble's rounded corners, which the callout's margin adds to; a callout too
            // narrow for that on both sides stands centred on the line.
            var slack = Math.Max(0, half.X - Space.Radius - 2 * TipLength);
            for (var step = 0f; step <= target.Width / 2; step += LeaderWidth)
            {
                foreach (var aim in (ReadOnlySpan<float>)[target.Centre.X - step, target.Centre.X + step])
                {
                    var line = new Rect(new Vector2(aim - LeaderWidth, from), new Vector2(2 * LeaderWidth, Math.Max(0, to - from)));
                    var kept = new Rect(line.Min - new Vector2(InkClearance, 0), line.Size + new Vector2(2 * InkClearance, 0));
                    if (aim < target.XMin + LeaderWidth || aim > target.XMax - LeaderWidth || (inks ?? neighbours).Any(kept.Overlaps))
                        continue;
                    var slid = centre with { X = Math.Clamp(centre.X, aim - slack, aim + slack) };
                    if (!IsClear(slid, area)) continue;
                    _aim = aim;
                    return slid;
                }
            }
            return null;
        }
    }

    public void SetAnnotation(TutorialElement step, Node? target)
    {
        if (target is null) return;
        SetAnnotationActive(!string.IsNullOrEmpty(step.AnnotationText));
        _annotationLabel.SetText(step.AnnotationText);
        _target = target;
        MoveToScreenPos();
    }

    public void SetAnnotationActive(bool active) => _callout.SetActive(active);

    /// <summary>Where the callout stands on the stage, pointer included; null while it is hidden.</summary>
    public Rect? Bounds => _callout.IsActiveInTree ? _callout.WorldRect : null;

    public void MoveToScreenPos()
    {
        if (!_callout.IsActive || !_target.IsAlive()) return;
        LayoutEngine.Flush();
        // Placed within the phone, which a wide window shows as a column away from the stage's left edge, and within
        // whatever scrolls the target, so that a callout for a row keeps off the header and the bars around its list.
        var target = _target.WorldRect;
        var area = Stage.Column.Grown(TipLength - Space.Margin);
        if (_target.GetInParents<Clip>() is { Enabled: true } clip) area = area.Intersect(clip.Node.WorldRect);
        var neighbours = NeighboursOf(_target);
        var layout = (_callout.Size, target, area, neighbours.Aggregate(neighbours.Count, (hash, rect) => HashCode.Combine(hash, rect)));
        if (layout == _placedFor) return;
        _placedFor = layout;
        var column = Stage.Column.Grown(TipLength - Space.Margin);
        var wider = new Rect(column.Min, column.Size - new Vector2(0, HeaderUI.Height));
        _callout.Position = PlaceClear(_callout.Size, target, area, neighbours, wider, InksOf(_target));
        PointAt(target);
    }

    // What stands beside the target in its grid or list, and would be hidden by a callout over it.
    private static List<Rect> NeighboursOf(Node target) =>
        target.Parent is { } parent
            ? [.. parent.Children.Where(node => node != target && node.IsActiveInTree).Select(node => node.WorldRect)]
            : [];

    // What the neighbours show: their pictures and the boxes of their texts, without the backgrounds and the rules that
    // run across them, which any line would cross; a rule may start past a row's picture, and so be narrower than it.
    private static List<Rect> InksOf(Node target) =>
        target.Parent is { } parent
            ? [.. from node in parent.Children
                  where node != target && node.IsActiveInTree
                  from graphic in node.GetAllInChildren<Graphic>()
                  let box = graphic is Label label ? label.TextBounds.Transformed(label.Node.LocalToWorld) : graphic.Node.WorldRect
                  where box.Width < 0.8f * node.WorldRect.Width && box.Height > RuleHeight
                  select box]
            : [];

    protected override void OnCreated() => Transient.SetObject(StoreId, this);

    protected override void OnLateUpdate() => MoveToScreenPos();

    private static bool AboutEqual(float a, float b) =>
        Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    // The pointer leaves the bubble's edge that faces the target, as near the target's middle as the bubble's corners allow.
    private void PointAt(Rect target)
    {
        var bubble = _callout.WorldRect.Grown(-TipLength);
        var along = Space.Radius + TipLength;
        float Across(float at, float min, float max) => Math.Clamp(at, min + along, Math.Max(min + along, max - along));
        var aim = _aim ?? target.Centre.X;
        var (root, angle) =
            bubble.XMax <= target.XMin ? (new Vector2(bubble.XMax, Across(target.Centre.Y, bubble.YMin, bubble.YMax)), -90f)
            : bubble.XMin >= target.XMax ? (new Vector2(bubble.XMin, Across(target.Centre.Y, bubble.YMin, bubble.YMax)), 90f)
            : bubble.Centre.Y < target.Centre.Y ? (new Vector2(Across(aim, bubble.XMin, bubble.XMax), bubble.YMax), 0f)
            : (new Vector2(Across(aim, bubble.XMin, bubble.XMax), bubble.YMin), 180f);
        // The base sinks a unit into the bubble, so that no seam shows between them.
        var pointing = new Vector2(-MathF.Sin(float.DegreesToRadians(angle)), MathF.Cos(float.DegreesToRadians(angle)));
        _tip.Node.Angle = angle;
        _tip.Node.Position = root - pointing;

        // A callout that had to stand further off draws a line on from its pointer to the target's edge.
        var gap = angle switch
        {
            -90f => target.XMin - bubble.XMax,
            90f => bubble.XMin - target.XMax,
            0f => target.YMin - bubble.YMax,
            _ => bubble.YMin - target.YMax,
        };
        var reach = gap - TipLength - _offsetBelow;
        _leader.Node.SetActive(reach > 1);
        _leader.Node.Angle = angle;
        _leader.Node.Size = new(LeaderWidth, Math.Max(reach, 0) + 2);
        _leader.Node.Position = root + pointing * (TipLength - 2);
    }
}
