/*
 * Logs each deep link, then passes it on to the library object together with the game's processed
 * flag.
 */
namespace Vantorra.Games.Messaging.DeepLinks;

internal sealed class AndroidDeepLinksApi(IJavaObject vtgSdk) : IDeepLinksApi
{
    public void HandleDeepLink(string deepLinkUrl, bool processedByGame)
    {
        VtLog.Log($"Android HandleDeepLink:{deepLinkUrl} processedByGame:{processedByGame}");
        vtgSdk.Call("handleDeepLink", deepLinkUrl, processedByGame);
    }
}
