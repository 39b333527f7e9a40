/*
 * Keeps two heart icons and shows one of them according to the post's liked flag. Build must run
 * before InjectPost or Like, since both switch the icons that it creates. The row flips the flag
 * on the post before it calls Like, so ShowHeart reads the post and not the isLiked argument.
 */
namespace Brevane.Apps.Feeds.Rows;

/// <summary>The heart that shows whether the player likes a post.</summary>
public class LikesElement : PostElement
{
    private Node onImage = null!;
    private Node offImage = null!;

    /// <summary>For a layout that spells the likes out.</summary>
    public Label? likesText { get; init; }

    public Node Build(float size) => new Node().Square(size).With(this).Holding(
        offImage = Icon(Icons.Heart, size, Tone.Muted, LocalizationManager.Localize("FEED_LIKE")),
        onImage = Icon(Icons.HeartFilled, size, Palette.Alert, LocalizationManager.Localize("FEED_UNLIKE")));

    public override void InjectPost(Post post)
    {
        base.InjectPost(post);
        ShowHeart();
    }

    public override void Like(bool isLiked, long likes) => SetDisplay(likes);

    public virtual void SetDisplay(long likes)
    {
        // Just a count of 1 takes the singular key; 0 is worded as a plural.
        likesText?.Text = LocalizationManager.LocalizeFormat(likes == 1 ? "FEED_ONE_LIKE" : "FEED_LIKES", likes);
        ShowHeart();
    }

    private void ShowHeart()
    {
        onImage.SetActive(Post is { liked: true });
        offImage.SetActive(!onImage.IsActive);
    }
}
