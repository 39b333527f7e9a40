/*
 * Builds the stats and units from two tables when the manager is created, then routes updates,
 * lookups, formatting, saving and resets to them. AddStat makes one StatInstance per flagged scope
 * and enters it in three indexes: by scope for saves and resets, by stat id for updates, and by
 * prefixed key for reads. Lifetime and daily values travel through the account state. Session
 * values are parked in the static SessionValues when the manager is destroyed, and AddStat picks
 * them up in the next one. The tables are read before the restore handler is registered, so the
 * instances exist by the time values are loaded.
 */
using System.Globalization;

namespace Brevane.Foundation.Data.Stats;

/// <summary>The game's counters: one value per stat and scope, saved with the account and shown through units.</summary>
public sealed class StatsManager : SingletonBehaviour<StatsManager>
{
    private const int RestorePriority = 2;

    // The manager lives in the episode scene, but a session lasts as long as the process.
    private static readonly PersistedState SessionValues = new();

    /// <summary>
    /// AddStat walks these entries to find the scopes it has to fill, and Reset indexes them
    /// directly, so a new StatScope member needs a list here before it can hold anything.
    /// </summary>
    private readonly Dictionary<StatScope, List<StatInstance>> _statInstances = new()
    {
        [StatScope.Session] = [],
        [StatScope.Lifetime] = [],
        [StatScope.Daily] = [],
    };

    private readonly Pool<StatInstance> _statInstancePool =
        new() { SpawnFunc = () => new(), ClearFunc = instance => instance.Clear() };
    private readonly Dictionary<string, Stat> _statLookup = [];
    private readonly Dictionary<string, List<StatInstance>> _statIdToInstances = [];
    private readonly Dictionary<string, StatInstance> _instanceLookup = [];
    private readonly Dictionary<string, StatUnit> _unitLookup = [];
    /// <summary>
    /// Raised by OnDayChanged and lowered by the next SaveState, which first removes the daily keys
    /// from the account state.
    /// </summary>
    private bool _dayChanged;

    static StatsManager() => StaticState.OnReset(SessionValues.Clear);

    public TextAsset? csvStats { get; set; } = BuiltInResources.Load<TextAsset>("Design/Stats");

    public TextAsset? csvUnits { get; set; } = BuiltInResources.Load<TextAsset>("Design/Units");

    private IEnumerable<StatInstance> SavedInstances =>
        _statInstances[StatScope.Daily].Concat(_statInstances[StatScope.Lifetime]);

    /// <summary>Applies a value to the stat in every scope, and says whether any of them changed.</summary>
    public static bool UpdateStat(string id, double value)
    {
        var changed = false;
        foreach (var instance in Instance?.GetInstancesForStat(id) ?? [])
        {
            // The |= evaluates Update even when changed is already true, so no scope is skipped.
            // With a Max stat at 10 for the lifetime and 4 for the session, an update of 7 leaves
            // the first alone, raises the second and returns true. Callbacks run inside this loop
            // and must not create or destroy instances of the same stat, because changing the list
            // makes the enumeration throw.
            changed |= instance.Update(value);
        }

        return changed;
    }

    /// <summary>The value under a key such as "LIFETIME.STAT_TOTAL_TIME_PLAYED"; 0 when there is none.</summary>
    public static double ValueForStat(string key) => Instance?.GetStatInstanceById(key)?.Value ?? 0;

    public static string FormatStatValue(string statId, double value) =>
        Instance?.GetStatById(statId) is { } stat ? FormatUnitValue(stat.UnitId, value) : "";

    public static string FormatUnitValue(string unitId, double value) =>
        Instance?.FormatUnitValueWithStyles(unitId, value, null, null) ?? "";

    /// <summary>Without a unit of that id, the text has the digits of the float and not those of its widened double.</summary>
    public static string FormatUnitValue(string unitId, float value) =>
        Instance is null ? "" : Instance.GetUnit(unitId)?.Format(value) ?? value.ToString(CultureInfo.CurrentCulture);

    public static void OnSessionStart()
    {
        // The parked values go too, since a session can start while no manager is alive, and the
        // next one would otherwise take up the old numbers.
        SessionValues.Clear();
        Instance?.Reset(StatScope.Session);
    }

    public static string PrefixOf(StatScope scope) => scope.ToString().ToUpperInvariant() + ".";

