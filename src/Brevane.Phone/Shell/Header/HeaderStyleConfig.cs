/*
 * Carries the switches and the title that HeaderOverlay hands on to its HeaderUI when a screen
 * sets its header.
 */
namespace Brevane.Phone.Shell.Header;

/// <summary>Which parts of the header a screen shows, and its title.</summary>
public sealed class HeaderStyleConfig : DataAssetWithId
{
    public bool ShowHeader { get; set; }
    public bool ShowTitle { get; set; }
    public string TitleString { get; set; } = "";
    public bool ShowLeftDetails { get; set; }
    public bool ShowRightDetails { get; set; }
    public bool ShowBackground { get; set; }
    public bool ShowBackButton { get; set; }
    public bool ShowCurrency { get; set; }
    public bool DropShadow { get; set; }

    public override void Init()
    {
        // Init overwrites each value declared here with the full header, untitled and without a
        // shadow, so a screen's own choices must be set afterwards.
        base.Init();
        TitleString = "";
        ShowHeader = ShowTitle = ShowLeftDetails = ShowRightDetails = ShowBackground = ShowBackButton = ShowCurrency = true;
        DropShadow = false;
    }
}
