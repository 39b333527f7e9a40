namespace Brevane.Engine.Scenes;

/// <summary>A named rectangle in the tree, with ordered components and children. It comes to life on joining the stage.</summary>
public sealed partial class Node(string name = "") : ISceneObject
{
    // Both arrays are replaced, never changed, so a walk sees the entries that it began with.
    private Node[] _children = [];
    private Component[] _components = [];
    private bool _isOnStage;
    private bool _isDying;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>A snapshot, back to front: safe to walk while children come and go.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own flag; it is shown only while all its ancestors are active too.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent is null ? 0 : Array.IndexOf(Parent._children, this);
        set
        {
            if (Parent is not { _children: var siblings })
            {
                return;
            }
            var index = Math.Clamp(value, 0, siblings.Length - 1);
            if (siblings[index] != this)
            {
                var others = Without(siblings, this);
                Parent._children = [.. others.AsSpan(0, index), this, .. others.AsSpan(index)];
                Parent.OnChildrenChanged();
            }
        }
    }

    Node ISceneObject.Node => this;

    internal ReadOnlySpan<Node> ChildSpan => _children;

    internal ReadOnlySpan<Component> ComponentSpan => _components;

    /// <summary>Counts the deactivations, by which a routine knows that it was ended.</summary>
    internal int Deactivations { get; private set; }

    public void SetActive(bool active)
    {
        if (IsActive == active || _isDying)
        {
            return;
        }
        IsActive = active;
        SyncActive();
        Parent?.OnChildrenChanged();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or of the scene when that is null.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        parent ??= SceneHost.Root;
        if (parent == Parent || _isDying)
        {
            return;
        }
        if (parent.IsWithin(this))
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}', which lies within it.");
        }
        var (position, scale, size) = keepWorldPlacement ? (Position, WorldScale, Size) : default;
        LeaveParent();
        Parent = parent;
        parent._children = [.. parent._children, this];
        UpdateSize();
        if (keepWorldPlacement)
        {
            var outer = parent.WorldScale;
            Scale = outer.X == 0 || outer.Y == 0 ? Scale : scale / outer;
            (Size, Position) = (size, position);
        }
        parent.OnChildrenChanged();
        if (parent._isOnStage && !_isOnStage)
        {
            JoinStage();
        }
        SyncActive();
    }

    /// <summary>Puts this node behind its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the node itself and for everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component} already has a node; add it before anything reads its Node.");
        }
        component.Owner = this;
        _components = [.. _components, component];
        if (_isOnStage)
        {
            component.Create();
            component.SyncRunning();
        }
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>This node's first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Searches this node, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this node, then everything below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        Subtree(includeInactive).SelectMany(static node => node._components).OfType<T>();

    /// <summary>The first node of that name at or below this one, active or not.</summary>
    public Node? Find(string name) => Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and everything below it, depth first.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Length - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].IsActive)
                {
                    pending.Push(node._children[i]);
                }
            }
        }
    }

    /// <summary>Destroys this subtree at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    /// <summary>Destroys this subtree once the time has passed. Cancelling the node's tweens leaves it due.</summary>
    public void Destroy(float afterSeconds) => Tween.After(null, afterSeconds, Destroy);

    /// <summary>Disables the whole subtree, then destroys it, parents first.</summary>
    public void DestroyNow()
    {
        if (_isDying)
        {
            return;
        }
        _isDying = true;
        SyncActive();
        foreach (var component in _components)
        {
            component.DestroyNow();
        }
        while (Array.Find(_children, static child => !child._isDying) is { } child)
        {
            child.DestroyNow();
        }
        LeaveParent();
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal static Node CreateStageRoot() =>
        new("Stage") { _isOnStage = true, IsActiveInTree = true, _pivot = Vector2.Zero, _anchorMax = Vector2.Zero };

    internal void Detach(Component component) => _components = Without(_components, component);

    private static T[] Without<T>(T[] items, T item) =>
        Array.IndexOf(items, item) is >= 0 and var index ? [.. items.AsSpan(0, index), .. items.AsSpan(index + 1)] : items;

    private void LeaveParent()
    {
        if (Parent is { } parent)
        {
            parent._children = Without(parent._children, this);
            Parent = null;
            parent.OnChildrenChanged();
        }
    }

    private void OnChildrenChanged()
    {
        Redraw();
        if (Get<LayoutGroup>() is { IsActiveAndEnabled: true })
        {
            LayoutEngine.MarkDirty(this);
        }
    }

    private void Redraw()
    {
        if (IsActiveInTree)
        {
            Stage.Invalidate();
        }
    }

    private void JoinStage()
    {
        var nodes = Subtree(includeInactive: true).ToArray();
        foreach (var node in nodes)
        {
            node._isOnStage = true;
        }
        // Active, so that a created hook can start a routine; enabling waits until every component exists.
        foreach (var node in nodes)
        {
            node.IsActiveInTree = node.ShouldBeActive();
        }
        foreach (var component in nodes.SelectMany(static node => node._components).ToArray())
        {
            component.Create();
        }
        SyncComponents();
    }

    private bool ShouldBeActive() => IsActive && !_isDying && Parent is { IsActiveInTree: true };

    private void SyncActive()
    {
        if (IsActiveInTree != ShouldBeActive())
        {
            SpreadActiveFlag();
            SyncComponents();
        }
    }

    private void SpreadActiveFlag()
    {
        if (IsActiveInTree == ShouldBeActive())
        {
            return;
        }
        IsActiveInTree = !IsActiveInTree;
        Deactivations += IsActiveInTree ? 0 : 1;
        foreach (var child in _children)
        {
            child.SpreadActiveFlag();
        }
    }

    private void SyncComponents()
    {
        foreach (var component in _components)
        {
            component.SyncRunning();
        }
        foreach (var child in _children)
        {
            if (child.IsActive)
            {
                child.SyncComponents();
            }
        }
    }
}
