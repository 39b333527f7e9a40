/*
 * Only logs the link; the processed flag is ignored.
 */
namespace Vantorra.Games.Messaging.DeepLinks;

internal sealed class NoOpDeepLinksApi : IDeepLinksApi
{
    public void HandleDeepLink(string deepLinkUrl, bool processedByGame) => VtLog.Log("HandleDeepLink: " + deepLinkUrl);
}
