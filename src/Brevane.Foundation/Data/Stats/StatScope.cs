namespace Brevane.Foundation.Data.Stats;

/// <summary>The spans of time over which a stat is counted.</summary>
[Flags]
public enum StatScope
{
    Lifetime = 1,
    Session = 2,
    Daily = 4,
}
