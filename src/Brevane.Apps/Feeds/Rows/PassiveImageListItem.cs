/*
 * Adds one picture to the row: Prepare hands a coming post's sprite to the element early, and
 * InjectPost loads the attachment's sprite and hides the picture if there is none. BuildAttachment
 * must run first, because both use the element it creates.
 */
namespace Brevane.Apps.Feeds.Rows;

/// <summary>The row of a post with a picture.</summary>
public class PassiveImageListItem : PassiveListItem
{
    private ImageElement _imageElement = null!;

    public override Node BuildAttachment() => (_imageElement = Element(CreateImageElement())).Build();

    public override void Prepare(Post post)
    {
        if (post.Attachment is not "" && Phone?.PrepareSubResource<Sprite>(post.Attachment) is { } sprite)
            _imageElement.Prepare(sprite);
    }

    protected virtual ImageElement CreateImageElement() => new();

    protected override void InjectPost(Post post)
    {
        base.InjectPost(post);
        var sprite = post.Attachment is "" ? null : Phone?.LoadSubResource<Sprite>(post.Attachment);
        // Warns when a named picture did not load; a post without an attachment stays quiet.
        if (sprite is null && post.Attachment is not "" && Phone is not null)
            MissingPictures.Warn($"{post.Place}, column 'attachment'", post.Attachment, "the post shows without its picture");
        _imageElement.ShowImage(sprite);
        _imageElement.Node.SetActive(sprite is not null);
    }
}
