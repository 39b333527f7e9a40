/*
 * Connects the privacy pop-up with the stored choices. ShowSettingsPopUp subscribes to the
 * pop-up's events, and OnSettingsPopUpClosed undoes those subscriptions when it is hidden. The
 * analytics answer is stored by the pop-up and only mirrored here, while the forget-me answer is
 * stored here once the player has confirmed it. HasOptedOut reads the preferences directly and so
 * needs no instance.
 */
namespace Brevane.Game.Privacy;

/// <summary>Keeps the player's privacy choices in the device's preferences, and opens the pop-up that changes them.</summary>
public sealed class PrivacySettingsManager
{
    public const string AllowAnalyticTrackingKey = "PRIVACY_ANALYTIC_KEY";
    public const string ForgetMePrivateKey = "PRIVACY_FORGET_ME_KEY";
    public const string ForgetMeHeader = "Delete my Data";

    public const string ForgetMeMessage =
        "Would you like to delete all data this app has collected about you, and stop any data being tracked in future?";

    private readonly PrivacyPopUp _settingsPrivacyPopUp;
    private readonly IEventHandler _nativeBackButtonHandler;
    private bool _forgetMe;

    public PrivacySettingsManager(PrivacyPopUp settingsPopup, IEventHandler nativeBackButtonHandler)
    {
        (_settingsPrivacyPopUp, _nativeBackButtonHandler) = (settingsPopup, nativeBackButtonHandler);
        // Hiding a pop-up that is still open raises its close event, so an earlier manager lets go
        // of it before this one takes over.
        settingsPopup.Node.SetActive(false);
        IsAnalyticTrackingAllowed = Preferences.GetInt(AllowAnalyticTrackingKey) > 0;
        _forgetMe = Preferences.GetInt(ForgetMePrivateKey) > 0;
    }

    public event Action<bool>? SIGAnalyticConsentChanged;

    public event Action<bool>? SIGForgetMeChanged;

    /// <summary>
    /// Nothing is to be recorded: the player has asked to be forgotten, or has not saved a yes to analytics. Until they
    /// do, the switch shows off, and a switch that shows off records nothing.
    /// </summary>
    public static bool HasOptedOut =>
        Preferences.GetInt(ForgetMePrivateKey) > 0 || Preferences.GetInt(AllowAnalyticTrackingKey) <= 0;

    /// <summary>
    /// The answer about analytics alone; HasOptedOut also weighs the wish to be forgotten.
    /// </summary>
    public bool IsAnalyticTrackingAllowed { get; private set; }

    private static PreferenceStore Preferences => Device.Current.Preferences;

    public void SetAllowAnalyticTracking(bool allow)
    {
        if (allow == IsAnalyticTrackingAllowed) return;
        IsAnalyticTrackingAllowed = allow;
        SIGAnalyticConsentChanged?.Invoke(allow);
    }

    public void SetForgetMe(bool forgetMe)
    {
        if (forgetMe == _forgetMe) return;
        _forgetMe = forgetMe;
        SIGForgetMeChanged?.Invoke(forgetMe);
        Preferences.SetInt(ForgetMePrivateKey, forgetMe ? 1 : 0);
        // Only turning the choice on deletes the journal; turning it off brings nothing back.
        if (forgetMe) AnalyticsJournal.Delete();
    }

    public void ShowSettingsPopUp()
    {
        // Subscribing again while the pop-up is open would have one save handled twice.
        if (_settingsPrivacyPopUp.Node.IsActive) return;
        _settingsPrivacyPopUp.Init(_nativeBackButtonHandler);
        _settingsPrivacyPopUp.SIGAnalyticsConsentToggled += AnalyticConsentToggled;
        _settingsPrivacyPopUp.SIGForgetMeRequested += ForgetMeRequested;
        _settingsPrivacyPopUp.SIGOnClose += OnSettingsPopUpClosed;
        _settingsPrivacyPopUp.Node.SetActive(true);
    }

    private void AnalyticConsentToggled(bool consented) => SetAllowAnalyticTracking(consented);

    /// <summary>
    /// Answer 0 is the yes. A wish to be forgotten is not undone here: with _forgetMe already true,
    /// an answer of 1 still yields true, and SetForgetMe returns without effect.
    /// </summary>
    private void ForgetMeRequested(PrivacyPopUp popup)
    {
        // This runs OnSettingsPopUpClosed, so the pop-up is detached before the question appears;
        // the callback needs only this manager.
        popup.Node.SetActive(false);
        MessageBoxManager.Current.ShowMessageBox(
            LocalizationManager.LocalizeKey("PRIVACY_FORGET_TITLE", ForgetMeHeader),
            LocalizationManager.LocalizeKey("PRIVACY_FORGET_MESSAGE", ForgetMeMessage),
            MessageBoxManager.YesNoActions,
            answer => SetForgetMe(_forgetMe || answer == 0),
            destructiveAction: 0);
    }

    private void OnSettingsPopUpClosed()
    {
        _settingsPrivacyPopUp.SIGOnClose -= OnSettingsPopUpClosed;
        _settingsPrivacyPopUp.SIGAnalyticsConsentToggled -= AnalyticConsentToggled;
        _settingsPrivacyPopUp.SIGForgetMeRequested -= ForgetMeRequested;
        _settingsPrivacyPopUp.Clear();
    }
}
