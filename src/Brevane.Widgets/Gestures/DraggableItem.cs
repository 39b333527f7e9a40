/*
 * A press subscribes Tick to the game's tick, and from then on the item polls the pointer itself.
 * Tick starts the drag once LeavesDeadzone agrees, moves the item through OnDrag, and calls
 * EndDrag when the pointer is up. EndDrag reports the drop and tweens the item back to its start,
 * where Land finishes the flight. The static DraggedItem stays set until then, so that a
 * DragReceiver can still read it while it handles the drop.
 */
namespace Brevane.Widgets.Gestures;

/// <summary>Follows the pointer once it has travelled far enough, and flies back when it is let go.</summary>
public sealed class DraggableItem : Component, IPressHandler
{
    private const float ReturnTime = 0.1f;

    public Action<DraggableItem>? sigDragStart;

    /// <summary>Carries the start position minus the present one.</summary>
    public Action<DraggableItem, Vector2>? sigDrag;

    public Action<DraggableItem>? sigDragEnd;

    private ScrollView? _parentScrollRect;
    private Vector2 _startMousePos;
    private Vector2 _pressedPos;
    private Vector2 _startTransformPos;
    private Vector2 _transformPos;
    private Tween? _returning;

    static DraggableItem() => StaticState.OnReset(() => DraggedItem = null);

    /// <summary>The item that is being dragged, or still on its way back.</summary>
    public static DraggableItem? DraggedItem { get; private set; }

    public static Node? DraggedObject => DraggedItem?.Carried;

    /// <summary>The node that follows the pointer, if not the dragged one.</summary>
    public Node? Rect { get; init; }

    /// <summary>Shown and dragged in place of the item itself.</summary>
    public Node? DraggedItemTemplate { get; init; }

    public Vector2 Deadzone { get; init; } = new(10);

    public bool StartDragHorizontal { get; init; }

    public bool StartDragVertical { get; init; } = true;

    /// <summary>The item moves sideways only.</summary>
    public bool LockHorizMovement { get; init; }

    public DragTint? Tint { get; init; }

    public SFXPreset? SfxDragStart { get; init; }

    public bool DragStarted { get; private set; }

    private Node Carried => DraggedItemTemplate ?? Node;

    private Node Follower => Rect ?? Carried;

    private Node? StandIn => DraggedItemTemplate == Node ? null : DraggedItemTemplate;

    public void OnPointerDown(PointerEvent pointer)
    {
        // Caught on its way back, the item must not take that spot for its home.
        if (_returning is { IsRunning: true })
        {
            Land();
        }
        (_startMousePos, _pressedPos) = (pointer.Position, Follower.Position);
        // Removed before it is added, so that a second press before the release does not make Tick
        // run twice per tick.
        AppManager.sigTick -= Tick;
        AppManager.sigTick += Tick;
    }

    public void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Moves the item to where the pointer has taken it.</summary>
    public void OnDrag()
    {
        Follower.Position = LockHorizMovement ? _transformPos with { Y = Follower.Position.Y } : _transformPos;
        sigDrag?.Invoke(this, _startTransformPos - _transformPos);
    }

    protected override void OnCreated()
    {
        StandIn?.SetActive(false);
        Tint?.Rest();
    }

    protected override void OnDestroyed()
    {
        AppManager.sigTick -= Tick;
        DraggedItem = DraggedItem == this ? null : DraggedItem;
        // Destroyed in the middle of a drag, the item never reaches EndDrag, so the scroll view
        // that SetDragging switched off is switched on again here. It may be gone already, hence
        // IfAlive.
        if (DragStarted)
        {
            _parentScrollRect.IfAlive()?.Enabled = true;
        }
    }

    private void Tick(float deltaTime)
    {
        var travel = Pointer.Position - _startMousePos;
        // Worked out from the press each time, not added up tick by tick, so the item keeps its
        // distance from the finger.
        _transformPos = _pressedPos + travel;
        if (!DragStarted && LeavesDeadzone(Vector2.Abs(travel)))
        {
            StartDrag();
        }
        if (DragStarted)
        {
            OnDrag();
        }
        // Checked after OnDrag, so the last bit of travel is applied before the drop is reported.
        if (!Pointer.IsDown)
        {
            AppManager.sigTick -= Tick;
            if (DragStarted)
            {
                EndDrag();
            }
        }
    }

    /// <summary>
    /// Takes absolute travel. With only the vertical start allowed, X must still be inside the
    /// zone: at the default 10, a travel of (4, 12) starts a drag and (12, 30) does not.
    /// </summary>
    private bool LeavesDeadzone(Vector2 travel) => StartDragHorizontal
        ? travel.X > Deadzone.X || (StartDragVertical && travel.Y > Deadzone.Y)
        : StartDragVertical && travel.X < Deadzone.X && travel.Y > Deadzone.Y;

    private void StartDrag()
    {
        StandIn?.SetActive(true);
        (DraggedItem, _startTransformPos, _parentScrollRect) = (this, Carried.Position, Node.GetInParents<ScrollView>());
        // Needs _parentScrollRect, so it comes after the lookup above.
        SetDragging(true);
        Tint?.Fade(active: true);
        SFXManager.PlaySFX(SfxDragStart);
        sigDragStart?.Invoke(this);
    }

    private void EndDrag()
    {
        // Raised before the flight back begins, while the item is still where it was let go and
        // DraggedItem still names it.
        sigDragEnd?.Invoke(this);
        _returning = Tween.To(this, () => Carried.Position, Return, _startTransformPos, ReturnTime, Vector2.Lerp)
            .Eased(Ease.OutQuad).Then(Land);
        StandIn?.SetActive(false);
        Tint?.Rest();
        SetDragging(false);
    }

    private void SetDragging(bool dragging)
    {
        DragStarted = dragging;
        _parentScrollRect?.Enabled = !dragging;
        // While dragged, the item's own graphic must not catch the pointer, or it would cover the
        // receivers beneath it.
        Node.Get<Graphic>()?.RaycastTarget = !dragging;
    }

    private void Return(Vector2 position)
    {
        Carried.Position = position;
        sigDrag?.Invoke(this, _startTransformPos - Node.Position);
    }

    private void Land()
    {
        _returning?.Cancel();
        Carried.Position = _startTransformPos;
        DraggedItem = DraggedItem == this ? null : DraggedItem;
    }
}
