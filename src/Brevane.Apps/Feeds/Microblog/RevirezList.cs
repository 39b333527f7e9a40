using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Microblog;

/// <summary>Fills the microblog's main list.</summary>
public sealed class RevirezList(App app) : PassiveListFiller<RevirezConfig>(app);

/// <summary>Fills the trending panel, whose rows are all alike.</summary>
public sealed class TrendingList(App app) : PassiveListFiller<RevirezConfig>(app)
{
    protected override ITemplate<PassiveListItem> GetItemTemplate(int index) => Config.trendingListItem;
}
