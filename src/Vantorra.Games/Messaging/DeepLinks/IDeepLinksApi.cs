namespace Vantorra.Games.Messaging.DeepLinks;

/// <summary>Tells the service about the links that open the game.</summary>
public interface IDeepLinksApi
{
    void HandleDeepLink(string deepLinkUrl, bool processedByGame);
}
