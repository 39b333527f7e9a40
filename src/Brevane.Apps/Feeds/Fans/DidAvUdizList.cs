using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Fans;

/// <summary>Fills the fan app's list with the banner, the posts and their comments.</summary>
public sealed class DidAvUdizList(App app) : PassiveListFiller<DidAvUdizConfig>(app)
{
    protected override ITemplate<PassiveListItem>? GetItemTemplate(int index) => Posts[index] switch
    {
        HeroImagePost => Config.HeroImageTemplate,
        Post.Comment => Config.CommentTemplate,
        _ => base.GetItemTemplate(index),
    };
}
