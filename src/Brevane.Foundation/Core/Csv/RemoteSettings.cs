namespace Brevane.Foundation.Core.Csv;

/// <summary>Overrides of single table cells, keyed "table.row id.column". The game ships with none.</summary>
public static class RemoteSettings
{
    static RemoteSettings() => StaticState.OnReset(Values.Clear);

    public static Dictionary<string, string> Values { get; } = [];
}
