namespace Brevane.Apps.Browser.Pages;

/// <summary>Lets a page's button open another page.</summary>
public sealed class SwitchBrowserWebpage : Component
{
    public void ShowWebpage(string webpageId) => Node.GetInParents<BrowserAppScreen>()?.SwitchToWebpage(webpageId);
}
