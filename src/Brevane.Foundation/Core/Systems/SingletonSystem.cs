namespace Brevane.Foundation.Core.Systems;

/// <summary>A service that publishes itself as the one instance of its type when it is initialised.</summary>
public abstract class SingletonSystem<T> : ISystem where T : SingletonSystem<T>
{
    static SingletonSystem() => StaticState.OnReset(() => Instance = null);

    /// <summary>Null before the first frame, and where the service is not registered.</summary>
    public static T? Instance { get; private set; }

    /// <summary>The instance, for code that runs only where it exists; its absence is a fault, reported by name.</summary>
    public static T Current =>
        Instance ?? throw new InvalidOperationException($"{typeof(T).Name} is read where there is none");

    public override void Init(SystemManager systemManager)
    {
        base.Init(systemManager);
        Instance = (T)this;
    }
}
