namespace Brevane.Foundation.Data.Bundles;

/// <summary>The answer to an asset load that may still be under way.</summary>
public sealed class AsyncAssetBundleRequest(Task<object[]> pending)
{
    public AsyncAssetBundleRequest(params object[] assets)
        : this(Task.FromResult(assets))
    {
    }

    public bool IsDone => pending.IsCompleted;

    public float Progress => IsDone ? 1 : 0;

    public T? GetAsset<T>() where T : class => Assets.FirstOrDefault() as T;

    public T[] GetAllAssets<T>() where T : class => [.. Assets.OfType<T>()];

    private object[] Assets => pending.IsCompletedSuccessfully ? pending.Result : [];
}
