/*
 * Turns changes of one stat instance into an event without arguments, dropping those that arrive
 * during a restore unless TriggerDuringRestoring is set.
 */
namespace Brevane.Widgets.Stats;

/// <summary>Raises an event whenever a stat's lifetime or session value changes.</summary>
public sealed class StatEventTrigger : Component
{
    private StatInstance? _instance;

    public event Action? Triggered;

    public StatScope Scope { get; set; } = StatScope.Lifetime;

    public StatValue Stat { get; set; } = new();

    public bool TriggerImmediately { get; set; }

    public bool TriggerDuringRestoring { get; set; }

    public void OnStatChanged(StatInstance instance, double value)
    {
        if (TriggerDuringRestoring || !PersistenceManager.IsRestoring)
        {
            Triggered?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        // Looked up once, so Stat and Scope must be set before creation; the kept instance is the
        // one OnDestroyed unsubscribes from.
        _instance = Stat.GetStatInstance(Scope);
        Stat.AddChangedCallback(Scope, OnStatChanged, TriggerImmediately);
    }

    protected override void OnDestroyed() => _instance?.sigOnChanged -= OnStatChanged;
}
