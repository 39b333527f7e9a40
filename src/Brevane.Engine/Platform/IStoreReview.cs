namespace Brevane.Engine.Platform;

/// <summary>The store's request to rate the game.</summary>
public interface IStoreReview
{
    void Request();
}
