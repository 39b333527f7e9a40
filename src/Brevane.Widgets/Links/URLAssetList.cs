namespace Brevane.Widgets.Links;

/// <summary>Web addresses that are listed together.</summary>
public sealed class URLAssetList : ConfigAsset
{
    public List<URLAsset> urlAssets = [];
}
