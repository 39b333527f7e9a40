namespace Brevane.Game.SeasonSelect;

// The way into the settings, and what they ask of the scene.
public sealed partial class TeskaroAppView
{
    public void ShowSettingsMenu() => _analytics.SendAnalytics(AnalyticsManager.AnalyticsType.Platform, "pf_settings");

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
        defaultAction: 1);

    private void OnResetProgressAnswered(int answer)
    {
        if (answer != 0)
        {
            return;
        }

        _persistence.EraseProgress();
        Device.Current.Preferences.DeleteKey("BUNDLE_FOLDER_OVERRIDE_VALUE");
        _reminders.ClearNotificationsWaitingToBeScheduled();
    }
}
