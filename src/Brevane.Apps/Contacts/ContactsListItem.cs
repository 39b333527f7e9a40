/*
 * Shows one contact with the layout and tap handling of ContactRow. Init stores the contact and
 * its list, then calls Refresh, which can be repeated to reread the clue state.
 */
namespace Brevane.Apps.Contacts;

/// <summary>The row of one contact.</summary>
public sealed class ContactsListItem : ContactRow
{
    public static readonly Template<ContactsListItem> Template = new(row => row.Build(null, Icon(Icons.Forward, 32, Tone.Muted)));

    private ContactItemList? _contactItemList;

    public Contact? Contact { get; private set; }

    public void Init(Contact contact, ContactItemList list)
    {
        (Contact, _contactItemList) = (contact, list);
        Refresh();
    }

    public override void Refresh()
    {
        // Before Init there is nothing to show, so an early refresh is ignored.
        if (Contact is null || _contactItemList is null) return;
        Show(Contact, _contactItemList.AppScreen, Contact.HasCallHoldingClue);
        base.Refresh();
    }
}
