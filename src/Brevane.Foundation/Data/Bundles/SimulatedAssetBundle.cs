namespace Brevane.Foundation.Data.Bundles;

/// <summary>Named objects in memory that answer like a bundle, for tools that have no files to read.</summary>
public sealed class SimulatedAssetBundle(IEnumerable<(string Name, object Asset)> assets)
{
    private readonly List<(string Name, object Asset)> _assets = [.. assets];

    public bool Contains(string name) => _assets.Exists(entry => entry.Name == name);

    public T? LoadAsset<T>(string name) where T : class =>
        (T?)_assets.Find(entry => entry.Asset is T && entry.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Asset;

    public T[] LoadAllAssets<T>() where T : class => [.. _assets.Select(entry => entry.Asset).OfType<T>()];

    public string[] GetAllAssetNames() => [.. _assets.Select(entry => entry.Name)];

    public void Unload() => _assets.Clear();
}
