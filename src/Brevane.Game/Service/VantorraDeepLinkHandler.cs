using Vantorra.Games;

namespace Brevane.Game.Service;

/// <summary>Remembers the latest link that opened the game or reached it while it ran.</summary>
public sealed class VantorraDeepLinkHandler : Component
{
    public string deeplinkURL = "[none]";

    static VantorraDeepLinkHandler() => StaticState.OnReset(() => Instance = null);

    public static VantorraDeepLinkHandler? Instance { get; private set; }

    public void onDeepLinkActivated(string url)
    {
        deeplinkURL = url;
        VtLog.Log("deeplinkURL = " + url);
    }

    protected override void OnCreated()
    {
        VtLog.Log("VantorraDeepLinkHandler awake");
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        var links = Device.Current.DeepLinks;
        links.Received += onDeepLinkActivated;
        if (links.LaunchUrl is { Length: > 0 } url)
        {
            onDeepLinkActivated(url);
        }

        SceneHost.KeepAcrossScenes(Node);
    }
}
