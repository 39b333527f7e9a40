namespace Brevane.Foundation.Data.Bundles;

/// <summary>Loads from a bundle in the form of a request.</summary>
public static class BundleRequests
{
    public static AsyncAssetBundleRequest LoadAllAssetsAsync<T>(this Bundle bundle) where T : class =>
        new([.. bundle.LoadAllAssets<T>()]);
}
