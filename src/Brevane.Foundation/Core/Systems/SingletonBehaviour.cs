namespace Brevane.Foundation.Core.Systems;

/// <summary>A component that is the one instance of its type while it lives. A second one destroys its own node.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    static SingletonBehaviour() => StaticState.OnReset(() => Instance = null);

    /// <summary>Null while no scene holds the component.</summary>
    public static T? Instance { get; private set; }

    /// <summary>The instance, for code that runs only where it exists; its absence is a fault, reported by name.</summary>
    public static T Current =>
        Instance ?? throw new InvalidOperationException($"{typeof(T).Name} is read where there is none");

    /// <summary>False for a duplicate, which should not set itself up.</summary>
    protected bool IsInstance => ReferenceEquals(Instance, this);

    protected override void OnCreated()
    {
        if (Instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        Instance = (T)this;
    }

    protected override void OnDestroyed()
    {
        if (IsInstance)
        {
            Instance = null;
        }
    }
}
