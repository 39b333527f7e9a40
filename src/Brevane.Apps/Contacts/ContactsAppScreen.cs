/*
 * Controls which view of the contacts screen is in front, what it shows and where the back button
 * leads. Changes of view go through ShowView, which has PrepareView fill the view before it slides
 * in, then updates the selected tab, CurrentView and the header. OnInitialised creates both lists;
 * OnStartShowScreen links the call app and refreshes the lists before it shows a view. Choosing
 * which call to place is left to ContactsApp.
 */
using Brevane.Apps.Calls;

namespace Brevane.Apps.Contacts;

/// <summary>The contacts app's one screen: recent calls, contacts, details, voicemail, and a call that rings out.</summary>
public sealed partial class ContactsAppScreen : AppScreen
{
    /// <summary>The next show comes from the phone icon, and so starts on the recent calls.</summary>
    public bool openedFromPhone;

    private ContactItemList _contactItemList = null!;
    /// <summary>
    /// The last footer tab shown. Opening a contact from Contacts leaves this at "Contacts", which
    /// is how GoBack knows where to return.
    /// </summary>
    private string _currentTab = ContactsViews.Contacts;

    public float SecsToSwitchScreen { get; set; } = 0.5f;
    public string CurrentView { get; private set; } = "";
    public RecentCallItemList RecentCallsItemList { get; private set; } = null!;
    /// <summary>
    /// Needs App to be set to a ContactsApp: another kind of app fails the cast, and a null passes
    /// it but fails at the first use.
    /// </summary>
    public ContactsApp ContactsApp => (ContactsApp)App!;

    private static HeaderUI? Header => GameManager.GetHeader()?.GetHeaderUI();

    /// <summary>Slides to one of the <see cref="ContactsViews"/>. Any other name changes only the title.</summary>
    public void ShowView(string viewName)
    {
        if (PrepareView(viewName) is { } view)
        {
            // The view changes at once while the screen itself is coming in, so that two movements
            // don't overlap; otherwise it slides.
            _views.Show(view, openedFromPhone || IsShowing ? 0 : SecsToSwitchScreen);
            if (view == _outgoingCallView) _outgoingCallPortrait.Ring(incoming: false);
            else _outgoingCallPortrait.Rest();
        }

        if (Array.Exists(_tabs, tab => tab.ViewName == viewName)) _currentTab = viewName;
        Array.ForEach(_tabs, tab => tab.SetSelected(tab.ViewName == _currentTab));
        CurrentView = viewName;
        // The flag serves one show only. It is cleared after the slide has read it, or later
        // changes of view would also skip their slide.
        openedFromPhone = false;
        // CurrentView must be set by now, since ShowHeader takes the title and the back action
        // from it. A screen that is not on show leaves the header alone.
        if (IsShown || IsShowing) ShowHeader();
    }

    public void CallCurrentContact() => ContactsApp.CallCurrentContact();

    public void CallVoicemail() => ContactsApp.CallVoicemail(ContactsApp.VoicemailCalls);

    /// <summary>
    /// Fills the labels but does not select the contact. CallCurrentContact dials
    /// ContactsApp.CurrentContact, so a caller must set that too, as ContactRow.OnTapped does.
    /// </summary>
    public void FillContactDetails(Contact contact)
    {
        _contactDetailsName.Text = contact.Name;
        _contactDetailsMobile.Text = contact.DisplayNumber;
        _contactDetailsNumberCard.SetActive(contact.DisplayNumber is not "");
        _contactDetailsPortrait.Show(contact.Name, contact.Portrait);
    }

    public void ShowHideContactDetailsClueHighlight() =>
        _contactDetailsClueHighlight.SetActive(ContactsApp.CurrentContact is { HasCallHoldingClue: true });

    public void ShowHideVoicemailClueHighlight() =>
        _voicemailClueHighlight.SetActive(ContactsApp.VoicemailCalls.Any(entry => entry.Call is { HoldsClue: true }));

    public void PopulateAppRecentCalls() => ContactsApp.MergeInitialRecentCalls();

    /// <summary>Brings the list of recent calls up to date, newest first.</summary>
    public void RefreshRecentCalls()
    {
        // Merging appends to the end of the list, so it has to come before the sort.
        PopulateAppRecentCalls();
        ContactsApp.SortRecentCalls();
        RecentCallsItemList.SetDirty();
    }

    public void LinkCallApp()
    {
        // Without a call app that has its screen, the earlier link stays as it was; if there is
        // none, LoadOutgoingCalls does nothing.
        if (GetVidovevedar()?.GetApp<CallApp>() is { } callApp && callApp.GetAppScreen<CallAppScreen>() is not null)
            ContactsApp.SetCallApp(callApp);
        ContactsApp.LoadOutgoingCalls();
    }

    protected override void OnInitialised() => SetupListScrollRects();

