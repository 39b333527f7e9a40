/*
 * Shows an invitation with a quoted episode text and turns a tap into a call to ShareSheet. Show
 * fills in the texts and keeps the season, the episode and the place it was opened from for
 * whoever listens to EventPopupComplete. The app buttons go through ShareToApp, which adds
 * analytics, while the copy button goes straight to Share. The sheet answers through
 * ShareComplete, which saves the shared flag, and Complete then raises the event and starts the
 * fade.
 */
namespace Brevane.Game.Sharing;

/// <summary>Invites the player to tell others about the game.</summary>
public sealed class SharingPopup : FadingPopup
{
    public const string SHARED_SAVE_KEY = "SHAREDPOPUP";

    /// <summary>In place of an episode's number when the player opened the popup from the front page.</summary>
    public const int FromHome = -1;

    // A mark of our own for each kind of app, drawn like the other icons: friends, a messenger, a microblog, a photo app.
    private static readonly Sprite Friends = Icons.Line(nameof(Friends),
        "M5.5 9a3 3 0 1 0 6 0a3 3 0 1 0 -6 0zM2.5 19.5q.5-4.8 6-4.8t6 4.8M13.8 8.2a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0z"
        + "M16 13.8q5 -.3 5.5 4.7");
    private static readonly Sprite Messenger = Icons.Line(nameof(Messenger),
        "M12 4a8 7 0 1 1-3.6 13.2L4 19l1.2-3.9A7 7 0 0 1 4 11a8 7 0 0 1 8-7zM8.4 11h.1M12 11h.1M15.6 11h.1");
    private static readonly Sprite Hashtag = Icons.Line(nameof(Hashtag), "M10 4l-2 16M16 4l-2 16M4.5 9h15M4 15h15");
    private static readonly Sprite Snapshots = Icons.Line(nameof(Snapshots),
        "M9 8h9.5q2 0 2 2v8q0 2-2 2H9q-2 0-2-2v-8q0-2 2-2zM3.5 16.5V6q0-2 2-2h10.5M9.5 17.5l3-3 2 1.5 2.2-2.2 2.3 2.7");

    /// <summary>
    /// The callbacks are bound to the popup being built, and _quote is assigned along the way, so
    /// Show can run only after the template has.
    /// </summary>
    public static readonly Template<SharingPopup> Template = new(popup => popup.OverBackground(PopupLook.Card(
        Icons.Share,
        popup.TitleText,
        popup.MessageText,
        Column(padding: Space.M).Backed(Tone.Raised, Space.Radius)
            .Holding(popup._quote = Label(Font.Small, align: Alignment.Centre)),
        Row(padding: (0, Space.XS), align: Alignment.Centre).Holding(
            Target("Facebook", Friends, 0x3563C9, popup.ShareFacebook),
            Target("WhatsApp", Messenger, 0x1F9D68, popup.ShareWhatsapp),
            Target("Twitter", Hashtag, 0x2B93C9, popup.ShareTwitter),
            Target("Instagram", Snapshots, 0xC2477F, popup.ShareInstagram)),
        Column(Space.XS).Holding(
            Button("{loc:SHARE_COPY}", () => popup.SharingPressed(""), ButtonLook.Primary),
            Button("{loc:POPUP_NOT_NOW}", popup.PopupClosed, ButtonLook.Plain))).With(popup._sharingPopup)));

    private readonly CanvasGroup _sharingPopup = new() { Alpha = 0 };
    private Label _quote = null!;
    /// <summary>
    /// Kept for Share, which puts it in front of the links.
    /// </summary>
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
        // The parent is the raised column around the quote. Hiding it avoids an empty box when the
        // table has neither a text for the episode nor a generic one.
        _quote.Node.Parent!.SetActive(_shareText.Length > 0);
        if (SetMessageText(SharingPopupStrings.GetSharingPopupText(episodeComplete), "sharing"))
        {
            Open(_sharingPopup, nativeBackButtonHandler);
        }
    }

    /// <summary>
    /// The numbers 0 to 3 in these four methods reach analytics as share_to, so each must stay with
    /// its app for the figures to remain comparable.
    /// </summary>
    public void ShareFacebook() => ShareToApp("com.facebook.katana", 0);

    public void ShareWhatsapp() => ShareToApp("com.whatsapp", 1);

    public void ShareTwitter() => ShareToApp("com.twitter.android", 2);

    public void ShareInstagram() => ShareToApp("com.instagram.android", 3);

    /// <summary>
    /// The copy button comes here, past ShareToApp, and so sends no analytics.
    /// </summary>
    public void SharingPressed(string shareTarget) => Share(shareTarget);

    public void ShareComplete(ShareResult result, string shareTarget)
    {
        // Unknown counts as shared. ShareSheet reports just that after filling the clipboard, so a
        // stricter test would leave the flag unset.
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
        // ShareSheet calls ShareComplete before it returns, so the flag is saved and the fade has
        // begun by the time analytics is sent. What is reported is the choice of an app, not a
        // proven share.
        Share(packageId);
        SceneHost.Find<SystemManager>()!.GetDependency<AnalyticsManager>()
            .SendAnalytics(AnalyticsManager.AnalyticsType.Platform, "pf_share", ("share_to", shareTo));
    }

    private void Share(string shareTarget)
    {
        // GetString gives an empty text for a missing key, so a gap in the table leaves that line
        // blank and does not stop the share.
        var (store, trailer) =
            (SharingPopupStrings.GetString("SHARING_STORE_LINK"), SharingPopupStrings.GetString("SHARING_TRAILER"));
        ShareSheet.Open($"{_shareText} \n \n{store}\n{trailer}", shareTarget, ShareComplete);
    }

    private void Complete(bool shared)
    {
        // Raised before the fade, while the popup still stands, since the listener reads the
        // season and the episode from it.
        EventPopupComplete?.Invoke(this, shared);
        FadeToQuit();
    }
}
