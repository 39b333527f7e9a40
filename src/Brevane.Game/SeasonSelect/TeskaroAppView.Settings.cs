/*
 * Opens the settings in place of the current screen and supplies the actions they call back.
 * Leaving them goes through ShowEpisodeSelectScreen, which builds a new carousel and so reads the
 * progress afresh. A progress reset passes through a question box, and OnResetProgressAnswered
 * does the erasing.
 */
using Brevane.Game.Privacy;
using Brevane.Game.Settings;

namespace Brevane.Game.SeasonSelect;

// The way into the settings, and what they ask of the scene.
public sealed partial class TeskaroAppView
{
    private PrivacyPopUp _privacyPopUp = null!;
    private PrivacySettingsManager _privacySettingsManager = null!;
    private SocialManager _socialManager = null!;

    /// <summary>This build has no token to show.</summary>
    public static string AuthenticationToken => "";

    public void ShowSettingsMenu()
    {
        _analytics.SendAnalytics(AnalyticsManager.AnalyticsType.Platform, "pf_settings");
        // The carousel is destroyed here, and its back-key listener goes with it.
        var menu = ReplaceScreen(SettingsMenu.Template);
        menu.Init(
            _persistence, SFXManager.Current, MusicManager.Current, _socialManager, _service, _userReporting,
            _bundles.BundleOverrideVersionFolders, abVariantValue: "", AuthenticationToken,
            _persistence.PlayerFirstName, _persistence.PlayerLastName,
            ShowEpisodeSelectScreen, OnBundleVersionOverriden, OnAskResetProgress, OnAskResetAllProgress, OnPromptSocialLogin,
            _nativeBackButtonHandler);
        // Attached before Show, so that the menu is fully connected when it appears.
        menu.PrivacyRequested += ShowPrivacySettings;
        menu.Show();
    }

    public void ShowPrivacySettings() => _privacySettingsManager.ShowSettingsPopUp();

    /// <summary>Deliberately does nothing; its row is hidden.</summary>
    public void OnAskResetAllProgress()
    {
    }

    /// <inheritdoc cref="OnAskResetAllProgress"/>
    public void OnPromptSocialLogin()
    {
    }

    /// <inheritdoc cref="OnAskResetAllProgress"/>
    public void OnBundleVersionOverriden(string bundleVersionFolder)
    {
    }

    /// <summary>
    /// Answers are positions in the list: 0 resets and 1, the default, does not.
    /// OnResetProgressAnswered relies on this order.
    /// </summary>
    public void OnAskResetProgress() => _boxes.ShowMessageBox(
        LocalizationManager.LocalizeKey("RESETPROGRESSTITLE", "RESET PROGRESS"),
        LocalizationManager.LocalizeKey(
            "RESETPROGRESSMESSAGE",
            "Resetting progress will set <b>all</b> episodes back to their narrative beginning.\n\n"
                + "<b>Do you wish to continue?</b>\n\n"),
        [
            LocalizationManager.LocalizeKey("RESETPROGRESSOPTION1", "YES, PLEASE RESET"),
            LocalizationManager.LocalizeKey("RESETPROGRESSOPTION2", "NO"),
        ],
        OnResetProgressAnswered,
        defaultAction: 1,
        destructiveAction: 0);

    private void OnResetProgressAnswered(int answer)
    {
        // Any answer but the first leaves the progress untouched.
        if (answer != 0)
        {
            return;
        }

        _persistence.EraseProgress();
        Device.Current.Preferences.DeleteKey("BUNDLE_FOLDER_OVERRIDE_VALUE");
        // Reminders still waiting are dropped along with the progress.
        _reminders.ClearNotificationsWaitingToBeScheduled();
    }
}
