/*
 * Lets a holder keep a stat by its id and reach the instances without repeating the lookup by key.
 * Reads, writes and callbacks go through GetStatInstance, which caches the instances of the
 * current StatsManager and drops them once another manager has taken its place. Update goes past
 * that cache to the manager, so it reaches the stat in all its scopes, daily included.
 */
namespace Brevane.Foundation.Data.Stats;

/// <summary>A handle on one stat's lifetime and session values. Without them it reads 0 and ignores writes.</summary>
public sealed class StatValue(string id = "")
{
    private StatsManager? _owner;
    private StatInstance? _lifetimeInstance;
    private StatInstance? _sessionInstance;

    public string Id { get; private set; } = id;

    public double LifetimeValue
    {
        get => GetValue(StatScope.Lifetime);
        set => SetValue(StatScope.Lifetime, value);
    }

    public double SessionValue
    {
        get => GetValue(StatScope.Session);
        set => SetValue(StatScope.Session, value);
    }

    public static implicit operator StatValue(string id) => new(id);

    /// <summary>
    /// Forgetting the owner makes the next GetStatInstance drop the instances cached for the old
    /// id.
    /// </summary>
    public void SetId(string id) => (Id, _owner) = (id, null);

    public StatInstance? GetStatInstance(StatScope scope)
    {
        if (Id.Length == 0 || StatsManager.Instance is not { } stats)
        {
            return null;
        }

        // Every episode scene has instances of its own.
        if (_owner != stats)
        {
            (_owner, _lifetimeInstance, _sessionInstance) = (stats, null, null);
        }

        // A lookup that finds nothing leaves the cache null, so the next call searches, and logs
        // the error, again.
        return scope switch
        {
            StatScope.Lifetime => _lifetimeInstance ??= stats.GetStatInstanceById(StatsManager.PrefixOf(scope) + Id),
            StatScope.Session => _sessionInstance ??= stats.GetStatInstanceById(StatsManager.PrefixOf(scope) + Id),
            _ => null,
        };
    }

    public double GetValue(StatScope scope) => GetStatInstance(scope)?.Value ?? 0;

    public void SetValue(StatScope scope, double value) => GetStatInstance(scope)?.SetValue(value);

    public bool Update(double value) => StatsManager.UpdateStat(Id, value);

    public bool TryTake(StatScope scope, double amount) => GetStatInstance(scope)?.TryTake(amount) ?? false;

    public void AddChangedCallback(StatScope scope, Action<StatInstance, double> callback, bool callImmediately = false)
    {
        if (GetStatInstance(scope) is not { } instance)
        {
            return;
        }

        // The callback hangs on the current manager's instance, so it has to be added again once a
        // new manager takes over.
        instance.sigOnChanged += callback;
        if (callImmediately)
        {
            callback(instance, instance.Value);
        }
    }

    public void RemoveChangedCallback(StatScope scope, Action<StatInstance, double> callback) =>
        GetStatInstance(scope)?.sigOnChanged -= callback;
}
