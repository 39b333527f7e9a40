/*
 * Keeps the position of each finger that is down and turns changes in them into events. The first
 * finger comes through the pointer handlers as id 0, and the others are polled in OnUpdate; both
 * end in HandleInput and Lift. HandleInput stores the position, then lets Track report moves and
 * PinchAndTwist compare fingers 0 and 1 with their last span. A call with start set only records
 * new baselines, so putting a finger down causes no jump.
 */
namespace Brevane.Widgets.Gestures;

/// <summary>Reads moves, pinches and twists on its rectangle. Ctrl and the wheel pinch too.</summary>
public sealed class TouchGestures(bool moveWithTwoFingers = false) : Component, IPressHandler, IDragHandler, IPinchHandler
{
    public Action<bool>? sigTouchDown;

    /// <summary>Carries the old position minus the new one.</summary>
    public Action<Vector2>? sigMove;

    /// <summary>The new distance between the fingers over the old one.</summary>
    public Action<float>? sigScale;

    /// <summary>In degrees, clockwise.</summary>
    public Action<float>? sigRotate;

    private readonly Dictionary<int, Vector2> _pointerToPostion = [];
    /// <summary>
    /// Distance and direction between the two fingers at the last call, against which the next one
    /// is measured.
    /// </summary>
    private float _scaleDistance;
    private Vector2 _direction;
    private bool _touchDown;

    /// <summary>Positions are shares of the rectangle instead of points of the screen.</summary>
    public bool UseObjectSpace { get; set; }

    public Vector2 MainPosition { get; private set; }

    public void SetTouchDown(bool down)
    {
        if (down != _touchDown)
        {
            _touchDown = down;
            sigTouchDown?.Invoke(down);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => HandleInput(0, pointer.Position, start: true);

    public void OnPointerUp(PointerEvent pointer) => Lift(0);

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => HandleInput(0, pointer.Position, start: false);

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnPinch(PointerEvent pointer) => sigScale?.Invoke(pointer.Pinch);

    protected override void OnCreated() => HitArea.Ensure(Node);

    protected override void OnDisabled()
    {
        // Forgotten here, a further finger that stays down is ignored until it begins again, since
        // Follow takes moves only from ids it knows.
        _pointerToPostion.Clear();
        SetTouchDown(false);
    }

    // Handlers hear of the first finger only, so the others are read here.
    protected override void OnUpdate()
    {
        for (var i = 0; i < Pointer.Touches.Count; i++)
        {
            if (Pointer.Touches[i] is { Id: > 0 } touch)
            {
                Follow(touch);
            }
        }
    }

    private void Follow(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began when Pointer.InputEnabled && Pointer.HitTest(touch.Position)?.IsWithin(Node) == true:
            // Only a touch that began on this node has an entry, so one that slides in from
            // elsewhere is passed over.
            case TouchPhase.Moved when _pointerToPostion.ContainsKey(touch.Id):
                HandleInput(touch.Id, touch.Position, start: touch.Phase == TouchPhase.Began);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                // Harmless for a touch that was never followed: nothing is removed, and
                // SetTouchDown reports only a change.
                Lift(touch.Id);
                break;
        }
    }

    private void Lift(int id)
    {
        _pointerToPostion.Remove(id);
        SetTouchDown(_pointerToPostion.Count > 0);
    }

    private void HandleInput(int id, Vector2 position, bool start)
    {
        // In object space, a point 50 from the left edge of a rectangle 200 wide has an X of 0.25.
        _pointerToPostion[id] = UseObjectSpace ? (Node.ToLocal(position) - Node.Rect.Min) / Node.Size : position;
        if (_pointerToPostion.TryGetValue(0, out var first))
        {
            var hasSecond = _pointerToPostion.TryGetValue(1, out var second);
            // With two fingers down and moveWithTwoFingers off, MainPosition is passed back to
            // itself, so the change is zero and no move is reported.
            Track(!hasSecond ? first : moveWithTwoFingers ? (first + second) / 2 : MainPosition, start);
            if (hasSecond)
            {
                PinchAndTwist(first - second, start);
            }
        }
        // Comes last, so that whoever hears sigTouchDown finds MainPosition already up to date.
        SetTouchDown(true);
    }

    private void Track(Vector2 position, bool start)
    {
        var change = MainPosition - position;
        // Returns before MainPosition is updated, so steps too small to report add up until they
        // count.
        if (change.LengthSquared() < 1e-10f)
        {
            return;
        }
        MainPosition = position;
        if (!start)
        {
            sigMove?.Invoke(change);
        }
    }

    private void PinchAndTwist(Vector2 span, bool start)
    {
        var (distance, direction) = (span.Length(), span.UnitOrZero());

        // Fingers on one spot give no ratio.
        if (!start && distance > 0 && _scaleDistance > 0)
        {
            sigScale?.Invoke(distance / _scaleDistance);
            // New direction crossed with old, which makes clockwise positive where Y points up:
            // from (1, 0) to (0, -1) gives a cross of 1, a dot of 0 and so 90 degrees.
            var cross = direction.X * _direction.Y - direction.Y * _direction.X;
            sigRotate?.Invoke(float.RadiansToDegrees(MathF.Atan2(cross, Vector2.Dot(direction, _direction))));
        }
        (_scaleDistance, _direction) = (distance, direction);
    }
}