    /// <summary>
    /// An empty id gives null without an error, which StatInstance.Clear depends on when it calls
    /// SetStat with an empty id.
    /// </summary>
    public Stat? GetStatById(string id) => id.Length == 0 ? null : Find(_statLookup, id, "No Stat with id=");

    public StatInstance? GetStatInstanceById(string key) => Find(_instanceLookup, key, "No StatInstance with id=");

    public StatUnit? GetUnit(string unitId) => Find(_unitLookup, unitId, "No unitId found with id=");

    public IReadOnlyList<StatInstance>? GetInstancesForStat(string statId) => _statIdToInstances.GetValueOrDefault(statId);

    public StatInstance? GetStatInstance(StatScope scope, string statId)
    {
        if (!_instanceLookup.TryGetValue(PrefixOf(scope) + statId, out var instance))
        {
            Debug.LogErrorFormat("StatsManager.GetStatInstance - No StatInstance with scope={0} statId={1}", scope, statId);
        }

        return instance;
    }

    public string FormatUnitValueWithStyles(string unitId, double value, string? unitStyle, string? valueStyle) =>
        GetUnit(unitId)?.Format(value, unitStyle, valueStyle) ?? value.ToString(CultureInfo.CurrentCulture);

    public void ResetStats()
    {
        foreach (var scope in _statInstances.Keys)
        {
            Reset(scope);
        }
    }

    public void AddStat(string id, string unitId, Stat.Type type, StatScope scopes, bool userFacing)
    {
        // The definition has to be stored before the instances are created, because SetStat looks
        // it up to choose the starting value. Without it a Min stat would start at 0 instead of
        // double.MaxValue, and no positive value could ever replace that.
        _statLookup[id] = new Stat(id, unitId, type);
        foreach (var (scope, instances) in _statInstances.Where(entry => scopes.HasFlag(entry.Key)))
        {
            var instance = CreateStatInstance(id);
            instance.SetPrefix(PrefixOf(scope));
            instance.SetSerialize(scope != StatScope.Session);
            instance.UserFacing = userFacing && scope == StatScope.Lifetime;
            // The prefix is part of Id, so it must be set by now. Only session keys are ever
            // parked, so instances of the other scopes find nothing here.
            if (SessionValues.HasKey(instance.Id))
            {
                instance.SetValue(SessionValues.GetDouble(instance.Id));
            }

            instances.Add(instance);
            AddToStatInstanceLookup(instance);
        }
    }

    /// <summary>
    /// Registers the instance under its stat id only. UpdateStat reaches it from then on, but
    /// saves, resets and lookups by key do not until the caller adds it to a scope list and, with
    /// its prefix set, to the lookup. DestroyStatInstance undoes all of these.
    /// </summary>
    public StatInstance CreateStatInstance(string statId)
    {
        var instance = _statInstancePool.Take();
        instance.SetStat(statId);
        _statIdToInstances.TryAdd(statId, []);
        _statIdToInstances[statId].Add(instance);
        return instance;
    }

    public void DestroyStatInstance(StatInstance instance)
    {
        _statIdToInstances.GetValueOrDefault(instance.StatId)?.Remove(instance);
        foreach (var instances in _statInstances.Values)
        {
            instances.Remove(instance);
        }

        // The key may belong to another instance, since AddToStatInstanceLookup keeps the first
        // one on a duplicate. This has to happen before the return to the pool, where clearing
        // wipes the id that the key is made from.
        if (_instanceLookup.GetValueOrDefault(instance.Id) == instance)
        {
            _instanceLookup.Remove(instance.Id);
        }

        _statInstancePool.Return(instance);
    }

    public void AddToStatInstanceLookup(StatInstance instance)
    {
        if (!_instanceLookup.TryAdd(instance.Id, instance))
        {
            Debug.LogError($"StatInstance with id {instance.Id} already exists in lookup");
        }
    }

    public void SaveState(CombinedState state)
    {
        // An instance that is not set writes nothing, which would leave yesterday's value to be restored as today's.
        if (_dayChanged)
        {
            _statInstances[StatScope.Daily].ForEach(instance => state.AccountState.ClearKey(instance.Id));
        }

        _dayChanged = false;
        foreach (var instance in SavedInstances)
        {
            instance.Save(state.AccountState);
        }
    }

