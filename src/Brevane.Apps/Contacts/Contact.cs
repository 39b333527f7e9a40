using Brevane.Apps.Calls;

namespace Brevane.Apps.Contacts;

/// <summary>Somebody whom a phone knows: one row of its contacts table.</summary>
public sealed class Contact
{
    public bool randomContact;
    public bool influencer;

    private readonly List<Call> _outgoingCalls = [];

    /// <param name="place">Where the row is, as "Table 'name', row 3", for the warning about a picture that is missing.</param>
    public Contact(Dictionary<string, string> row, Vidovevedar handset, string? place = null)
    {
        Id = row["id"];
        Name = NameOrReadableId(LocalizationManager.LocalizeTagged(row["name"]), Id);
        Phone = row["phone"];
        IsSelf = Id == handset.Config.owner;
        OutgoingCallIDs = row.GetValueOrDefault("outgoing_calls", "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        randomContact = row.GetValueOrDefault("random") == "yes";
        influencer = row.GetValueOrDefault("influencer") == "yes";
        if (row.GetValueOrDefault("portrait") is not { Length: > 0 } portrait) return;
        Portrait = handset.LoadSubResource<Sprite>(portrait);
        if (Portrait is null)
            MissingPictures.Warn($"{place ?? $"The contact {Id}"}, column 'portrait'", portrait, "the contact shows initials");
    }

    public string Id { get; }

    /// <summary>The name from the table or, for a row that leaves it blank, words made from the id.</summary>
    public string Name { get; }

    /// <summary>The number as the table has it, without its leading zero.</summary>
    public string Phone { get; }

    /// <summary>The number as it is shown; empty for a contact without one.</summary>
    public string DisplayNumber => Phone is "" ? "" : "0" + Phone;

    /// <summary>The contact is the phone's owner.</summary>
    public bool IsSelf { get; }

    public Sprite? Portrait { get; }
    public IReadOnlyList<string> OutgoingCallIDs { get; }

    /// <summary>The calls that the player can place to the contact; empty until the contacts screen has shown.</summary>
    public IReadOnlyList<Call> OutgoingCalls => _outgoingCalls;

    public bool HasCallHoldingClue => _outgoingCalls.Exists(call => call.HoldsClue);

    public void PopulateCallList(CallApp callApp)
    {
        _outgoingCalls.Clear();
        foreach (var id in OutgoingCallIDs.Distinct())
        {
            if (callApp.GetCall(id, out var call)) _outgoingCalls.Add(call);
        }
    }

    public List<Clue> GetClues() =>
        ClueManager.Resolve(_outgoingCalls.SelectMany(call => call.CallClues, (_, clue) => clue.ClueID));

    public ClueState ClueFoundState() => Clue.CombinedState(GetClues(), whenEmpty: ClueState.Hidden);

    public void Save(CombinedState state) => _outgoingCalls.ForEach(call => call.Save(state));

    public void Restore(CombinedState state)
    {
        Reset();
        _outgoingCalls.ForEach(call => call.Restore(state));
    }

    public void OnEpisodeComplete(CombinedState state) => _outgoingCalls.ForEach(call => call.OnEpisodeComplete(state));

    public void Reset() => _outgoingCalls.ForEach(call => call.Reset());

    /// <summary>The name to show for a sender id: its contact's name or, for an id that names no contact, words made from it.</summary>
    public static string NameOf(Contact? contact, string? id) => contact?.Name ?? ReadableId.Of(id);

    private static string NameOrReadableId(string? name, string id) => string.IsNullOrWhiteSpace(name) ? ReadableId.Of(id) : name;
}
