using Brevane.Apps.Feeds.Albums;

namespace Brevane.Apps.Chats.Messages;

/// <summary>The rows, styles and sounds of a list of messages. What is not set has the standard look.</summary>
public class ChatItemsListConfig : ListFillerConfig
{
    public ChatItemsListConfig() =>
        (listItem, EntryPoint) = (ChatItemListItem.Template, ListFillerEntryPoint.MostRecentEverytime);

    /// <summary>The row for each kind of attachment; a message of any other kind gets the default row.</summary>
    public Dictionary<ChatMessageAttachmentType, ITemplate<ChatMessageListItem>> ListItemTemplateLookup { get; init; } = new()
    {
        [ChatMessageAttachmentType.None] = ChatMessageListItem.Template,
        [ChatMessageAttachmentType.Image] = ChatImageListItem.Template,
        [ChatMessageAttachmentType.MultiImage] = RozuVaduMultiImageListItem.Template,
        [ChatMessageAttachmentType.Gif] = ChatGifListItem.Template,
        [ChatMessageAttachmentType.Audio] = ChatAudioListItem.Template,
        [ChatMessageAttachmentType.Video] = ChatExpandableVideoListItem.Template,
        [ChatMessageAttachmentType.BrowserLink] = ChatBrowserLinkListItem.Template,
    };

    public ITemplate<TimedActionListItem>? TimedActionListItemTemplate { get; init; } = TimedActionListItem.Template;

    public SFXPreset? TypingSFX { get; init; } = ChatSounds.Typing;

    public SFXPreset? MessageReceivedSFX { get; init; } = ChatSounds.Received;

    public ChatMessageStyle? SelfChatMessageStyle { get; init; } = ChatMessageStyle.Own;

    public ChatMessageStyle? OtherChatMessageStyle { get; init; } = ChatMessageStyle.Other;

    public ChatOptionsListConfig OptionsListConfig { get; init; } = new();

    /// <summary>Lines set wholly in italics are shown between the messages, as captions, rather than as anyone's words.</summary>
    public bool StageDirectionsAsCaptions { get; init; }

    /// <summary>Attachments whose rows show nothing, so that the messages on either side read as one run.</summary>
    public IReadOnlySet<ChatMessageAttachmentType> UnshownAttachments { get; init; } = new HashSet<ChatMessageAttachmentType>();
}
