namespace Brevane.Phone.Shell.Tutorials;

/// <summary>The callout that stands beside the highlighted element and follows it.</summary>
public sealed class TutorialAnnotation : Component
{
    public const string StoreId = "TUTORIAL_ANNOTATION";

    private const float BorderPadding = Space.S;
    private const float Offset = Space.M;
    private const float TextWidth = 400;

    public static readonly Template<TutorialAnnotation> Template = new(annotation =>
        new CanvasGroup { BlocksRaycasts = false }.Holding(
            annotation._callout = Column(padding: (Space.L, Space.M)).Backed(Tone.Accent, Space.Radius, Palette.Lift)
                .At(Alignment.Centre).FitContent(width: true).Inactive().Holding(
                    annotation._annotationLabel = Markup(Font.Body.Medium, Tone.OnAccent)
                        .Do(it => it.LabelTMP.MaxWidth = TextWidth))));

    private Node _callout = null!;
    private MarkupText _annotationLabel = null!;
    private Node? _target;
    private (Vector2, Rect, Vector2) _placedFor;

    /// <summary>The centre of a callout: beside the target where it fits, else under or over it, always on screen.</summary>
    public static Vector2 Place(Vector2 size, Rect target, Vector2 screen)
    {
        var half = size / 2;
        var (lowest, highest) = (half + new Vector2(BorderPadding), screen - half - new Vector2(BorderPadding));
        var offCentre = target.Centre.X - screen.X / 2;
        var place = target.Centre with { X = offCentre > 0 ? target.XMin - Offset - half.X : target.XMax + Offset + half.X };
        if (Math.Abs(offCentre) < 0.001f || place.X < lowest.X || place.X > highest.X)
        {
            var below = target.YMin - Offset - half.Y;
            place = new Vector2(screen.X / 2, below >= lowest.Y ? below : target.YMax + Offset + half.Y);
        }

        return place with { Y = Math.Min(Math.Max(place.Y, lowest.Y), highest.Y) };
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
    }

    protected override void OnCreated() => Transient.SetObject(StoreId, this);

    protected override void OnLateUpdate() => MoveToScreenPos();
}
