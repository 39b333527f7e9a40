namespace Brevane.Apps.Contacts;

/// <summary>One entry of a phone's call log. Its fields, in this order, are its saved form.</summary>
public sealed class RecentCall
{
    public string? ContactID;
    public string DateAndTime = "00/00/00 00:00";
    public float lengthOfCallInSeconds;
    public bool isIncomingCall;

    /// <summary>A locked entry is never trimmed.</summary>
    public bool isLocked = true;

    public List<string> ClueIDs = [];

    [Saved("Contact")]
    private readonly ContactFlags _savedContact = new();

    private (Contact? Contact, DateTime DateTime) _resolved;

    /// <summary>The other party; none for a caller whom the phone does not know.</summary>
    public Contact? Contact => _resolved.Contact;

    public DateTime DateTime => _resolved.DateTime;
    public List<Clue> Clues => GetClues();

    public List<Clue> GetClues() => ClueManager.Resolve(ClueIDs);

    public ClueState ClueFoundState() =>
        ClueIDs.Count == 0 ? ClueState.Hidden : Clue.CombinedState(GetClues(), whenEmpty: ClueState.Unlocked);

    public ClueProviderType GetClueProviderType() => GetClues().FirstOrDefault()?.UnlockType ?? default;

    public string GetSaveValues()
    {
        _savedContact.randomContact = Contact?.randomContact ?? false;
        _savedContact.influencer = Contact?.influencer ?? false;
        return RecordJson.ToJson(this);
    }

    public void Restore(string saveData) => RecordJson.FromJsonOverwrite(saveData, this);

    /// <summary>Looks up the contact and reads the date. False, with an error, when the text is not a date.</summary>
    internal bool Resolve(ContactsApp app)
    {
        var isDate = DateTime.TryParse(DateAndTime, TimeStampDisplayer.StoryCulture, out var date);
        if (!isDate) Debug.LogError($"The recent calls of {app.Id}, call with {ContactID}: \"{DateAndTime}\" is not a date");
        _resolved = (app.GetContact(ContactID), date);
        return isDate;
    }

    private sealed class ContactFlags
    {
        public bool randomContact;
        public bool influencer;
    }
}
