namespace Brevane.Widgets.Forms;

/// <summary>
/// A strip of two-digit numbers that scrolls sideways; its value is what lies in the middle. A drag moves it by as far as
/// the finger went, from where it was pressed, and a tap brings the point tapped to the middle.
/// </summary>
public sealed class NumberScrollSlider : Component, IDragHandler, IClickHandler
{
    private const int LabelsInView = 5;

    public Action<float>? sigValueChanged;

    private readonly List<Node> _numbersList = [];
    private readonly ITemplate _labelTemplate;
    private readonly Vector2 _labelSize;
    private readonly HorizontalGroup _numbersLayout;
    private readonly ScrollView _scrollView;
    private readonly Node? _timeline;
    private (int Start, int End) _range;
    private (int Min, int Max)? _wrapValue;

    /// <param name="labelTemplate">One number: a tree of a fixed size with a label in it.</param>
    /// <param name="timeline">Stretched from the first number's centre to the last one's; it scrolls with them.</param>
    /// <remarks>The wheel is made five labels wide, which lets both ends reach its middle.</remarks>
    public NumberScrollSlider(ITemplate labelTemplate, float spacing = 0, Node? timeline = null)
    {
        (_labelTemplate, _labelSize, _timeline) = (labelTemplate, labelTemplate.BuildNode().Size, timeline);
        _numbersLayout = Ui.Row(spacing).At(Alignment.Left).FitContent(width: true).Holding(timeline?.Floating());
        _scrollView = new ScrollView { Content = _numbersLayout, Horizontal = true, Vertical = false };
        _scrollView.ValueChanged += OnScrolled;
        this.With(_scrollView, new Clip()).Sized(LabelsInView * _labelSize.X + 2 * spacing, _labelSize.Y).Holding(_numbersLayout);
    }

    /// <summary>Neither rounded nor wrapped.</summary>
    public float Value { get; private set; }

    public bool Dragging { get; private set; }

    // How far the strip moves for a step of one in its value.
    private float Step => _labelSize.X + _numbersLayout.Spacing;

    /// <summary>The labels wrap round, as hours do; later ranges keep the wrap.</summary>
    public void SetRange(int start, int end, int minWrap, int maxWrap)
    {
        _wrapValue = (minWrap, maxWrap);
        SetRange(start, end);
    }

    public void SetRange(int start, int end)
    {
        _range = (start, end);
        SpawnNumberLabels();
        SetValue(start);
    }

    public void SetValue(float value)
    {
        Value = value;
        _scrollView.HorizontalNormalizedPosition =
            Math.Clamp(Math2Utils.SafeDivision(value - _range.Start, _range.End - _range.Start), 0, 1);
    }

    public void OnDragBegin() => Dragging = true;

    public void OnDragEnd() => Dragging = false;

    bool IDragHandler.WantsDrag(PointerEvent pointer) => false;

    // The strip only starts to follow once the finger has gone some way from where it was pressed. That way counts too,
    // or a small drag would move it by next to nothing.
    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        OnDragBegin();
        var before = pointer.Position.X - pointer.Delta.X - pointer.PressPosition.X;
        if (before != 0 && _scrollView.Horizontal)
            SetValue(Value - before / Step);
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        var offset = Node.ToLocal(pointer.Position).X - Node.Rect.Centre.X;
        SetValue(Math.Clamp(Value + offset / Step, Math.Min(_range.Start, _range.End), Math.Max(_range.Start, _range.End)));
    }

    void IDragHandler.OnDrag(PointerEvent pointer) { }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => OnDragEnd();

    protected override void OnDisabled() => OnDragEnd();

    private void SpawnNumberLabels()
    {
        _numbersList.ForEach(static node => node.DestroyNow());
        _numbersList.Clear();
        var (width, spacing) = (_labelSize.X, _numbersLayout.Spacing);
        _numbersList.AddRange(Spacer(width - spacing), Spacer(width));
        for (var number = _range.Start; number <= _range.End; number++)
        {
            _numbersList.Add(NumberLabel(number));
        }
        _numbersList.AddRange(Spacer(width), Spacer(width - spacing));
        _numbersLayout.Holding([.. _numbersList]);

        if (_timeline is not null)
        {
            (_timeline.AnchorMin, _timeline.AnchorMax) = (_timeline.AnchorMin with { X = 0 }, _timeline.AnchorMax with { X = 0 });
            _timeline.Pivot = _timeline.Pivot with { X = 0 };
            _timeline.AnchoredPosition = _timeline.AnchoredPosition with { X = 2.5f * width + spacing };
            _timeline.Width = (_range.End - _range.Start) * (width + spacing);
        }
        LayoutEngine.ForceRebuild(_numbersLayout);
    }

    private Node Spacer(float width) => new Node(nameof(Spacer)).Sized(width, _labelSize.Y);

    private Node NumberLabel(int number)
    {
        var shown = _wrapValue is var (min, max) && max > min
            ? min + ((number - min) % (max - min) + max - min) % (max - min)
            : number;
        var node = _labelTemplate.BuildNode().With(new CanvasGroup { BlocksRaycasts = false });
        node.GetInChildren<Label>(includeInactive: true)?.Text = FormattableString.Invariant($"{shown:00}");
        return node;
    }

    // A number fades over the last label's width before the ends, so that the wheel's edge never cuts one in half.
    protected override void OnLateUpdate()
    {
        var wheel = Node.WorldRect;
        foreach (var number in _numbersList)
        {
            if (number.Get<CanvasGroup>() is not { } group) continue;
            var room = wheel.Width / 2 - Math.Abs(number.WorldRect.Centre.X - wheel.Centre.X);
            group.Alpha = Math.Clamp(room / _labelSize.X, 0, 1);
        }
    }

    private void OnScrolled(Vector2 position)
    {
        Value = float.Lerp(_range.Start, _range.End, Math.Clamp(position.X, 0, 1));
        sigValueChanged?.Invoke(Value);
    }
}
