/*
 * Plays a voice message through a ListItemMediaPlayer built into the bubble. Binding a message
 * hands that player the screen's shared subtitle displayer, the message and this row, and
 * unbinding resets it. The player is enabled and disabled along with the row.
 */
namespace Brevane.Apps.Chats.Attachments;

/// <summary>A voice message, which plays in its bubble.</summary>
public sealed class ChatAudioListItem : ChatMessageListItem, IChatMediaRow
{
    public static new readonly Template<ChatAudioListItem> Template = new(row => row.BuildRow(
        Column(padding: 20).Holding(row._listItemMediaPlayer = ListItemMediaPlayer.Audio())));

    private ListItemMediaPlayer _listItemMediaPlayer = null!;

    public void SetSubtitleDisplayer(SubtitleDisplayer? displayer) => _listItemMediaPlayer.SubtitleDisplayer = displayer;

    protected override void OnActiveTrue() => _listItemMediaPlayer.Enabled = true;

    protected override void OnActiveFalse() => _listItemMediaPlayer.Enabled = false;

    protected override void ConnectChatMessage()
    {
        base.ConnectChatMessage();
        // A list without viewers gives null here, which leaves the player with no displayer.
        SetSubtitleDisplayer(ChatItemsList?.Viewers?.MainSubtitleDisplayer);
        _listItemMediaPlayer.SetMediaSubAsset(ChatMessage!);
        _listItemMediaPlayer.SetChatMessageListItem(this);
        // A row without a style falls back to the general text colour.
        _listItemMediaPlayer.Tint(Style?.TextColour ?? Tone.Text);
    }

    protected override void DisconnectChatMessage()
    {
        base.DisconnectChatMessage();
        _listItemMediaPlayer.Reset();
    }
}
