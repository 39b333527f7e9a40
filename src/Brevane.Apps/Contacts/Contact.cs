namespace Brevane.Apps.Contacts;

/// <summary>Somebody whom a phone knows: one row of its contacts table.</summary>
public sealed class Contact
{
    public bool randomContact;
    public bool influencer;

    public Contact(Dictionary<string, string> row, Vidovevedar handset)
    {
        Id = row["id"];
        Name = LocalizationManager.LocalizeTagged(row["name"]);
        Phone = row["phone"];
        IsSelf = Id == handset.Config.owner;
        OutgoingCallIDs = row.GetValueOrDefault("outgoing_calls", "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        randomContact = row.GetValueOrDefault("random") == "yes";
        influencer = row.GetValueOrDefault("influencer") == "yes";
        if (row.GetValueOrDefault("portrait") is { Length: > 0 } portrait) Portrait = handset.LoadSubResource<Sprite>(portrait);
    }

    public string Id { get; }
    public string Name { get; }

    /// <summary>The number as the table has it, without its leading zero.</summary>
    public string Phone { get; }

    /// <summary>The contact is the phone's owner.</summary>
    public bool IsSelf { get; }

    public Sprite? Portrait { get; }
    public IReadOnlyList<string> OutgoingCallIDs { get; }
}
