namespace Brevane.Game.Sharing;

/// <summary>Invites the player to tell others about the game.</summary>
public sealed class SharingPopup : FadingPopup
{
    public const string SHARED_SAVE_KEY = "SHAREDPOPUP";

    /// <summary>In place of an episode's number when the player opened the popup from the front page.</summary>
    public const int FromHome = -1;

    public static readonly Template<SharingPopup> Template = new(popup => popup.OverBackground(PopupLook.Card(
        Icons.Share,
        popup.TitleText,
        popup.MessageText,
        Column(padding: Space.M).Backed(Tone.Raised, Space.Radius)
            .Holding(popup._quote = Label(Font.Small, align: Alignment.Centre)),
        Row(padding: (0, Space.XS), align: Alignment.Centre).Holding(
            Target("Facebook", Icons.Person, 0x3563C9, popup.ShareFacebook),
            Target("WhatsApp", Icons.Chat, 0x1F9D68, popup.ShareWhatsapp),
            Target("Twitter", Icons.Send, 0x2B93C9, popup.ShareTwitter),
            Target("Instagram", Icons.Photo, 0xC2477F, popup.ShareInstagram)),
        Column(Space.XS).Holding(
            Button("{loc:SHARE_COPY}", () => popup.SharingPressed(""), ButtonLook.Primary),
            Button("{loc:POPUP_NOT_NOW}", popup.PopupClosed, ButtonLook.Plain))).With(popup._sharingPopup)));

    private readonly CanvasGroup _sharingPopup = new() { Alpha = 0 };
    private Label _quote = null!;
    private string _shareText = "";

    /// <summary>Tells whether something was shared. The back key closes the popup without it.</summary>
    public event Action<SharingPopup, bool>? EventPopupComplete;

    public string SeasonId { get; private set; } = "";

    public string EpisodeId { get; private set; } = "";

    public bool SharedFromHome { get; private set; }

    protected override IEnumerable<CanvasGroup> Cards => [_sharingPopup];

    public static bool SharedAlready() => Account.GetInt(SHARED_SAVE_KEY) == 1;

    public void Show(
        string seasonId, string episodeId, int episodeComplete = FromHome, IEventHandler? nativeBackButtonHandler = null)
    {
        (SeasonId, EpisodeId, SharedFromHome) = (seasonId, episodeId, episodeComplete == FromHome);
        _quote.Text = _shareText = SharingPopupStrings.GetEpisodeShareMessage(episodeId);
        _quote.Node.Parent!.SetActive(_shareText.Length > 0);
        if (SetMessageText(SharingPopupStrings.GetSharingPopupText(episodeComplete), "sharing"))
        {
            Open(_sharingPopup, nativeBackButtonHandler);
        }
    }

    public void ShareFacebook() => ShareToApp("com.facebook.katana", 0);

    public void ShareWhatsapp() => ShareToApp("com.whatsapp", 1);

    public void ShareTwitter() => ShareToApp("com.twitter.android", 2);

    public void ShareInstagram() => ShareToApp("com.instagram.android", 3);

    public void SharingPressed(string shareTarget) => Share(shareTarget);

    public void ShareComplete(ShareResult result, string shareTarget)
    {
        var shared = result != ShareResult.NotShared;
        if (shared)
        {
            Account.SetInt(SHARED_SAVE_KEY, 1);
        }

        Complete(shared);
    }

    public void PopupClosed() => Complete(shared: false);

    private static Button Target(string name, Sprite icon, uint colour, Action onClick) =>
        Column(Space.XS, align: Alignment.Centre).Sized(width: 144)
            .Holding(PopupLook.Disc(icon, Colour.Hex(colour), 88), Label(Font.Caption, Tone.Muted, name, lines: 1))
            .Tappable(onClick).Springy();

    private void ShareToApp(string packageId, int shareTo)
    {
        Share(packageId);
        SceneHost.Find<SystemManager>()!.GetDependency<AnalyticsManager>()
            .SendAnalytics(AnalyticsManager.AnalyticsType.Platform, "pf_share", ("share_to", shareTo));
    }

    private void Share(string shareTarget)
    {
        var (store, trailer) =
            (SharingPopupStrings.GetString("SHARING_STORE_LINK"), SharingPopupStrings.GetString("SHARING_TRAILER"));
        ShareSheet.Open($"{_shareText} \n \n{store}\n{trailer}", shareTarget, ShareComplete);
    }

    private void Complete(bool shared)
    {
        EventPopupComplete?.Invoke(this, shared);
        FadeToQuit();
    }
}
