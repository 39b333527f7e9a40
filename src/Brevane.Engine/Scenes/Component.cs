using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Engine.Scenes;

/// <summary>A piece of behaviour on a node.</summary>
public abstract class Component : ISceneObject
{
    private bool _created;
    private bool _started;

    /// <summary>The node that carries this component. One that was added to none gets its own on first use.</summary>
    public Node Node => Owner ?? new Node(GetType().Name).Add(this).Owner!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the tree: between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal Node? Owner { get; set; }

    /// <summary>The place in the lifecycle's list of running components.</summary>
    internal int Slot { get; set; } = -1;

    internal bool IsStarted => _started;

    /// <summary>Lets a template put a component where a child node is wanted.</summary>
    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Removes this component from its node at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        Enabled = false;
        IsDestroyed = true;
        if (_created)
        {
            Log.Guard(this, static component => component.OnDestroyed());
        }
        Owner?.Detach(this);
    }

    /// <summary>Runs a routine's first step at once and one more each frame. It ends when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routine.StopAllOf(this);

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Runs once, when the finished tree joins the stage, active or not. Parents come before their children.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the first update and after the code that created the component has returned.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The node's rectangle changed size while this component was running.</summary>
    protected virtual void OnResized() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuitting() { }

    /// <summary>Stores a value that changes what is drawn.</summary>
    protected static bool SetAndRedraw<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }
        field = value;
        Stage.Invalidate();
        return true;
    }

    /// <summary>Stores a value that changes the layout.</summary>
    protected bool SetAndRelayout<T>(ref T field, T value)
    {
        if (!SetAndRedraw(ref field, value))
        {
            return false;
        }
        if (IsActiveAndEnabled)
        {
            LayoutEngine.MarkDirty(Node);
        }
        return true;
    }

    internal void Create()
    {
        if (!_created && !IsDestroyed)
        {
            _created = true;
            Log.Guard(this, static component => component.OnCreated());
        }
    }

    internal void SyncRunning()
    {
        var running = _created && !IsDestroyed && Enabled && Owner is { IsActiveInTree: true };
        if (running == IsActiveAndEnabled)
        {
            return;
        }
        IsActiveAndEnabled = running;
        Stage.Invalidate();
        if (this is ILayoutElement or ILayoutController)
        {
            LayoutEngine.MarkDirtyWithParent(Node);
        }
        if (running)
        {
            Lifecycle.Add(this);
            Log.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            Lifecycle.Remove(this);
            Log.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void RunStart()
    {
        if (!_started && IsActiveAndEnabled)
        {
            _started = true;
            Log.Guard(this, static component => component.OnStarted());
        }
    }

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunResized() => OnResized();

    internal void OnFocusChanged(bool hasFocus) => OnFocus(hasFocus);

    internal void OnPauseChanged(bool paused) => OnPause(paused);

    internal void OnQuit() => OnQuitting();
}
