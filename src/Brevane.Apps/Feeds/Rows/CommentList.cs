namespace Brevane.Apps.Feeds.Rows;

/// <summary>Shows a feed that consists of comments.</summary>
public sealed class CommentList(App app, PassiveItemsListConfig config) : PassiveListFiller<PassiveItemsListConfig>(app, config)
{
    protected override ITemplate<PassiveListItem> GetItemTemplate(int index) => Config.comment;
}
