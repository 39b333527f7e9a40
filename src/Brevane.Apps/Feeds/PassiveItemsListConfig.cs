using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds;

/// <summary>Arranges the parts of a row around its attachment, if it has one. This is what gives each feed its look.</summary>
public delegate Node PostLayout(PassiveListItem row, Node? attachment);

/// <summary>The rows of one feed app: one for each kind of attachment, all in the app's layout.</summary>
public class PassiveItemsListConfig : ListFillerConfig
{
    public PassiveItemsListConfig(PostLayout layout)
    {
        ListItemTemplateLookup = new()
        {
            [ChatMessageAttachmentType.None] = RowOf<PassiveListItem>(layout),
            [ChatMessageAttachmentType.Image] = RowOf<PassiveImageListItem>(layout),
            [ChatMessageAttachmentType.Video] = RowOf<PassiveVideoListItem>(layout),
            [ChatMessageAttachmentType.Gif] = RowOf<PassiveGifListItem>(layout),
            [ChatMessageAttachmentType.MultiImage] = RowOf<PassiveMultiImageListItem>(layout),
        };
        (listItem, EntryPoint) = (TemplateFor(ChatMessageAttachmentType.None), ListFillerEntryPoint.Beginning);
    }

    public Dictionary<ChatMessageAttachmentType, ITemplate<PassiveListItem>> ListItemTemplateLookup { get; }

    public ITemplate<Comment> comment => Comment.Template;

    /// <summary>A post with an attachment that no feed can show appears without it.</summary>
    public ITemplate<PassiveListItem> TemplateFor(ChatMessageAttachmentType type) =>
        ListItemTemplateLookup.GetValueOrDefault(type) ?? ListItemTemplateLookup[ChatMessageAttachmentType.None];

    protected static Template<T> RowOf<T>(PostLayout layout) where T : PassiveListItem, new() =>
        new(row => layout(row, row.BuildAttachment()));
}
