namespace Brevane.Engine.Assets;

/// <summary>The base of the data records that a bundle fills from a JSON file.</summary>
public abstract class ConfigAsset
{
    /// <summary>The file's name without its extension; empty for an asset that has no file of its own.</summary>
    public string AssetName { get; internal set; } = "";

    public override string ToString() => $"{AssetName} ({GetType().Name})";

    /// <summary>Runs once the file's values are in place.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