    protected override void SetupListScrollRects()
    {
        var config = App?.GetListFillerConfig<ContactItemListConfig>() ?? ContactItemListConfig.Default;
        _contactItemList = new ContactItemList(config.listItem as ITemplate<ContactsListItem>, config.EntryPoint, this);
        BindList(_contactItemList);
        // Checked once, because contacts are added only while ContactsApp is constructed. Recent
        // calls come and go, so their list receives SetActive as a callback instead.
        _noContacts.SetActive(_contactItemList.GetItemCount() == 0);
        RecentCallsItemList =
            new RecentCallItemList(config.recentCallItem, config.EntryPoint, this, _noRecentCalls.SetActive);
        _recentCallsListScrollRect.SetContentFiller(RecentCallsItemList);
        _recentCallsListScrollRect.Initialize();
    }

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        Debug.Assert(App is ContactsApp, $"{App?.Id} shows the contacts screen but is not a contacts app");
        base.OnStartShowScreen(screen, transition);
        // Linking comes first, so that the contacts have their outgoing calls before rows and
        // views look for clues in them.
        LinkCallApp();
        RefreshRecentCalls();
        _contactItemList.SetDirty();
        ShowView(openedFromPhone ? ContactsViews.RecentCalls : CurrentView is "" ? ContactsViews.Contacts : CurrentView);
    }

    protected override void AppScreenShownFirstTime()
    {
        base.AppScreenShownFirstTime();
        RecentCallsItemList.OnFirstOpened();
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartHideScreen(screen, transition);
        // Gives the back button up on leaving, or it could still lead into this screen's views
        // while another is shown.
        Header?.ResetBackButton(GoBack);
    }

    /// <summary>
    /// Brings a view's content up to date and returns its node, or null for an unknown name, in
    /// which case ShowView slides nothing.
    /// </summary>
    private Node? PrepareView(string viewName)
    {
        switch (viewName)
        {
            case ContactsViews.RecentCalls:
                RefreshRecentCalls();
                return _recentCallsView;
            case ContactsViews.Contacts:
                return _contactsView;
            case ContactsViews.ContactDetails:
                ShowHideContactDetailsClueHighlight();
                return _contactDetailsView;
            case ContactsViews.Voicemail:
                FillVoicemail();
                return _voicemailView;
            case ContactsViews.OutgoingCall:
                FillOutgoingCall(ContactsApp.CurrentContact, "CONTACTS_CALLING_MOBILE");
                return _outgoingCallView;
            case ContactsViews.CallVoicemail:
                FillOutgoingCall(null, "CONTACTS_CALLING_VOICEMAIL");
                return _outgoingCallView;
            default:
                return null;
        }
    }

    private void FillVoicemail()
    {
        var unheard = VoicemailCall.Unheard(ContactsApp.VoicemailCalls).Count();
        var key = unheard switch { 0 => "CONTACTS_NO_MESSAGES", 1 => "CONTACTS_ONE_MESSAGE", _ => "CONTACTS_MESSAGES" };
        _voicemailCount.Text = LocalizationManager.LocalizeFormat(key, unheard);

        // Listening is offered only while there is something to hear.
        _voicemailListen.Node.SetActive(unheard > 0);
        var heard = VoicemailCall.Heard(ContactsApp.VoicemailCalls).ToList();
        _voicemailHint.SetActive(unheard == 0 && heard.Count == 0);
        // Clears the old lines, which would otherwise pile up with each visit. The loop runs over
        // a copy because destroying a row alters the children.
        foreach (var row in _voicemailHeard.Node.Children.ToList()) row.DestroyNow();
        _voicemailHeard.Holding([.. heard.Select(call => HeardMessage(ContactsApp.GetContact(call.OtherParty)))]);
        ShowHideContactDetailsClueHighlight();
        ShowHideVoicemailClueHighlight();
    }

    private void FillOutgoingCall(Contact? contact, string statusKey)
    {
        _outgoingCallNameLabel.Text = contact?.Name ?? "";
        _outgoingCallCallingLabel.Text = LocalizationManager.Localize(statusKey);
        _outgoingCallPortrait.Avatar.Show(contact?.Name, contact?.Portrait);
        _outgoingCallPortrait.Avatar.Node.SetActive(contact is not null);
    }

    // From a view that lies below a tab, the back button leads up to the tab rather than out of the app.
    private void ShowHeader()
    {
        GameManager.SetHeaderTitleText(ContactsViews.Title(CurrentView));
        if (CurrentView == _currentTab) Header?.ResetBackButton(GoBack);
        else Header?.OverrideBackAction(GoBack);
    }

    /// <summary>
    /// After a call that rings out, the first step back gives the contact's details and the second
    /// the tab. "Call Voicemail" has its own name and so goes straight to the tab.
    /// </summary>
    private void GoBack() => ShowView(CurrentView == ContactsViews.OutgoingCall ? ContactsViews.ContactDetails : _currentTab);
}
