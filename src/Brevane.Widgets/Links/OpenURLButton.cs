/*
 * Hooks OpenURL to the button's clicks for as long as the component lives. OpenURL can also be
 * called directly, and without an asset it neither reports a visit nor opens anything.
 */
namespace Brevane.Widgets.Links;

/// <summary>Makes the button on its node open a web page.</summary>
public sealed class OpenURLButton(URLAsset? urlAsset, bool sendAnalytics = false, int analyticsCode = 0) : Component
{
    private Button? _button;

    public void OpenURL()
    {
        if (urlAsset is not null && sendAnalytics)
        {
            SceneHost.Find<SystemManager>()?.FindRole<ISiteAnalytics>()?.SiteVisited(analyticsCode);
        }
        urlAsset?.OpenURL();
    }

    protected override void OnCreated() => (_button = Node.Get<Button>())?.Clicked += OpenURL;

    protected override void OnDestroyed() => _button?.Clicked -= OpenURL;
}
