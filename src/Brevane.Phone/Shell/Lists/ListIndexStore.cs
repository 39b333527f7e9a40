namespace Brevane.Phone.Shell.Lists;

/// <summary>Remembers the row at which each list was closed.</summary>
public sealed class ListIndexStore
{
    private readonly Dictionary<string, int> _indexLookup = [];

    public bool TryGetListIndex(string? id, out int index) => _indexLookup.TryGetValue(id ?? "", out index);

    public void AddListIndex(string? id, int index)
    {
        if (!string.IsNullOrEmpty(id))
            _indexLookup[id] = index;
    }
}
