/*
 * Lights or dims one dot by comparing its place among its siblings with an index from the value
 * store. A store change goes through SetSelectedIndex to Refresh, which picks a target colour, and
 * OnUpdate then fades towards it. The store is watched only while the dot is enabled.
 */
namespace Brevane.Phone.Shell.Lists;

/// <summary>A page dot, lit while the value that it watches is its own place in the row.</summary>
public sealed class PipsListItem : Component, IListItem
{
    public static readonly Template<PipsListItem> Template =
        new(_ => new UICircle { Sides = 24, RaycastTarget = false }.Square(12));

    private Graphic? _pipGraphic;
    private Colour? _fadingTo;
    private int _index;
    private int _selectedIndex;

    public Colour SelectedColor { get; set; } = Palette.Dark.Text;

    public Colour UnselectedColor { get; set; } = Palette.Dark.Text.WithAlpha(0.35f);

    /// <summary>The share of the remaining change made per second.</summary>
    public float ChangeSpeed { get; set; } = 12;

    public string SelectedTranId { get; private set; } = "";

    public void SetSelectedTransientId(string id)
    {
        if (id == SelectedTranId)
            return;

        // StopWatching reads SelectedTranId, so it has to run while that still holds the old id. A
        // disabled dot starts watching the new one in OnEnabled.
        StopWatching();
        SelectedTranId = id;
        if (IsActiveAndEnabled)
            Watch();
    }

    /// <summary>A negative index puts the dot out at once, and is not remembered.</summary>
    public void SetSelectedIndex(int index)
    {
        if (index < 0)
        {
            // Drops any fade under way, or OnUpdate would go on to colour the dot again.
            _fadingTo = null;
            _pipGraphic?.Colour = UnselectedColor;
        }
        else if (index != _selectedIndex)
        {
            _selectedIndex = index;
            Refresh();
        }
    }

    public void SetIndex(int index) => _index = index;

    /// <summary>
    /// The selected index survives this, so setting that same index again changes nothing; Refresh
    /// is what lights the dot once more.
    /// </summary>
    public void Clear() => SetSelectedIndex(-1);

    public void Refresh()
    {
        SetIndex(Node.SiblingIndex);
        // An inactive dot takes its new index but keeps its fade target as it was.
        if (Node.IsActive)
            _fadingTo = _index == _selectedIndex ? SelectedColor : UnselectedColor;
    }

    protected override void OnCreated()
    {
        _pipGraphic = Node.GetInChildren<UIShape>(includeInactive: true)
            ?? (Graphic?)Node.GetInChildren<Image>(includeInactive: true);
        Clear();
    }

    protected override void OnEnabled() => Watch();

    protected override void OnDisabled() => StopWatching();

    protected override void OnUpdate()
    {
        if (_pipGraphic is null || _fadingTo is not { } target)
            return;

        var now = _pipGraphic.Colour;
        var arrived = new Vector4(now.R - target.R, now.G - target.G, now.B - target.B, now.A - target.A)
            .LengthSquared() < 1e-10f;
        // At 0.02 s a frame and a speed of 12, the step is 0.24 of what remains. The clamp keeps a
        // long frame from overshooting, and the snap to the target ends a fade that would
        // otherwise only creep closer.
        _pipGraphic.Colour = arrived ? target : Colour.Lerp(now, target, Math.Clamp(Clock.DeltaTime * ChangeSpeed, 0, 1));
        _fadingTo = arrived ? null : target;
    }

    private void Watch()
    {
        if (SelectedTranId is not "")
            Transient.AddChangedCallback(SelectedTranId, OnSelectionChanged, callImmediately: true);
    }

    private void StopWatching() => Transient.RemoveChangedCallback(SelectedTranId, OnSelectionChanged);

    private void OnSelectionChanged(string id)
    {
        if (Transient.GetType(id) == TransientType.Int)
            SetSelectedIndex(Transient.GetInt(id));
    }
}
