/*
 * Ties the account's settings to two clues, one that unlocks the button and one reported when it
 * is pressed. SetLocations takes both from the first two rows of the locations table and passes
 * the other two rows on as places. Refresh applies the clues' state after each new feed and
 * whenever the screen is shown. StepBack closes one layer at a time, the locations before the
 * settings.
 */
using Brevane.Apps.Contacts;

namespace Brevane.Apps.Feeds.Fans;

/// <summary>The fan app's screen: the feed, and over it the account's settings and the places where it is signed in.</summary>
public sealed partial class DidAvUdizAppScreen : PassiveAppScreen
{
    private const int MaxLocationsPosts = 4;
    private const int SettingsUnlockIndex = 0;
    private const int SettingsPressedIndex = 1;
    /// <summary>
    /// Skipped in SetLocations and added back in OnLocationSelected, so the two must use the same
    /// offset.
    /// </summary>
    private const int LocationOneIndex = 2;

    /// <summary>Told the row of the locations table that holds the chosen city.</summary>
    public Action<int>? Callback_CitySelected;

    private string? _unlockSettingsClueId;
    private string? _pressedSettingsClueId;

    protected override int FixedRows => 1;

    private static HeaderUI? Header => GameManager.GetHeader()?.GetHeaderUI();

    public void SetLocations(IReadOnlyList<DidAvUdizLocationPost> locations)
    {
        // With any other count the method returns before it sets anything, so the clue ids and the
        // places stay as they were.
        if (locations.Count != MaxLocationsPosts)
        {
            Debug.LogError("DidAvUdiz app needs exactly 2 locations, the 3rd entry should be for the locations unlock clue");
            return;
        }

        _unlockSettingsClueId = locations[SettingsUnlockIndex].clue;
        _pressedSettingsClueId = locations[SettingsPressedIndex].clue;
        _locationsPanel.Init([.. locations.Skip(LocationOneIndex)]);
    }

    // A post on this very screen may hold the clue that opens the settings, so they follow every new feed.
    public override void PushFeed(Feed feed)
    {
        base.PushFeed(feed);
        Refresh();
    }

    public void Refresh()
    {
        // If no such clue is found, the button and its frame keep their present state.
        if (ClueManager.Current.GetClue(_unlockSettingsClueId) is { } unlock)
        {
            _settingsButton.Interactable = unlock.IsUnlocked;
            // The frame shows only between the two clues: the settings can be opened but the press
            // has not been recorded yet.
            if (ClueManager.Current.GetClue(_pressedSettingsClueId) is { } pressed)
                _settingsHighlight.SetActive(unlock.IsUnlocked && !pressed.IsUnlocked);
        }

        _locationsPanel.Refresh();
    }

    public void ClickedSettingsButton()
    {
        // A missing phone, contacts app or contact gives null here, and the lines below then show
        // the text for an unknown sender and no number.
        var owner = GetVidovevedar() is { } phone ? phone.GetApp<ContactsApp>()?.GetContact(phone.Config.owner) : null;
        _ownerPortrait.Show(owner?.Name, owner?.Portrait);
        _ownerName.SetText(owner?.Name ?? LocalizationManager.Localize("FEED_UNKNOWN_SENDER"));
        _ownerNumber.Text = owner?.DisplayNumber ?? "";
        _settingsPanel.Open();
        // Undone by the Closed handler set in OnCreated, which must name the same StepBack.
        Header?.OverrideBackAction(StepBack);
        // Reported only while the clue is locked, so opening the settings after that reports
        // nothing.
        if (ClueManager.Current.GetClue(_pressedSettingsClueId) is { IsUnlocked: false } pressed)
            Callback_ClueFound?.Invoke(pressed.Id);
    }

    public void OnLocationsOpen() => _locationsPanel.Node.SetActive(true);

    public void CloseLocations() => _locationsPanel.Node.SetActive(false);

    /// <summary>
    /// The page counts its buttons from 0, the table its rows: button 1 becomes row 3.
    /// </summary>
    public void OnLocationSelected(int index) => Callback_CitySelected?.Invoke(LocationOneIndex + index);

    protected override IPassiveListFiller CreateList(App app) => new DidAvUdizList(app) { Viewers = Viewers };

    protected override void OnCreated()
    {
        base.OnCreated();
        _locationsPanel.Callback_CitySelected = OnLocationSelected;
        _settingsPanel.Closed += () => Header?.ResetBackButton(StepBack);
        sigShow += (_, _) =>
        {
            CloseLocations();
            Refresh();
        };
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        // Closed without waiting, so that the settings are not still open when the screen is next
        // shown.
        _settingsPanel.CloseAtOnce();
        base.OnStartHideScreen(screen, transition);
    }

    private void StepBack()
    {
        if (_locationsPanel.Node.IsActive)
            CloseLocations();
        else
            _settingsPanel.Close();
    }
}
