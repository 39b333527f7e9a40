namespace Brevane.Widgets.Gestures;

/// <summary>Told that an item was let go over a receiver.</summary>
public delegate void DraggedItemDropEvent(DraggableItem item, DragReceiver receiver, Node? draggedObject);

/// <summary>A place to drop a <see cref="DraggableItem"/>, which lights up under one.</summary>
public sealed class DragReceiver(DraggedItemDropEvent onItemDropped, DragTint? tint = null, SFXPreset? sfxItemDropped = null)
    : Component, IHoverHandler
{
    private DraggableItem? _activeDraggableItem;

    public void SetActiveDraggableItem(DraggableItem? item)
    {
        if (item != _activeDraggableItem)
        {
            _activeDraggableItem?.sigDragEnd -= OnDragEnd;
            _activeDraggableItem = item;
            item?.sigDragEnd += OnDragEnd;
            tint?.Fade(active: item is not null);
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (DraggableItem.DraggedItem is { DragStarted: true } item)
        {
            AppManager.sigTickUnscaled -= Leave;
            SetActiveDraggableItem(item);
        }
    }

    // Only on the next tick: a finger that lifts leaves too, and its drop must still count.
    public void OnPointerExit(PointerEvent pointer)
    {
        if (_activeDraggableItem is not null)
        {
            AppManager.sigTickUnscaled += Leave;
        }
    }

    protected override void OnCreated() => tint?.Rest();

    protected override void OnDisabled() => Leave(0);

    private void Leave(float deltaTime)
    {
        AppManager.sigTickUnscaled -= Leave;
        SetActiveDraggableItem(null);
    }

    private void OnDragEnd(DraggableItem item)
    {
        SFXManager.PlaySFX(sfxItemDropped);
        onItemDropped(item, this, DraggableItem.DraggedObject);
        SetActiveDraggableItem(null);
    }
}
