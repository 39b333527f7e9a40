namespace Brevane.Foundation.Data.Stats;

/// <summary>The definition of a named counter.</summary>
public sealed record Stat(string Id, string UnitId, Stat.Type StatType)
{
    /// <summary>What an update does to the value.</summary>
    public enum Type
    {
        Incremental,
        Min,
        Max,
        Value,
    }
}
