/*
 * Supplies the row templates and the entry point for both lists; ContactsAppScreen falls back on
 * Default when its app gives no such config.
 */
namespace Brevane.Apps.Contacts;

/// <summary>The rows of the contacts screen's two lists.</summary>
public sealed class ContactItemListConfig : ListFillerConfig
{
    public static ContactItemListConfig Default { get; } = new()
    {
        listItem = ContactsListItem.Template,
        recentCallItem = RecentCallsListItem.Template,
        EntryPoint = ListFillerEntryPoint.Beginning,
    };

    public ITemplate<RecentCallsListItem>? recentCallItem { get; init; }
}
