namespace Vantorra.Games.Messaging.DeepLinks;

/// <summary>Tells the service about the links that open the game.</summary>
public interface IDeepLinksApi
{
    void HandleDeepLink(string deepLinkUrl, bool processedByGame);
}

internal sealed class NoOpDeepLinksApi : IDeepLinksApi
{
    public void HandleDeepLink(string deepLinkUrl, bool processedByGame) => VtLog.Log("HandleDeepLink: " + deepLinkUrl);
}
