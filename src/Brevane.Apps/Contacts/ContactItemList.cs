/*
 * Matches rows to the app's Contacts by index: GetItemCount gives the length, and FillItem
 * initialises a row before it raises sigContactItemFilled, so a listener receives a row that
 * already shows its contact.
 */
namespace Brevane.Apps.Contacts;

/// <summary>Feeds a list with a phone's contacts.</summary>
public sealed class ContactItemList(
    ITemplate<ContactsListItem>? template, ListFillerEntryPoint entryPoint, ContactsAppScreen screen)
    : ListFiller<ContactsListItem>(template, entryPoint)
{
    public Action<ContactItemList, ContactsListItem>? sigContactItemFilled;

    public ContactsAppScreen AppScreen => screen;

    public override int GetItemCount() => screen.ContactsApp.Contacts.Count;

    protected override void FillItem(int index, ContactsListItem row)
    {
        row.Init(screen.ContactsApp.Contacts[index], this);
        sigContactItemFilled?.Invoke(this, row);
    }
}
