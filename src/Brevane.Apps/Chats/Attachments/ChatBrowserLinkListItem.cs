/*
 * Shows a link as a website's icon, colour and address, and opens it in the phone's browser when
 * tapped. Binding a message keeps its attachment as the website's id and looks up the browser app;
 * the tap and the expiry check both work from these two fields until unbinding clears them. Two
 * captions are built, of which ShowExpiry leaves one active.
 */
using Brevane.Apps.Browser;

namespace Brevane.Apps.Chats.Attachments;

/// <summary>A message with a link into the phone's browser, which the story can let expire.</summary>
public sealed class ChatBrowserLinkListItem : ChatMessageListItem
{
    /// <summary>
    /// Serves twice: as the address's colour once a link has expired, and as the background behind
    /// the icon when the website is unknown.
    /// </summary>
    private static readonly Colour LinkExpiredColour = Colour.Hex(0x4A5F53);

    public static new readonly Template<ChatBrowserLinkListItem> Template = new(row => row.BuildRow(
        Column().Named("Link").Sized(width: AttachmentWidth).With(new Clip { Corners = BubbleRadius }).Tappable(row.OnClick).Holding(
            row._linkBackgroundGraphic = new Image().Sized(height: 176).Holding(
                row._linkIcon = Picture(ImageFit.Contain).Square(104)),
            Column(padding: (Space.M, Space.S)).Backed(Palette.Light.Background).Holding(
                row._linkActiveParent = Caption(Icons.Link, "{loc:CHAT_LINK_OPEN}"),
                row._linkExpiredParent = Caption(Icons.Warning, "{loc:CHAT_LINK_EXPIRED}").Inactive(),
                row._urlLabel = Label(Font.Caption, OriginalUrlLabelColour, lines: 1)))));

    private Image _linkBackgroundGraphic = null!;
    private Image _linkIcon = null!;
    private Node _linkActiveParent = null!;
    private Node _linkExpiredParent = null!;
    private Label _urlLabel = null!;
    private BrowserApp? _browserApp;
    private string _currentLinkId = "";

    private static Colour OriginalUrlLabelColour => Palette.Dark.Accent;

    public void OnClick()
    {
        // The website is chosen before the browser comes forward. Expiry is not checked here, so
        // an expired link still brings the browser up; without a browser the tap does nothing.
        _browserApp?.CurrentWebsiteId = _currentLinkId;
        _browserApp?.BringToFront();
    }

    protected override void OnUpdate()
    {
        // A link can expire while its row is on view, so an active row asks again on each update.
        if (IsActive)
            ShowExpiry();
    }

    protected override void ConnectChatMessage()
    {
        base.ConnectChatMessage();
        (_currentLinkId, _browserApp) = (ChatMessage!.Attachment, ChatMessage.GetVidovevedar()?.GetApp<BrowserApp>());
        var website = _browserApp?.GetWebsite(_currentLinkId);
        // An unknown website is logged and the row is still shown, with a globe, the expired
        // colour and no address.
        if (website is null)
            Debug.LogWarning($"The link \"{_currentLinkId}\" in {ChatMessage.Chat?.Id} names no website of this phone's browser");

        _linkIcon.Sprite = website?.IconSprite ?? Icons.Globe;
        _linkBackgroundGraphic.Colour = website?.LinkBackgroundColour ?? LinkExpiredColour;
        _urlLabel.Text = website?.UrlString;
        ShowExpiry();
    }

    protected override void DisconnectChatMessage()
    {
        base.DisconnectChatMessage();
        (_currentLinkId, _browserApp) = ("", null);
    }

    private static Node Caption(Sprite icon, string text) =>
        Row(Space.XS).Holding(Icon(icon, 32, Palette.Light.Text), Markup(Font.Small.Strong, Palette.Light.Text, text, lines: 1));

    private void ShowExpiry()
    {
        // Without a browser app the link counts as expired.
        var hasExpired = _browserApp?.HasWebsiteLinkExpired(_currentLinkId) ?? true;
        _linkActiveParent.SetActive(!hasExpired);
        _linkExpiredParent.SetActive(hasExpired);
        _urlLabel.Colour = hasExpired ? LinkExpiredColour : OriginalUrlLabelColour;
    }
}
