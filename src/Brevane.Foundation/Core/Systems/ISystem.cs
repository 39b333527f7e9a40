using System.Collections;

namespace Brevane.Foundation.Core.Systems;

/// <summary>The base of the long-lived services that the <see cref="SystemManager"/> creates, wires and updates.</summary>
public abstract class ISystem
{
    /// <summary>Whether the service is destroyed and removed at the next scene change.</summary>
    public virtual bool IsSceneBound => false;

    /// <summary>The root object, known from <see cref="Init"/> on.</summary>
    protected SystemManager SystemManager { get; private set; } = null!;

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void Init(SystemManager systemManager) => SystemManager = systemManager;

    /// <summary>Runs once every service is initialised: the place to look up the others.</summary>
    public virtual void SetupDependencies(SystemList systems)
    {
    }

    public virtual void OnSceneChanged(Scene current, Scene next)
    {
    }

    public virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    public virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    public virtual void OnApplicationQuit()
    {
    }

    public virtual void OnDestroy()
    {
    }

    /// <summary>Runs a routine on the root object, so it outlasts scene changes.</summary>
    public Routine StartRoutine(IEnumerator routine) => SystemManager.StartRoutine(routine);

    public void StopRoutine(Routine? routine) => SystemManager.StopRoutine(routine);
}
