namespace Brevane.Engine.Scenes;

// The anchored rectangle. A new node fills its parent.
public sealed partial class Node
{
    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private Vector2 _scale = Vector2.One;
    private Vector2 _size;
    private Matrix3x2 _turn = Matrix3x2.Identity;

    /// <summary>The lower left anchor, as a share of the parent's size.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Place(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Place(ref _anchorMax, value); }

    /// <summary>The point that the node is placed by, scaled from and turned about, as a share of its own size.</summary>
    public Vector2 Pivot { get => _pivot; set => Place(ref _pivot, value); }

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Place(ref _anchoredPosition, value); }

    /// <summary>How much larger the node is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Place(ref _sizeDelta, value); }

    public Vector2 Scale { get => _scale; set => Place(ref _scale, value); }

    /// <summary>Degrees about z (anticlockwise), then x, then y. Drawn flat, so a turn about x or y only foreshortens.</summary>
    public Vector3 Rotation
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }
            field = value;
            var radians = Vector3.DegreesToRadians(value);
            var turn = Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
            _turn = new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
            Redraw();
        }
    }

    /// <summary>The rotation about z alone.</summary>
    public float Angle { get => Rotation.Z; set => Rotation = Rotation with { Z = value }; }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The real size; setting it keeps the anchors.</summary>
    public Vector2 Size { get => _size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => _size.X; set => SetSize(Axis.Horizontal, value); }

    public float Height { get => _size.Y; set => SetSize(Axis.Vertical, value); }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-_pivot * _size, _size);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + _anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot on the stage.</summary>
    public Vector2 Position
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => _scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The upright box around the rectangle on the stage.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var at = LocalPosition;
            return new Matrix3x2(_turn.M11 * _scale.X, _turn.M12 * _scale.X, _turn.M21 * _scale.Y, _turn.M22 * _scale.Y, at.X, at.Y);
        }
    }

    internal LayoutState LayoutState { get; } = new();

    private Vector2 AnchorSpan => (Parent?._size ?? Vector2.Zero) * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent._size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot - Parent._pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * _pivot;
        SizeDelta = max - min;
    }

    public void SetSize(Axis axis, float size) => SizeDelta = _sizeDelta.With(axis, size - AnchorSpan.On(axis));

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public bool ContainsWorldPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    /// <summary>Bottom left, top left, top right and bottom right, on the stage.</summary>
    public Vector2[] GetWorldCorners()
    {
        var rect = Rect;
        return [ToWorld(rect.Min), ToWorld(new(rect.XMin, rect.YMax)), ToWorld(rect.Max), ToWorld(new(rect.XMax, rect.YMin))];
    }

    /// <summary>Places one axis from the parent's left or top edge, as layout groups do.</summary>
    public void PlaceFromStart(Axis axis, float inset, float size)
    {
        var anchor = axis == Axis.Horizontal ? 0 : 1;
        var position = axis == Axis.Horizontal ? inset + size * _pivot.X : -inset - size * (1 - _pivot.Y);
        var before = (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition);
        (_anchorMin, _anchorMax) = (_anchorMin.With(axis, anchor), _anchorMax.With(axis, anchor));
        (_sizeDelta, _anchoredPosition) = (_sizeDelta.With(axis, size), _anchoredPosition.With(axis, position));
        if (before != (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition))
        {
            Redraw();
            UpdateSize();
        }
    }

    private void Place(ref Vector2 slot, Vector2 value)
    {
        if (!slot.Equals(value))
        {
            slot = value;
            Redraw();
            UpdateSize();
        }
    }

    private void UpdateSize()
    {
        var size = AnchorSpan + _sizeDelta;
        if (size.Equals(_size))
        {
            return;
        }
        _size = size;
        foreach (var child in _children)
        {
            child.UpdateSize();
        }
        if (!IsActiveInTree)
        {
            return;
        }
        LayoutEngine.OnResized(this);
        foreach (var component in _components)
        {
            if (component.IsActiveAndEnabled)
            {
                Log.Guard(component, static resized => resized.RunResized());
            }
        }
    }
}
