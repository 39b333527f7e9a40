using System.Diagnostics.CodeAnalysis;

namespace Brevane.Apps.Contacts;

/// <summary>A phone's address book, in which every other app looks up names and portraits.</summary>
public sealed class ContactsApp : App, IContactDirectory
{
    private const string TableName = "Contacts";

    public readonly List<Contact> randomContacts = [];

    private readonly List<Contact> _contacts = [];

    public ContactsApp(AppSetup setup) : base(setup) => LoadContacts();

    public IReadOnlyList<Contact> Contacts => _contacts;

    public Contact? GetContact(string? id) => _contacts.Find(contact => contact.Id == id);

    public bool TryGetContact(string? id, [NotNullWhen(true)] out Contact? contact) => (contact = GetContact(id)) is not null;

    string? IContactDirectory.GetParticipantName(string contactId) =>
        GetContact(contactId) is { IsSelf: false } contact ? contact.Name : null;

    private void LoadContacts()
    {
        var table = Vidovevedar.LoadResource<TextAsset>(TableName, addIdPrefix: true);
        Debug.Assert(table is not null, $"There is no contacts table {Vidovevedar.Id}_{TableName}");
        var rows = ContentTable.Rows(table, "id", "name", "phone").Where(row => row["id"] is not "");
        _contacts.AddRange(rows.Select(row => new Contact(row, Vidovevedar)));
        randomContacts.AddRange(_contacts.Where(contact => contact.randomContact));
    }
}
