using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Stories;

/// <summary>Fills the photo-story app's list, and keeps its videos still while a story plays.</summary>
public sealed class SnapList(App app, SnapAppScreen screen) : PassiveListFiller<SnapItemsListConfig>(app)
{
    protected override ITemplate<PassiveListItem>? GetItemTemplate(int index) =>
        Posts[index] is StoryPost ? Config.StoryTab : base.GetItemTemplate(index);

    protected override void FillItem(int index, PassiveListItem row)
    {
        row.e_mediaRequest = screen.OnMediaRequest;
        (row as PassiveVideoListItem)?.SetVideoPauseCondition(screen.IsStoryPlaying);
        base.FillItem(index, row);
    }
}
