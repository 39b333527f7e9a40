namespace Brevane.Widgets.Links;

/// <summary>A web address with a name to show for it.</summary>
public sealed class URLAsset : ConfigAsset
{
    public string urlName = "";
    public string url = "";

    public void OpenURL() => Device.Current.OpenLink(url);
}
