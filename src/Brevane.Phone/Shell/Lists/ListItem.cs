namespace Brevane.Phone.Shell.Lists;

/// <summary>A pooled row of a <see cref="ListScrollRect"/>. Out of use it stays active, but unseen and untouchable.</summary>
public class ListItem : Component
{
    private const float LeastResizeSquared = 1e-10f;

    public Action<ListItem>? sigActiveChanged;

    private CanvasGroup? _canvasGroup;
    private bool _isActive;
    private Vector2 _size;
    private bool _sizeSet;

    /// <summary>The index of the item that the row shows.</summary>
    public int Index { get; set; }

    /// <summary>Whether the row is in use.</summary>
    public bool IsActive
    {
        get => _isActive;
        set => SetActive(value);
    }

    public Vector2 Size
    {
        get
        {
            if (!_sizeSet)
                Measure();
            return _size;
        }
    }

    /// <summary>The view that shows the row; null while the row is in its pool.</summary>
    public ListScrollRect? mListScrollRect { get; set; }

    public void SetActive(bool active, bool force = false)
    {
        if (active == _isActive && !force)
            return;

        _isActive = active;
        if (active)
            OnActiveTrue();
        else
            OnActiveFalse();
        sigActiveChanged?.Invoke(this);
        Node.Get<LayoutElement>()?.IgnoreLayout = !active;
        _canvasGroup?.Alpha = active ? 1 : 0;
        _canvasGroup?.BlocksRaycasts = active;
    }

    /// <summary>Forgets the measured size.</summary>
    public virtual void Clear() => _sizeSet = false;

    /// <summary>Measures the row again.</summary>
    public virtual void Refresh() => Measure();

    protected override void OnCreated()
    {
        _canvasGroup = Node.GetOrAdd<CanvasGroup>();
        SetActive(false, force: true);
    }

    protected override void OnResized() => Measure();

    protected virtual void OnActiveTrue() { }

    protected virtual void OnActiveFalse() { }

    private void Measure()
    {
        _sizeSet = true;
        if (Vector2.DistanceSquared(Node.Size, _size) < LeastResizeSquared)
            return;

        _size = Node.Size;
        mListScrollRect?.OnRowResized(this);
    }
}
