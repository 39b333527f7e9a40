/*
 * Turns the change in the pointer since the last frame into hover, press, drag, click, drop and
 * wheel calls. Dispatch refreshes the hit and the hover first, then handles a press or a drag,
 * then the release, then the wheel, so a move and a release in one frame still drag before they
 * drop. Nearest picks the node and Send calls its handlers, all with the one shared event, whose
 * fields must be set beforehand. EndGesture clears what a press has set up.
 */
namespace Brevane.Engine.Input;

// An event goes to the nearest node, from the graphic hit upwards, that has a running handler for it, and there to all of them.

/// <summary>Turns the pointer's state in each frame into calls of the handlers.</summary>
internal sealed class PointerDispatcher
{
    private const float DragThreshold = 12;
    private const double MultiClickSeconds = 0.35;
    private const float PinchPerNotch = 1.12f;

    private readonly PointerEvent _event = new() { Position = Pointer.Position };
    private readonly List<Node> _hovered = [];
    /// <summary>
    /// Set from the press until the pointer has moved far enough to settle who drags; null
    /// afterwards, so that is settled once for each press.
    /// </summary>
    private Node? _pressHit;
    private Node? _pressed;
    /// <summary>
    /// The node that a release may click; null once a drag starts, or when the press came too soon
    /// after the spot changed.
    /// </summary>
    private Node? _clickable;
    private double _lastPressTime = double.NegativeInfinity;
    private long _hitVersion = -1;

    public void Dispatch(Vector2 wheel, bool pinching)
    {
        (_event.Delta, _event.Position) = (Pointer.Position - _event.Position, Pointer.Position);
        if (!Pointer.InputEnabled)
        {
            EndGesture();
            Hover(_event.Hit = null);
            // Makes a resting pointer be hit tested again once input is back on.
            _hitVersion = -1;
            return;
        }
        // Otherwise the last hit still holds. It must be fresh before Press, which compares it
        // with what has rested under the pointer.
        if (_event.Delta != default || _hitVersion != Stage.Version || Pointer.WentDown)
        {
            _hitVersion = Stage.Version;
            var graphic = Pointer.HitGraphic(_event.Position);
            Pointer.Follow(graphic, moved: _event.Delta != default);
            Hover(_event.Hit = graphic?.Node);
        }
        if (Pointer.WentDown)
        {
            Press();
        }
        else if (_event.Delta != default)
        {
            Drag();
        }
        if (Pointer.WentUp)
        {
            Release();
        }
        else if (!Pointer.IsDown)
        {
            EndGesture();
        }
        if (wheel != default)
        {
            Turn(wheel, pinching);
        }
    }

    private void Hover(Node? hit)
    {
        // Exits come before enters. Going backwards keeps RemoveAt from skipping a node, and a
        // null hit exits them all.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            if (_hovered[i] is var node && hit?.IsWithin(node) != true)
            {
                _hovered.RemoveAt(i);
                Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerExit(e), evenIfStopped: true);
            }
        }
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (!_hovered.Contains(node))
            {
                _hovered.Add(node);
                Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerEnter(e));
            }
        }
    }

    private void Press()
    {
        // Measured from the previous press, so presses at 0, 0.2 and 0.4 seconds in one place
        // count 1, 2 and 3, though the third is 0.4 after the first.
        var repeats = Clock.RealTime - _lastPressTime < MultiClickSeconds
            && Vector2.Distance(_event.PressPosition, _event.Position) < DragThreshold;
        (_event.ClickCount, _lastPressTime) = (repeats ? _event.ClickCount + 1 : 1, Clock.RealTime);
        (_event.PressPosition, _pressHit) = (_event.Position, _event.Hit);
        (_pressed, _clickable) = Pointer.TakesPressAt(_event.Position)
            ? (Nearest<IPressHandler>(_pressHit), Nearest<IClickHandler>(_pressHit))
            : (null, null);
        // Done before OnPointerDown, so that a handler which takes the focus there keeps it.
        if (Keyboard.Focus is Component focused && _pressHit?.IsWithin(focused.Node) != true)
        {
            Keyboard.Focus = null;
        }
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerDown(e));
        // WantsDrag is not asked yet, as the direction is unknown, so another node may end up with
        // the drag.
        Send<IDragHandler>(Nearest<IDragHandler>(_pressHit), static (handler, e) => handler.OnDragPossible(e));
    }

    private void Drag()
    {
        // Straight distance from the press, not the path: 9 across and 9 up is about 12.7 and
        // starts a drag. If no handler wants it, the press can still click.
        if (_pressHit is not null && Vector2.Distance(_event.PressPosition, _event.Position) >= DragThreshold)
        {
            _event.Dragged = Nearest<IDragHandler>(_pressHit, static (handler, e) => handler.WantsDrag(e));
            _pressHit = null;
            if (_event.Dragged is not null)
            {
                _clickable = null;
                // A node that handles both the press and the drag stays pressed until the release.
                if (_pressed != _event.Dragged)
                {
                    EndPress();
                }
                Send<IDragHandler>(_event.Dragged, static (handler, e) => handler.OnBeginDrag(e));
            }
        }
        Send<IDragHandler>(_event.Dragged, static (handler, e) => handler.OnDrag(e));
    }

    private void Release()
    {
        EndPress();
        if (_event.IsDragging)
        {
            // The drop comes before OnEndDrag, while Dragged is still set.
            Send<IDropHandler>(Nearest<IDropHandler>(_event.Hit), static (handler, e) => handler.OnDrop(e));
        }
        else if (_clickable == Nearest<IClickHandler>(_event.Hit))
        {
            // Handler nodes are compared, not graphics, so pressing a button's label and releasing
            // on its icon still clicks.
            Send<IClickHandler>(_clickable, static (handler, e) => handler.OnPointerClick(e));
        }
        EndGesture();
    }

    private void EndPress()
    {
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerUp(e), evenIfStopped: true);
        _pressed = null;
    }

    private void EndGesture()
    {
        EndPress();
        Send<IDragHandler>(_event.Dragged, static (handler, e) => handler.OnEndDrag(e));
        (_event.Dragged, _clickable, _pressHit) = (null, null, null);
    }

    /// <summary>
    /// The zoom factor multiplies per notch: 2 notches give 1.12 squared, about 1.25, and -1 gives
    /// about 0.89.
    /// </summary>
    private void Turn(Vector2 wheel, bool pinching)
    {
        (_event.Wheel, _event.Pinch) = (wheel, MathF.Pow(PinchPerNotch, wheel.Y));
        if (pinching)
        {
            Send<IPinchHandler>(Nearest<IPinchHandler>(_event.Hit), static (handler, e) => handler.OnPinch(e));
            return;
        }
        var target = Nearest<IWheelHandler>(_event.Hit, static (handler, e) => handler.WantsWheel(e));
        Send<IWheelHandler>(target, static (handler, e) => handler.OnWheel(e));
    }

    private Node? Nearest<T>(Node? node, Func<T, PointerEvent, bool>? wants = null)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is T handler && component.IsActiveAndEnabled && wants?.Invoke(handler, _event) != false)
                {
                    return node;
                }
            }
        }
        return null;
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> call, bool evenIfStopped = false)
    {
        foreach (var component in node is null ? [] : node.ComponentSpan)
        {
            // With evenIfStopped, a component whose node went inactive still hears the end of what
            // it began, but one that is itself disabled does not.
            if (component is T handler && (component.IsActiveAndEnabled || (evenIfStopped && component.Enabled)))
            {
                Log.Guard((call, handler, _event), static state => state.call(state.handler, state._event));
            }
        }
    }
}
