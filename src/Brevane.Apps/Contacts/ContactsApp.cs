using System.Diagnostics.CodeAnalysis;
using Brevane.Apps.Calls;

namespace Brevane.Apps.Contacts;

/// <summary>A phone's address book, in which other apps look up names and portraits. It also places and logs calls.</summary>
public sealed partial class ContactsApp : App, IContactDirectory
{
    private const string TableName = "Contacts";

    public readonly List<Contact> randomContacts = [];

    private readonly List<Contact> _contacts = [];
    private readonly ContactsAppScreen? _screen;

    public ContactsApp(AppSetup setup) : base(setup)
    {
        _screen = GetAppScreen<ContactsAppScreen>();
        LoadContacts();
        _initialRecentCalls = LoadInitialRecentCalls();
        MergeInitialRecentCalls();
        VoicemailCalls = Vidovevedar.LoadResource<VoicemailContents>("Voicemail", addIdPrefix: true)?.VoicemailCalls ?? [];
    }

    public IReadOnlyList<Contact> Contacts => _contacts;

    /// <summary>The phone's messages, in the order in which they are heard.</summary>
    public IReadOnlyList<VoicemailCall> VoicemailCalls { get; }

    /// <summary>The contact selected on the contacts screen.</summary>
    public Contact? CurrentContact { get; private set; }

    public CallApp? CallApp { get; private set; }

    private string CurrentContactKey => "current_contact_" + Id;

    public Contact? GetContact(string? id) => _contacts.Find(contact => contact.Id == id);

    public bool TryGetContact(string? id, [NotNullWhen(true)] out Contact? contact) => (contact = GetContact(id)) is not null;

    public void SetCallApp(CallApp? callApp) => CallApp = callApp;

    public void SetCurrentContact(Contact? contact) => CurrentContact = contact;

    public void OpenFromPhone()
    {
        _screen?.openedFromPhone = true;
        BringToFront();
    }

    public void LoadOutgoingCalls()
    {
        if (CallApp is { } callApp) _contacts.ForEach(contact => contact.PopulateCallList(callApp));
    }

    /// <summary>Places the selected contact's next call. When there is none left, the phone rings and rings.</summary>
    public void CallCurrentContact()
    {
        if (CurrentContact is null || CallApp is null) return;
        if (CurrentContact.OutgoingCalls.FirstOrDefault(call => !call.CallComplete) is { } next) Place(next);
        else _screen?.ShowView(ContactsViews.OutgoingCall);
        _screen?.RefreshRecentCalls();
    }

    /// <summary>Plays the first message not yet heard. An entry that names no call ends the search.</summary>
    public void CallVoicemail(IReadOnlyList<VoicemailCall>? voicemailCalls)
    {
        if (voicemailCalls is null || CallApp is null) return;
        if (VoicemailCall.Unheard(voicemailCalls).FirstOrDefault() is { } next) Place(next);
        else _screen?.ShowView(ContactsViews.CallVoicemail);
    }

    public override void OnSaveState(CombinedState state)
    {
        _contacts.ForEach(contact => contact.Save(state));
        if (CurrentContact is not null) state.CurrentSeason.SetString(CurrentContactKey, CurrentContact.Id);
        SaveRecentCalls(state.CurrentSeason);
    }

    public override void OnRestoreState(CombinedState state)
    {
        _contacts.ForEach(contact => contact.Restore(state));
        if (state.CurrentSeason.GetString(CurrentContactKey) is { Length: > 0 } id) CurrentContact = GetContact(id);
        RestoreRecentCalls(state.CurrentSeason);
    }

    public override void OnEpisodeComplete(CombinedState state)
    {
        _contacts.ForEach(contact => contact.OnEpisodeComplete(state));
        if (CurrentContact is not null) state.CurrentSeason.ClearKey(CurrentContactKey);
        RecordRecentCalls();
        state.CurrentSeason.ClearKey(RecentCallsKey);
    }

    public override void OnReset()
    {
        (CurrentContact, CallApp) = (null, null);
        _recentCalls.Clear();
    }

    string? IContactDirectory.GetParticipantName(string contactId) =>
        GetContact(contactId) is { IsSelf: false } contact ? contact.Name : null;

    private void LoadContacts()
    {
        var table = Vidovevedar.LoadResource<TextAsset>(TableName, addIdPrefix: true);
        Debug.Assert(table is not null, $"There is no contacts table {Vidovevedar.Id}_{TableName}");
        var rows = ContentTable.NumberedRows(table, "id", "name", "phone").Where(entry => entry.Row["id"] is not "");

        // In the table's order, in every language: the stand-ins for a message without a sender are picked from it.
        _contacts.AddRange(rows.Select(entry => new Contact(entry.Row, Vidovevedar, $"Table '{table?.File}', row {entry.Number}")));
        randomContacts.AddRange(_contacts.Where(contact => contact.randomContact));
    }

    private void Place(Call call)
    {
        call.sigComplete += OnLinkedCallEnded;
        CallApp?.ShowCallScreen(call);
    }

    // Every call placed from here, to a contact or to the voicemail, ends on the voicemail's view.
    private void OnLinkedCallEnded(Call call)
    {
        call.sigComplete -= OnLinkedCallEnded;

        // The call's own clue may have ended the episode, which resets the app.
        if (CallApp is not null) _screen?.ShowView(ContactsViews.Voicemail);
    }
}
