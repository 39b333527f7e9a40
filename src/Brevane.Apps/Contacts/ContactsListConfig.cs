/*
 * Holds a template for recent-call rows beside the inherited listItem; Default sets both to the
 * standard rows and starts at the beginning.
 */
namespace Brevane.Apps.Contacts;

/// <summary>The rows of the contacts screen's two lists.</summary>
public sealed class ContactsListConfig : ListFillerConfig
{
    public static ContactsListConfig Default { get; } = new()
    {
        listItem = ContactsListItem.Template,
        RecentCallTemplate = RecentCallsListItem.Template,
        EntryPoint = ListFillerEntryPoint.Beginning,
    };

    public ITemplate<RecentCallsListItem>? RecentCallTemplate { get; init; }
}
