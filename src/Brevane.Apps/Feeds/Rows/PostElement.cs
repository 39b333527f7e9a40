namespace Brevane.Apps.Feeds.Rows;

/// <summary>A part of a row that is told of the row's post.</summary>
public class PostElement : Component
{
    protected Post? Post { get; private set; }

    public virtual void InjectPost(Post post) => Post = post;

    public virtual void Like(bool isLiked, long likes) { }
}

/// <summary>Marks the sender's portrait.</summary>
public sealed class UserElement : PostElement;

/// <summary>Marks the post's text. The row highlights clues itself, so a highlight of the text's own is kept hidden.</summary>
public sealed class TextElement : PostElement
{
    public Node? clueHighlight { get; init; }

    public override void InjectPost(Post post)
    {
        base.InjectPost(post);
        clueHighlight?.SetActive(false);
    }
}
