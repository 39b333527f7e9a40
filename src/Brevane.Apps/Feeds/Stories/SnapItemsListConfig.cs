using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Stories;

/// <summary>The photo-story app's rows: pictures from edge to edge, with a heart and a caption below.</summary>
public sealed class SnapItemsListConfig : PassiveItemsListConfig
{
    public SnapItemsListConfig() : base(LayOut) =>
        ListItemTemplateLookup[ChatMessageAttachmentType.Image] = RowOf<SnapListItem>(LayOut);

    public ITemplate<StoryListItem> StoryTab => StoryListItem.Template;

    private static Node LayOut(PassiveListItem row, Node? attachment) => row.Pressable(
        Column(padding: new Insets(Bottom: Space.L)).Holding(
            Row(Space.S, (Space.Margin, 20)).Holding(row.BuildPortrait(64), row.BuildName(Font.Button).Grow(), row.BuildTime()),
            attachment.Rounded(0),
            Column(padding: (Space.Margin, 0)).Holding(
                Row().Holding(row.BuildLikeButton(new LikesElement(), 48)),
                row.BuildText(Font.Body))),
        Space.Radius,
        highlightInset: 4);
}

/// <summary>The row of a photo post, over which a like flashes a heart.</summary>
public sealed class SnapListItem : PassiveImageListItem
{
    protected override ImageElement CreateImageElement() => new SnapImageElement();
}
