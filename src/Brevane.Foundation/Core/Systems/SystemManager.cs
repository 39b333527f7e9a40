namespace Brevane.Foundation.Core.Systems;

/// <summary>The persistent root: it owns the services, wires them and drives them once per frame.</summary>
/// <remarks>The first frame initialises them, the second wires them and requests the boot scene, the rest update them.</remarks>
public sealed class SystemManager : Component
{
    private readonly SystemList _systems = new();
    private bool _isInitialised;
    private bool _isWired;

    /// <summary>Makes the long-lived services, in their order, when the root starts.</summary>
    public Func<IEnumerable<ISystem>> CreateSystems { get; set; } = () => [];

    /// <summary>True once every service has been wired.</summary>
    public bool IsReady { get; private set; }

    public T GetDependency<T>() where T : ISystem => _systems.GetDependency<T>();

    /// <summary>The first service that plays a role, if any does.</summary>
    public TRole? FindRole<TRole>() where TRole : class => _systems.FindRole<TRole>();

    /// <summary>Registers a service late, initialising and wiring it at once.</summary>
    public void AddSystem(ISystem system)
    {
        _systems.AddSystem(system);
        system.Init(this);
        system.SetupDependencies(_systems);
    }

    protected override void OnStarted()
    {
        SceneHost.KeepAcrossScenes(Node);
        foreach (var system in CreateSystems())
        {
            _systems.AddSystem(system);
        }

        SceneHost.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnUpdate()
    {
        if (!_isInitialised)
        {
            _isInitialised = true;
            ForEachSystem(this, static (system, root) => system.Init(root));
        }
        else if (!_isWired)
        {
            _isWired = true;
            ForEachSystem(_systems, static (system, all) => system.SetupDependencies(all));
            _systems.FindRole<SceneLoadingManager>()?.LoadScene(SceneLoadingManager.Scene.Boot);
            IsReady = true;
        }
        else
        {
            ForEachSystem(Clock.UnscaledDeltaTime, static (system, deltaTime) => system.Update(deltaTime));
        }
    }

    protected override void OnFocus(bool hasFocus) =>
        ForEachSystem(hasFocus, static (system, focus) => system.OnApplicationFocus(focus));

    protected override void OnPause(bool paused) =>
        ForEachSystem(paused, static (system, pause) => system.OnApplicationPause(pause));

    protected override void OnQuitting() => ForEachSystem(this, static (system, _) => system.OnApplicationQuit());

    protected override void OnDestroyed() => SceneHost.ActiveSceneChanged -= OnActiveSceneChanged;

    private void OnActiveSceneChanged(Scene current, Scene next)
    {
        ForEachSystem((current, next), static (system, move) => system.OnSceneChanged(move.current, move.next));
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is { IsSceneBound: true } system)
            {
                system.OnDestroy();
                _systems.RemoveSystem(system);
                i--;
            }
        }
    }

    // The count is read afresh at every step, as a service may register another during the pass.
    private void ForEachSystem<TArgument>(TArgument argument, Action<ISystem, TArgument> call)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            call(_systems[i], argument);
        }
    }
}
