namespace Brevane.Engine.Controls;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement { Elastic, Clamped, Unrestricted }

/// <summary>
/// Moves its content within the content's parent by drag, inertia, wheel and scrollbar. Every movement is relative to where
/// the content is now, so others may shift or resize it at any time. Content that is too short rests by its pivot.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 140;
    private const float WheelRate = 22;
    private const float SpringRate = 16;
    private const float VelocitySmoothing = 20;
    private const float RestingSpeed = 5;
    private const float Stretch = 0.55f;
    private const float Nearby = 0.1f;

    private Vector2 _pointer;
    private Vector2 _dragged;
    private Vector2 _wheelToGo;
    private (Rect Content, Rect View) _reported;

    /// <summary>Raised with the normalised position, late in a frame in which the content moved or changed size.</summary>
    public event Action<Vector2>? ValueChanged;

    public Node Content { get; set; } = null!;

    public Node Viewport => Content.Parent ?? Node;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content still has after a second.</summary>
    public float DecelerationRate { get; set; } = 0.1f;

    public bool CanDrag { get; set; } = true;

    /// <summary>When off, the wheel does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Shown only while there is something to scroll.</summary>
    public Scrollbar? HorizontalScrollbar { get; set => Connect(ref field, value, Axis.Horizontal, ScrollAcrossTo); }

    /// <inheritdoc cref="HorizontalScrollbar"/>
    public Scrollbar? VerticalScrollbar { get; set => Connect(ref field, value, Axis.Vertical, ScrollUpTo); }

    /// <summary>In units a second, y up.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition { get => PositionOn(Axis.Horizontal); set => ScrollAcrossTo(value); }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition { get => PositionOn(Axis.Vertical); set => ScrollUpTo(value); }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content in the viewport's space, padded to the viewport's size at least.</summary>
    private Rect ContentBounds
    {
        get
        {
            var bounds = Content.Rect.Transformed(Content.LocalToParent);
            var lacking = Vector2.Max(Viewport.Size - bounds.Size, Vector2.Zero);
            return new Rect(bounds.Min - lacking * Content.Pivot, bounds.Size + lacking);
        }
    }

    public void StopMovement() => (Velocity, _wheelToGo) = (default, default);

    // A gesture across this view's direction belongs to an outer handler, if there is one.
    public virtual bool WantsDrag(PointerEvent pointer) =>
        CanDrag && (FreeAxes.On(pointer.DragAxis) > 0 || Node.Parent?.GetInParents<IDragHandler>() is null);

    public virtual bool WantsWheel(PointerEvent pointer) =>
        Interactable && (pointer.Wheel * FreeAxes != default || Node.Parent?.GetInParents<IWheelHandler>() is null);

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = CanDrag && IsActiveAndEnabled;
        (_pointer, _dragged) = (Viewport.ToLocal(pointer.Position - pointer.Delta), default);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var now = Viewport.ToLocal(pointer.Position);
        (var step, _pointer) = ((now - _pointer) * FreeAxes, now);
        if (!IsDragging || !CanDrag)
        {
            return;
        }

        _dragged += step;
        if (Movement != ScrollMovement.Elastic)
        {
            Content.AnchoredPosition += step - Overshoot(step);
            return;
        }

        // Undo the stretch to find where the finger would have taken the content, move from there, and stretch again.
        var (over, reach) = (Overshoot(default), Vector2.Max(Viewport.Size, Vector2.One));
        step += over * reach / (Stretch * Vector2.Max(reach - Vector2.Abs(over), Vector2.One)) - over;
        var pulled = Overshoot(step);
        Content.AnchoredPosition += step - pulled + pulled * Stretch * reach / (reach + Stretch * Vector2.Abs(pulled));
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (Interactable)
        {
            var notches = Vertical ? pointer.Wheel : new Vector2(pointer.Wheel.X - pointer.Wheel.Y, 0);
            (Velocity, _wheelToGo) = (default, _wheelToGo - notches * FreeAxes * WheelStep);
        }
    }

    /// <summary>The step of each frame: inertia, the spring at the ends, the scrollbars and <see cref="ValueChanged"/>.</summary>
    public virtual void UpdateRectLate(float deltaTime)
    {
        if (!Content.IsAlive() || deltaTime <= 0)
        {
            return;
        }

        LayoutEngine.Flush();
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, _dragged / deltaTime, Approach(VelocitySmoothing, deltaTime));
            _dragged = default;
        }
        else
        {
            FollowWheel(deltaTime);
            Coast(Axis.Horizontal, deltaTime);
            Coast(Axis.Vertical, deltaTime);
        }

        if (_reported != (ContentBounds, Viewport.Rect))
        {
            _reported = (ContentBounds, Viewport.Rect);
            ShowOn(HorizontalScrollbar, Axis.Horizontal);
            ShowOn(VerticalScrollbar, Axis.Vertical);
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    protected override void OnCreated() => HitArea.Ensure(Node);

    /// <summary>A view that is stepped from elsewhere overrides this to do nothing.</summary>
    protected override void OnLateUpdate() => UpdateRectLate(Clock.UnscaledDeltaTime);

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    private static float Approach(float rate, float deltaTime) => 1 - MathF.Exp(-rate * deltaTime);

    private static void Connect(ref Scrollbar? slot, Scrollbar? bar, Axis axis, Action<float> scrollTo)
    {
        slot?.Moved -= scrollTo;
        slot = bar;
        bar?.Axis = axis;
        bar?.Moved += scrollTo;
    }

    /// <summary>How far past its limits the content would be after a step.</summary>
    private Vector2 Overshoot(Vector2 step)
    {
        if (Movement == ScrollMovement.Unrestricted)
        {
            return default;
        }

        var (bounds, view) = (ContentBounds, Viewport.Rect);
        var over = Vector2.Max(bounds.Min + step - view.Min, default) + Vector2.Min(bounds.Max + step - view.Max, default);

        // Rounding must not keep a resting view awake.
        return FreeAxes * new Vector2(Math.Abs(over.X) < Nearby / 2 ? 0 : over.X, Math.Abs(over.Y) < Nearby / 2 ? 0 : over.Y);
    }

    private void FollowWheel(float deltaTime)
    {
        if (_wheelToGo != default)
        {
            var step = _wheelToGo * (_wheelToGo.Length() < 1 ? 1 : Approach(WheelRate, deltaTime));
            var refused = Overshoot(step);
            Content.AnchoredPosition += step - refused;
            _wheelToGo = refused == default ? _wheelToGo - step : default;
        }
    }

    private void Coast(Axis axis, float deltaTime)
    {
        var (speed, over) = (Inertia ? (Velocity * FreeAxes).On(axis) : 0, Overshoot(default).On(axis));
        var springs = over != 0 && Movement == ScrollMovement.Elastic;
        speed *= springs ? 1 - Approach(2 * SpringRate, deltaTime) : MathF.Pow(DecelerationRate, deltaTime);
        speed = Math.Abs(speed) < RestingSpeed ? 0 : speed;
        var step = speed * deltaTime;
        if (springs)
        {
            step -= over * (Math.Abs(over) < 5 * Nearby ? 1 : Approach(SpringRate, deltaTime));
        }
        else if (Movement == ScrollMovement.Clamped && Overshoot(Vector2.Zero.With(axis, step)).On(axis) is not 0 and var refused)
        {
            (step, speed) = (step - refused, 0);
        }

        Velocity = Velocity.With(axis, speed);
        Content.AnchoredPosition += Vector2.Zero.With(axis, step);
    }

    private float PositionOn(Axis axis)
    {
        var (bounds, view) = (ContentBounds, Viewport.Rect);
        var range = (bounds.Size - view.Size).On(axis);
        return range > Nearby ? (view.Min - bounds.Min).On(axis) / range : 0;
    }

    private void ScrollAcrossTo(float position) => ScrollTo(Axis.Horizontal, position);

    private void ScrollUpTo(float position) => ScrollTo(Axis.Vertical, position);

    private void ScrollTo(Axis axis, float position)
    {
        LayoutEngine.Flush();
        var (bounds, view) = (ContentBounds, Viewport.Rect);
        var step = (view.Min - bounds.Min - (bounds.Size - view.Size) * position).On(axis);
        if (Math.Abs(step) > Nearby / 10)
        {
            Content.AnchoredPosition += Vector2.Zero.With(axis, step);
            StopMovement();
        }
    }

    private void ShowOn(Scrollbar? bar, Axis axis)
    {
        var (inSight, whole) = (Viewport.Size.On(axis), ContentBounds.Size.On(axis));
        bar?.Node.SetActive(whole > inSight + 1);
        bar?.Set(PositionOn(axis), inSight / Math.Max(whole, 1));
    }
}
