/*
 * Gives the fan feed its row templates. LayOut draws the card for a post and goes both to the base
 * class and to the image row, so a change to it alters both. DidAvUdizList picks the banner and
 * comment templates by the type of the post.
 */
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Fans;

/// <summary>The fan app's rows: each post on a card, with its comments below it.</summary>
public sealed class DidAvUdizConfig : PassiveItemsListConfig
{
    public DidAvUdizConfig() : base(LayOut) =>
        ListItemTemplateLookup[ChatMessageAttachmentType.Image] = RowOf<DidAvUdizImageListItem>(LayOut);

    public ITemplate<Comment> CommentTemplate => comment;

    public ITemplate<HeroImageElement> HeroImageTemplate => HeroImageElement.Template;

    /// <summary>
    /// The highlight is inset by Space.XS and its radius is smaller by the same amount, so its
    /// corners run parallel to the card's; change both together.
    /// </summary>
    private static Node LayOut(PassiveListItem row, Node? attachment) =>
        Column(padding: new Insets(Space.Margin, Space.L, Space.Margin, 0)).Holding(row.Pressable(
            Column(Space.S, new Insets(Space.M, Space.M, Space.M, 0)).Backed(Tone.Surface, Space.RadiusLarge).Holding(
                Row(Space.S).Holding(
                    row.BuildPortrait(64),
                    row.BuildName(Font.Button).Grow(),
                    Row(Space.XS).Holding(
                        Icon(Icons.Lock, 28, Tone.Accent),
                        Markup(Font.Caption.Strong, Tone.Accent, "{loc:FANS_ONLY}"))),
                attachment.Rounded(Space.S),
                Column().Holding(row.BuildText(Font.Body), row.BuildCounter(Icon(Icons.Chat, 36, Tone.Muted)))),
            Space.RadiusLarge - Space.XS,
            highlightInset: Space.XS));
}

/// <summary>The row of a fan post with a picture.</summary>
public sealed class DidAvUdizImageListItem : PassiveImageListItem;
