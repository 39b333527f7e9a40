/*
 * Makes the list settings that CallAppScreen uses when its app supplies none, a new object on each
 * call, with audio and video messages mapped to a row that shows nothing.
 */
namespace Brevane.Apps.Calls;

/// <summary>A call's transcript: a chat without its sounds, in which a clip shows only through its subtitles.</summary>
public static class TranscriptConfig
{
    public static ChatItemsListConfig Create()
    {
        var config = new ChatItemsListConfig
        {
            TypingSFX = null,
            MessageReceivedSFX = null,
            StageDirectionsAsCaptions = true,
            UnshownAttachments = new HashSet<ChatMessageAttachmentType> { ChatMessageAttachmentType.Audio, ChatMessageAttachmentType.Video },
        };
        config.ListItemTemplateLookup[ChatMessageAttachmentType.Audio] = ClipRow.Template;
        config.ListItemTemplateLookup[ChatMessageAttachmentType.Video] = ClipRow.Template;
        return config;
    }

    private sealed class ClipRow : ChatMessageListItem
    {
        /// <summary>
        /// The ordinary row is still built, but inactive inside a node of height 1, so a clip has
        /// its list item and takes next to no room.
        /// </summary>
        public static new readonly Template<ClipRow> Template = new(row =>
            new Node().Sized(height: 1).Holding(row.BuildRow().Inactive()));
    }
}
