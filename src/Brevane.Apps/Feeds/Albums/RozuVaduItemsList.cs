namespace Brevane.Apps.Feeds.Albums;

/// <summary>A message list that carries a tab of stories at the head of its first row.</summary>
public sealed class RozuVaduItemsList(RozuVaduItemsListConfig config, ListScrollRect? view, Action<bool>? onUpdated = null)
    : ChatItemsList(config, view, onUpdated)
{
    private readonly Node? storyTab = config.StoryTab?.BuildNode();

    protected override void FillItem(int index, ChatItemListItem row)
    {
        base.FillItem(index, row);
        if (index == 0)
        {
            storyTab?.SetParent(row.Node);
            storyTab?.SiblingIndex = 0;
        }

        // The row that was first may come back from the pool for another message.
        if (storyTab?.Parent == row.Node)
            storyTab.SetActive(index == 0);
    }
}

/// <summary>The rows of a message list, and the tab of stories that heads it.</summary>
public sealed class RozuVaduItemsListConfig : ChatItemsListConfig
{
    public ITemplate? StoryTab { get; init; }
}
