namespace Brevane.Foundation.Data.Bundles;

/// <summary>The base of the data assets whose id is their name.</summary>
public abstract class DataAssetWithId : ConfigAsset
{
    /// <summary>An empty id is ignored.</summary>
    public string Id
    {
        get;
        set => field = string.IsNullOrEmpty(value) ? field : value;
    } = "";

    public void SetId(string id) => Id = id;

    public void SetIdToName() => Id = AssetName;

    /// <summary>Puts the asset back to its defaults.</summary>
    public virtual void Init() => SetIdToName();

    protected override void OnLoaded() => SetIdToName();
}
