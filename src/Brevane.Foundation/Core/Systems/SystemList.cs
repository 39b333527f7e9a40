namespace Brevane.Foundation.Core.Systems;

/// <summary>The services in the order they were registered.</summary>
public sealed class SystemList
{
    private readonly List<ISystem> _systems = [];

    public int Count => _systems.Count;

    public ISystem this[int index] => _systems[index];

    public void AddSystem(ISystem system) => _systems.Add(system);

    public void RemoveSystem(ISystem system) => _systems.Remove(system);

    /// <summary>The first service whose type is exactly T. Throws when there is none.</summary>
    public T GetDependency<T>() where T : ISystem =>
        (T?)_systems.Find(system => system.GetType() == typeof(T))
        ?? throw new InvalidOperationException($"No system of type {typeof(T).Name} is registered.");

    /// <summary>The first service that fills a role declared by a lower floor, or null.</summary>
    public TRole? FindRole<TRole>() where TRole : class => _systems.OfType<TRole>().FirstOrDefault();
}
