namespace Brevane.Phone.Shell.Tutorials;

/// <summary>The callout that stands beside the highlighted element, points at it and follows it.</summary>
public sealed class TutorialAnnotation : Component
{
    public const string StoreId = "TUTORIAL_ANNOTATION";

    /// <summary>How far the pointer reaches out of the bubble. The callout's rectangle holds it on every side.</summary>
    public const float TipLength = Space.S;

    private const float TextWidth = 400;

    public static readonly Template<TutorialAnnotation> Template = new(annotation =>
        new CanvasGroup { BlocksRaycasts = false }.Holding(
            annotation._callout = Column(padding: TipLength).At(Alignment.Centre).FitContent(width: true).Inactive().Holding(
                Column(padding: (Space.L, Space.M)).Backed(Tone.Accent, Space.Radius, Palette.Lift).Holding(
                    annotation._annotationLabel = Markup(Font.Body.Medium, Tone.OnAccent)
                        .Do(it => it.LabelTMP.MaxWidth = TextWidth)),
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
    private Node? _target;
    private (Vector2, Rect, Vector2) _placedFor;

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

    public void SetAnnotation(TutorialElement step, Node? target)
    {
        if (target is null) return;
        SetAnnotationActive(!string.IsNullOrEmpty(step.AnnotationText));
        _annotationLabel.SetText(step.AnnotationText);
        _target = target;
        MoveToScreenPos();
    }

    public void SetAnnotationActive(bool active) => _callout.SetActive(active);

    public void MoveToScreenPos()
    {
        if (!_callout.IsActive || !_target.IsAlive()) return;
        LayoutEngine.Flush();
        // Placed within the phone, which a wide window shows as a column away from the stage's left edge.
        var column = Stage.Column;
        var target = _target.WorldRect with { Min = _target.WorldRect.Min - column.Min };
        var layout = (_callout.Size, target, column.Size);
        if (layout == _placedFor) return;
        _placedFor = layout;
        _callout.Position = Place(_callout.Size, target, column.Size) + column.Min;
        PointAt(_target.WorldRect);
    }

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
        var (root, angle) =
            bubble.XMax <= target.XMin ? (new Vector2(bubble.XMax, Across(target.Centre.Y, bubble.YMin, bubble.YMax)), -90f)
            : bubble.XMin >= target.XMax ? (new Vector2(bubble.XMin, Across(target.Centre.Y, bubble.YMin, bubble.YMax)), 90f)
            : bubble.Centre.Y < target.Centre.Y ? (new Vector2(Across(target.Centre.X, bubble.XMin, bubble.XMax), bubble.YMax), 0f)
            : (new Vector2(Across(target.Centre.X, bubble.XMin, bubble.XMax), bubble.YMin), 180f);
        // The base sinks a unit into the bubble, so that no seam shows between them.
        var pointing = new Vector2(-MathF.Sin(float.DegreesToRadians(angle)), MathF.Cos(float.DegreesToRadians(angle)));
        _tip.Node.Angle = angle;
        _tip.Node.Position = root - pointing;
    }
}
