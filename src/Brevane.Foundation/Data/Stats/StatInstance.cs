namespace Brevane.Foundation.Data.Stats;

/// <summary>The value of one stat in one scope.</summary>
public sealed class StatInstance
{
    public Action<StatInstance, double>? sigOnChanged;
    public Action<StatInstance>? sigOnSerialized;

    private string _prefix = "";
    private bool _serialize;
    private double _value;

    /// <summary>The scope's prefix and the stat's id, which is also the key in the save.</summary>
    public string Id => _prefix + StatId;

    public string StatId { get; private set; } = "";

    public Stat? Stat { get; private set; }

    public bool HasBeenSet { get; private set; }

    public bool UserFacing { get; set; }

    public double Value => HasBeenSet ? _value : 0;

    public void SetStat(string statId)
    {
        StatId = statId;
        Stat = StatsManager.Instance?.GetStatById(statId);
        (_value, HasBeenSet) = (GetDefaultValue(), false);
    }

    public void SetPrefix(string prefix) => _prefix = prefix;

    public void SetSerialize(bool serialize) => _serialize = serialize;

    public double GetDefaultValue() => Stat?.StatType switch
    {
        Stat.Type.Min => double.MaxValue,
        Stat.Type.Max => double.MinValue,
        _ => 0,
    };

    /// <summary>Goes back to not being set, and announces it even when nothing changed.</summary>
    public void Reset()
    {
        (_value, HasBeenSet) = (GetDefaultValue(), false);
        sigOnChanged?.Invoke(this, _value);
    }

    /// <summary>Applies a value in the way of the stat's type, and says whether anything changed.</summary>
    public bool Update(double value) => Stat is not null && SetValue(Stat.StatType switch
    {
        Stat.Type.Incremental => _value + value,
        Stat.Type.Min => Math.Min(_value, value),
        Stat.Type.Max => Math.Max(_value, value),
        _ => value,
    });

    public bool SetValue(double value)
    {
        if (HasBeenSet && _value == value)
        {
            return false;
        }

        (_value, HasBeenSet) = (value, true);
        sigOnChanged?.Invoke(this, value);
        return true;
    }

    public bool TryTake(double amount)
    {
        if (amount > _value)
        {
            return false;
        }

        SetValue(_value - amount);
        return true;
    }

    public void Load(PersistedState state)
    {
        if (_serialize && state.HasKey(Id))
        {
            SetValue(state.GetDouble(Id));
        }
    }

    public void Save(PersistedState state)
    {
        if (!_serialize || !HasBeenSet)
        {
            return;
        }

        state.SetDouble(Id, _value);
        sigOnSerialized?.Invoke(this);
    }

    /// <summary>Makes the instance as good as new, for the pool.</summary>
    public void Clear()
    {
        SetStat("");
        _prefix = "";
        _serialize = UserFacing = false;
        sigOnChanged = null;
        sigOnSerialized = null;
    }
}
