/*
 * Lets the player pick one of two saves and reports the pick as a number. The template builds the
 * two panels and the button, Init then fills them and stores the callback, and each tap goes
 * through Toggle, which keeps at most one panel selected. The choice lives in the panels' Selected
 * flags; OnConfirmButtonClick reads them and passes CloudAnswer or LocalAnswer to HideWithAction.
 * CloudManager compares that number with CloudAnswer to decide which copy to keep.
 */
using static Brevane.Foundation.Data.Localisation.LocalizationManager;

namespace Brevane.Game.Cloud;

/// <summary>Shows this device's save and the cloud's, and has the player confirm the one to keep.</summary>
public sealed class CloudSaveConflictResolutionMessageBox : SaveConflictBox
{
    public const int CloudAnswer = 0;
    public const int LocalAnswer = 1;

    /// <summary>
    /// The lambda stores the panels and the button in the box's fields while it lays them out, so
    /// Init must not run on a box that was not built from this template.
    /// </summary>
    public static readonly Template<CloudSaveConflictResolutionMessageBox> Template = new(box => Card(
        Gap(0),
        Label(Font.Title, text: LocalizeKey("CLOUD_CONFLICT_TITLE", "Choose a save"), align: Alignment.Centre),
        Label(Font.Small, Tone.Muted, Explanation, Alignment.Centre),
        box._localSavePanel = Side(Icons.Handset, LocalizeKey("CLOUD_CONFLICT_LOCAL", "This device"), box.OnLocalSaveSelected),
        box._remoteSavePanel = Side(Icons.Cloud, LocalizeKey("CLOUD_CONFLICT_REMOTE", "Cloud"), box.OnRemoteSaveSelected),
        box._confirmButton = Button(LocalizeKey("CLOUD_CONFLICT_CONFIRM", "Keep this save"), box.OnConfirmButtonClick)));

    private CloudSaveResolvePanel _localSavePanel = null!;
    private CloudSaveResolvePanel _remoteSavePanel = null!;
    private Button _confirmButton = null!;

    private static string Explanation => LocalizeKey(
        "CLOUD_CONFLICT_MESSAGE", "You have played on more than one device. The save that you keep will replace the other.");

    public override void Init(
        string? localLastEpisode,
        DateTime localLastSavedTime,
        string? remoteLastEpisode,
        DateTime remoteLastSavedTime,
        Action<int> actionCallback)
    {
        _localSavePanel.Initialise(localLastEpisode, localLastSavedTime);
        _remoteSavePanel.Initialise(remoteLastEpisode, remoteLastSavedTime);
        // Initialise has just cleared both panels, so there is nothing to confirm until the first
        // tap.
        SetConfirmEnabled(false);
        sigAction = actionCallback;
    }

    public void SetConfirmEnabled(bool enabled)
    {
        _confirmButton.Interactable = enabled;
        _confirmButton.Node.Get<Image>()!.Inked(enabled ? Tone.Accent : Tone.Line);
    }

    public void OnLocalSaveSelected() => Toggle(_localSavePanel, _remoteSavePanel);

    public void OnRemoteSaveSelected() => Toggle(_remoteSavePanel, _localSavePanel);

    public void OnConfirmButtonClick()
    {
        // Toggle clears the other side at each tap, so taps alone do not lead here. With neither
        // side selected the method does nothing and the box stays open.
        if (_localSavePanel.Selected && _remoteSavePanel.Selected)
        {
            Debug.LogError("Both local and remote saves selected, cannot proceed");
        }
        else if (_localSavePanel.Selected || _remoteSavePanel.Selected)
        {
            HideWithAction(_localSavePanel.Selected ? LocalAnswer : CloudAnswer);
        }
    }

    private static CloudSaveResolvePanel Side(Sprite icon, string title, Action onTap) =>
        CloudSaveResolvePanel.Titled(icon, title).Build().Do(panel => panel.Tappable(onTap));

    /// <summary>
    /// A second tap on the same side takes the choice back. With the local side selected, tapping
    /// the cloud selects it, clears the local side and leaves the button on; tapping the cloud
    /// again clears both and turns the button off.
    /// </summary>
    private void Toggle(CloudSaveResolvePanel panel, CloudSaveResolvePanel other)
    {
        panel.SetSelected(!panel.Selected);
        other.SetSelected(false);
        SetConfirmEnabled(panel.Selected);
    }
}
