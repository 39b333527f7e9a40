/*
 * Shows the post's attachment in a swipeable 4:3 frame; BuildAttachment must run before a post is
 * injected, since InjectPost hands the attachment text to the scroller built there.
 */
using Brevane.Apps.Feeds.Albums;

namespace Brevane.Apps.Feeds.Rows;

/// <summary>The row of a post with several pictures to swipe through.</summary>
public sealed class PassiveMultiImageListItem : PassiveListItem
{
    private MultiImageScroller _pages = null!;

    public override Node BuildAttachment() => new Node("Attachment")
        .With(new AspectFitter { Mode = AspectMode.WidthControlsHeight, Ratio = 4 / 3f })
        .Holding(_pages = MultiImageScroller.Template.Build());

    protected override void InjectPost(Post post)
    {
        base.InjectPost(post);
        _pages.Show(Phone, post.Attachment);
    }
}
