/*
 * Compares the current date with the last day seen on each application tick, and raises the number
 * of days between them. That last day goes into the season's saved state and comes back from it,
 * so days that pass between runs are announced by the first tick after a restore. Only the
 * singleton instance hooks itself to the tick and the persistence signals, and it unhooks on
 * destruction.
 */
using System.Globalization;

namespace Brevane.Foundation.Core.Timing;

/// <summary>The day clock: announces the calendar days that pass, also between runs, and counts down to midnight.</summary>
public sealed class TimeManager : SingletonBehaviour<TimeManager>
{
    private const string PrevDayKey = "TIME_PREV_DAY";
    private const string DayPattern = "dd/MM/yyyy";
    private const int RestorePriority = 0;

    private static readonly StaticSignal<Action<int>> _sigDayChanged = new();
    private static readonly StaticSignal<Action<double>> _sigDayRemainingChanged = new();

    /// <summary>Raised with the number of days that passed. Its subscribers are dropped with the clock.</summary>
    public static Action<int>? sigDayChanged { get => _sigDayChanged.Handlers; set => _sigDayChanged.Handlers = value; }
    public static Action<double>? sigDayRemainingChanged
    {
        get => _sigDayRemainingChanged.Handlers;
        set => _sigDayRemainingChanged.Handlers = value;
    }

    private readonly TransientDouble _timeTillNewDayTransient = "TIME_TILL_NEW_DAY";
    private DateTime _prevDay;
    private bool _dayChangeDisabled;

    public void Tick(float deltaTime)
    {
        if (_dayChangeDisabled)
        {
            return;
        }

        // A failure switches day tracking off for the rest of the clock's life.
        _dayChangeDisabled = !Debug.Guard(CountDays, static failure => Debug.LogErrorFormat("TimeManager.Tick Error {0}", failure));
    }

    /// <summary>
    /// With 3 March remembered and 5 March now, subscribers get one call with 2; a zero or negative
    /// difference raises nothing. The remembered day moves on last, so if a subscriber throws, the
    /// old day is still what gets saved.
    /// </summary>
    private void CountDays()
    {
        var now = Clock.Now;
        if ((now.Date - _prevDay).Days is > 0 and var days)
        {
            sigDayChanged?.Invoke(days);
        }

        // Seconds up to the next midnight: 23:59:30 gives 30.
        _timeTillNewDayTransient.Value = (now.Date.AddDays(1) - now).TotalSeconds;
        _prevDay = now.Date;
    }

    public void SaveState(CombinedState state) =>
        state.CurrentSeason.SetString(PrevDayKey, _prevDay.ToString(DayPattern, CultureInfo.InvariantCulture));

    public void RestoreState(CombinedState state)
    {
        var stored = state.CurrentSeason.GetString(PrevDayKey);
        // Missing or malformed text counts as today, so no passed days are announced.
        _prevDay = DateTime.TryParseExact(stored, DayPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : Clock.Now.Date;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsInstance)
        {
            AppManager.sigTick += Tick;
            PersistenceManager.sigSaveState += SaveState;
            PersistenceManager.sigRestoreState.Add(RestoreState, RestorePriority);
            _prevDay = Clock.Now.Date;
        }
    }

    protected override void OnDestroyed()
    {
        // Must run before the base call, which clears the instance and would make this test false.
        if (IsInstance)
        {
            AppManager.sigTick -= Tick;
            PersistenceManager.sigSaveState -= SaveState;
            PersistenceManager.sigRestoreState.Remove(RestoreState, RestorePriority);
            DropSubscribers();
        }

        base.OnDestroyed();
    }

    private static void DropSubscribers() => (sigDayChanged, sigDayRemainingChanged) = (null, null);
}
