namespace Brevane.Foundation.Core.Systems;

/// <summary>A service that publishes itself as the one instance of its type when it is initialised.</summary>
public abstract class SingletonSystem<T> : ISystem where T : SingletonSystem<T>
{
    static SingletonSystem() => StaticState.OnReset(() => Instance = null!);

    /// <summary>Null before the first frame, and where the service is not registered.</summary>
    public static T Instance { get; private set; } = null!;

    public override void Init(SystemManager systemManager)
    {
        base.Init(systemManager);
        Instance = (T)this;
    }
}