    public void RestoreState(CombinedState state)
    {
        foreach (var instance in SavedInstances)
        {
            // Load goes through SetValue, so subscribers hear of restored values that differ. An
            // instance without a saved key keeps what it has.
            instance.Load(state.AccountState);
        }
    }

    public void OnDayChanged(int days)
    {
        _dayChanged = true;
        Reset(StatScope.Daily);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A manager that is not the instance stops here with empty lists, so its OnDestroyed
        // leaves the parked session values alone.
        if (!IsInstance)
        {
            return;
        }

        // Without its tables the game keeps no statistics, but it plays on.
        if (csvStats is null)
        {
            Debug.LogError("The stats table (Design/Stats) is missing or damaged");
        }
        else
        {
            ContentTable.Read(csvStats, ["id", "unitId", "type"], ReadStat);
        }

        if (csvUnits is null)
        {
            Debug.LogError("The units table (Design/Units) is missing or damaged");
        }
        else
        {
            ContentTable.Read(csvUnits, ["Id", "SingleId", "PluralId", "Type", "Offset", "Scale", "StringFormat"], ReadUnit);
        }

        PersistenceManager.sigSaveState += SaveState;
        PersistenceManager.sigRestoreState.Add(RestoreState, RestorePriority);
        TimeManager.sigDayChanged += OnDayChanged;
    }

    protected override void OnDestroyed()
    {
        PersistenceManager.sigSaveState -= SaveState;
        PersistenceManager.sigRestoreState.Remove(RestoreState, RestorePriority);
        TimeManager.sigDayChanged -= OnDayChanged;
        foreach (var instance in _statInstances[StatScope.Session])
        {
            // An unset instance reads as 0, and parking that would bring it back as set: a Min
            // stat would then be stuck at 0 for positive values. Its key is removed instead, as it
            // may still hold a value from before a reset.
            if (instance.HasBeenSet)
            {
                SessionValues.SetDouble(instance.Id, instance.Value);
            }
            else
            {
                SessionValues.ClearKey(instance.Id);
            }
        }

        base.OnDestroyed();
    }

    private static T? Find<T>(Dictionary<string, T> lookup, string id, string complaint) where T : class
    {
        if (!lookup.TryGetValue(id, out var found))
        {
            Debug.LogError(complaint + id);
        }

        return found;
    }

    /// <summary>
    /// TryParse accepts any number that fits, so IsDefined is needed to turn away a text such as
    /// "7". Names must match in case: "min" throws.
    /// </summary>
    private static T ParseType<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, out var type) && Enum.IsDefined(type) ? type : throw new FormatException($"No type is '{text}'.");

    /// <summary>
    /// The invariant culture keeps "0.5" readable on a device whose own decimal separator is a
    /// comma.
    /// </summary>
    private static float ParseNumber(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private void Reset(StatScope scope) => _statInstances[scope].ForEach(instance => instance.Reset());

    private void ReadStat(Dictionary<string, string> row)
    {
        // A missing column counts as no, and so does any text other than exactly "yes".
        bool Has(string column) => row.GetValueOrDefault(column) == "yes";
        StatScope Scope(string column, StatScope scope) => Has(column) ? scope : 0;

        // Returning before the type is parsed lets a row with a blank id pass without an
        // exception.
        if (row["id"].Length == 0)
        {
            return;
        }

        var scopes = Scope("lifetime", StatScope.Lifetime) | Scope("session", StatScope.Session)
            | Scope("daily", StatScope.Daily);
        AddStat(row["id"], row["unitId"], ParseType<Stat.Type>(row["type"]), scopes, Has("userFacing"));
    }

    /// <summary>
    /// A later row with the same Id replaces the earlier one. Durations look up their parts here
    /// under ids such as UNIT_DAYS or UNIT_DAYS_SHORT, and a part without a row is written as bare
    /// digits.
    /// </summary>
    private void ReadUnit(Dictionary<string, string> row) => _unitLookup[row["Id"]] = new StatUnit
    {
        Id = row["Id"],
        SingleId = row["SingleId"],
        PluralId = row["PluralId"],
        UnitType = ParseType<StatUnit.Type>(row["Type"]),
        Offset = ParseNumber(row["Offset"]),
        Scale = ParseNumber(row["Scale"]),
        StringFormat = row["StringFormat"],
    };
}
