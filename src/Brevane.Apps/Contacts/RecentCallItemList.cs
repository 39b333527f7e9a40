/*
 * Row n shows entry n of App.RecentCalls, while the count comes from App.NumberOfRecentCalls,
 * which must not exceed the list's length.
 */
namespace Brevane.Apps.Contacts;

/// <summary>Feeds a list with a phone's call log.</summary>
public sealed class RecentCallItemList(
    ITemplate<RecentCallsListItem>? template, ListFillerEntryPoint entryPoint, ContactsAppScreen screen, Action<bool> onUpdated)
    : ListFiller<RecentCallsListItem>(template, entryPoint, onUpdated)
{
    public Action<RecentCallItemList, RecentCallsListItem>? sigRecentCallItemFilled;

    public ContactsAppScreen AppScreen => screen;
    public ContactsApp App => screen.ContactsApp;

    public override int GetItemCount() => App.NumberOfRecentCalls;

    protected override void FillItem(int index, RecentCallsListItem row)
    {
        row.Init(App.RecentCalls[index], this);
        // Raised after Init, so a listener finds the row already showing its entry.
        sigRecentCallItemFilled?.Invoke(this, row);
    }
}
