/*
 * Shows the policy links and the analytics switch, and raises events by which an owner such as
 * PrivacySettingsManager learns of the player's choices. The owner calls Init, subscribes and only
 * then activates the node, because OnEnabled uses the back key handler that Init stored. Closing
 * the pop-up means hiding its node, and OnDisabled then lets go of the back key and tells the
 * owner.
 */
using Brevane.Game.SeasonSelect;

namespace Brevane.Game.Privacy;

/// <summary>The privacy policies, the consent to analytics and the way to ask to be forgotten.</summary>
public sealed class PrivacyPopUp : Component
{
    /// <summary>The built-in list of the policies to link to.</summary>
    public const string PolicyListPath = "PrivacyPolicyURLs";

    private const string Statement =
        "Brevane notes how far you get in the story and which menus you open. The notes are kept in the game’s data folder.";

    public static readonly Template<PrivacyPopUp> Template = new(popUp => Card(
        Row().Holding(
            Label(Font.Heading, text: "Privacy").Localised("PRIVACY_TITLE").Grow(),
            IconButton(Icons.Close, "Close", popUp.Close, Tone.Muted)),
        Label(Font.Small, Tone.Muted, Statement).Localised("PRIVACY_STATEMENT"),
        popUp._privacyStatementLinkLabel = Markup(Font.Small.Medium, Tone.Accent).With(new OpenTextHyperlinks()),
        Row(Space.M).Holding(
            Label(Font.Body, text: "Allow analytics").Localised("PRIVACY_CONSENT").Grow(),
            popUp._analyticsConsentToggle = Switch().Named("Analytics")),
        Button(LocalizationManager.LocalizeKey("PRIVACY_SAVE", "Save"), popUp.SaveAndClose),
        Button(LocalizationManager.LocalizeKey("PRIVACY_FORGET", "Forget me"), popUp.ForgetMeClicked, ButtonLook.Secondary)));

    private Toggle _analyticsConsentToggle = null!;
    private MarkupText _privacyStatementLinkLabel = null!;
    private IEventHandler? _nativeBackButtonHandler;

    public event Action<bool>? SIGAnalyticsConsentToggled;

    public event Action<PrivacyPopUp>? SIGForgetMeRequested;

    public event Action? SIGOnClose;

    public void Init(IEventHandler nativeBackButtonHandler) => _nativeBackButtonHandler = nativeBackButtonHandler;

    public void Clear() => _nativeBackButtonHandler = null;

    public void OnNativeBackButtonPressed() => Close();

    /// <summary>
    /// The event goes out before the preference is written, so a listener must go by its argument
    /// and not by the stored value.
    /// </summary>
    public void SaveAndApplyChanges()
    {
        var consents = _analyticsConsentToggle.IsOn;
        SIGAnalyticsConsentToggled?.Invoke(consents);
        Device.Current.Preferences.SetInt(PrivacySettingsManager.AllowAnalyticTrackingKey, consents ? 1 : 0);
    }

    public void ForgetMeClicked()
    {
        // Saved first, because the manager's listener hides the pop-up and thereby drops its
        // subscriptions; a later save would no longer reach it.
        SaveAndApplyChanges();
        SIGForgetMeRequested?.Invoke(this);
    }

    protected override void OnCreated()
    {
        var policies = BuiltInResources.Load<URLAssetList>(PolicyListPath)?.urlAssets ?? [];
        _privacyStatementLinkLabel.Text =
            string.Concat(policies.Select(policy => $"<link=\"{policy.url}\">{policy.urlName}</link>\n"));
        // A missing list counts as an empty one, and either way the label is hidden.
        _privacyStatementLinkLabel.Node.SetActive(policies.Count > 0);
    }

    protected override void OnEnabled()
    {
        _nativeBackButtonHandler?.AddEventListener(OnNativeBackButtonPressed);
        // Read afresh at each opening, so a switch that was flipped and then closed unsaved shows
        // the stored answer again.
        _analyticsConsentToggle.IsOn = Device.Current.Preferences.GetInt(PrivacySettingsManager.AllowAnalyticTrackingKey) > 0;
    }

    protected override void OnDisabled()
    {
        // Must come before SIGOnClose: the manager answers that with Clear, which forgets the
        // handler, and the back key would stay bound to a hidden pop-up.
        _nativeBackButtonHandler?.RemoveEventListener(OnNativeBackButtonPressed);
        SIGOnClose?.Invoke();
    }

    protected override void OnDestroyed() => Clear();

    private static Node Card(params Node[] content) => Panel(Palette.Scrim).Inactive().Holding(
        Column(Space.M, padding: (Space.XL, Space.L)).Backed(Tone.Surface, Space.RadiusLarge, Palette.Lift)
            .At(Alignment.Centre).Sized(width: MenuLook.ColumnWidth).FitContent().Holding(content));

    private void SaveAndClose()
    {
        SaveAndApplyChanges();
        Close();
    }

    private void Close() => Node.SetActive(false);
}
