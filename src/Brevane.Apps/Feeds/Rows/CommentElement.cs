/*
 * Nests a comment list in a row: Init makes the filler, the owner puts replies into the comments
 * list, and InjectPost then shows them.
 */
namespace Brevane.Apps.Feeds.Rows;

/// <summary>A list of comments inside a row, as high as its content.</summary>
public sealed class CommentElement : PostElement
{
    private CommentList? _listFiller;

    public ListScrollRect? scrollRect { get; init; }
    public List<Post.Comment> comments { get; } = [];

    public void Init(App app, PassiveItemsListConfig config) => _listFiller ??= new CommentList(app, config);

    public override void InjectPost(Post post)
    {
        base.InjectPost(post);
        if (_listFiller is null)
            return;

        // Feed copies the comments, so later additions show only after another InjectPost.
        _listFiller.Fill(new Feed(comments));
        scrollRect?.RebuildContent(_listFiller);
    }

    protected override void OnLateUpdate()
    {
        // Resizes only when the sizes differ, which spares a new layout in each frame.
        if (scrollRect is { Initialized: true } && scrollRect.ViewportSize != scrollRect.ContentSize)
            scrollRect.Sized(height: scrollRect.ContentSize);
    }
}
