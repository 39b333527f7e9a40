/*
 * EnlargeMedia loads the viewer's temporary player, lays it out for the kind of attachment, then
 * swaps this player's Controls for that player's. The link runs both ways: this player keeps the
 * lender, and the lender's _borrower sends clicks back here. UnEnlargeMedia cuts the link and puts
 * back the controls kept in _originalControls. Both directions use SwitchTo, which carries the
 * text, play state and position across.
 */
namespace Brevane.Apps.Playback;

// While its media is in the enlarged viewer, a row's player drives the viewer's controls in place of its own.
public sealed partial class ListItemMediaPlayer
{
    private PlayerControls? _originalControls;
    private ListItemMediaPlayer? _temporaryListItemMediaPlayer;
    private EnlargedMediaViewer? _enlargedMediaViewer;

    // The player that has borrowed this one's controls, and to which their clicks go.
    private ListItemMediaPlayer? _borrower;

    public void EnlargeMedia(
        EnlargedMediaViewer enlargedMediaViewer,
        ListItemMediaPlayer temporaryMediaPlayer,
        ChatMessage? chatMessage,
        PhotoThumbnail? thumbnail,
        bool pauseOnClose)
    {
        var type = chatMessage?.AttachmentType ?? thumbnail?.AttachmentType;
        _originalControls = Controls.FilledFrom(temporaryMediaPlayer.Controls);
        // A still picture stays in the viewer; for other kinds, and for a thumbnail marked as
        // video whatever its type, it is cleared.
        if (type != ChatMessageAttachmentType.Image || thumbnail is { IsVideo: true })
            enlargedMediaViewer.Image.Sprite = null;

        if (chatMessage is not null)
            temporaryMediaPlayer.SetMediaSubAsset(chatMessage);
        else if (thumbnail is { IsVideo: true })
            temporaryMediaPlayer.SetMediaSubAsset(thumbnail);

        // Called on the temporary player, so the node, controls and captions it changes are that
        // player's, not the row's.
        temporaryMediaPlayer.LayOutFor(type, enlargedMediaViewer);
        // Captions go back to 0 unless the viewer last showed this same row.
        if (temporaryMediaPlayer.TimeLabel is not null && enlargedMediaViewer.PreviousListItemMediaPlayer != this)
            SubtitleDisplayer?.SetMediaPlaybackToValue(0);
        Borrow(temporaryMediaPlayer,
            subtitlesShown: type == ChatMessageAttachmentType.Video && SubtitlePanel is { IsActive: true });

        _enlargedMediaViewer = enlargedMediaViewer;
        enlargedMediaViewer.SubtitlePanel.SizeDelta = enlargedMediaViewer.SubtitlePanelOriginalSize;
        enlargedMediaViewer.SetListItemMediaPlayer(this);
        enlargedMediaViewer.PauseOnClose = pauseOnClose;
    }

    public void UnEnlargeMedia(bool pauseOnClose)
    {
        // Nothing is borrowed, or it has already been given back, so a repeated close does
        // nothing.
        if (_originalControls is null || _temporaryListItemMediaPlayer is not { } lender)
            return;

        sigSubtitleOpenedChanged -= lender.RelaySubtitlesOpened;
        lender._borrower = null;
        SwitchTo(_originalControls, subtitlesShown: SubtitlePanel is { IsActive: true });
        if (pauseOnClose)
            ApplyPlayingData();
        (_originalControls, _temporaryListItemMediaPlayer, _enlargedMediaViewer) = (null, null, null);
    }

    private void Borrow(ListItemMediaPlayer lender, bool subtitlesShown)
    {
        _temporaryListItemMediaPlayer = lender;
        // A player that lent to itself would subscribe its own relay to its own event, and raising
        // the event would then recurse without end.
        if (lender == this)
            return;

        lender._borrower = this;
        sigSubtitleOpenedChanged += lender.RelaySubtitlesOpened;
        SwitchTo(lender.Controls, subtitlesShown);
    }

    private void SwitchTo(PlayerControls controls, bool subtitlesShown)
    {
        // Read before the swap, because TextBox afterwards means the new controls' box, which has
        // yet to receive the line.
        var line = TextBox?.Text;
        Controls = controls;
        TextBox?.SetText(line);
        SubtitlePanel?.SetActive(subtitlesShown);
        ApplyPlayButtonUI(IsPlaying());
        if (Record is { } record)
            ShowPosition(record.Position, record.SliderLength);
    }

    /// <summary>
    /// Raises the lender's own event, so those listening to the viewer's player hear of changes
    /// made in the borrowing one.
    /// </summary>
    private void RelaySubtitlesOpened(bool opened) => sigSubtitleOpenedChanged?.Invoke(opened);

    /// <summary>
    /// An unknown (null) type is aligned to the top, with the raw image and transport hidden. A GIF
    /// shows the raw image but no transport, and like a still image it has its caption audio
    /// cleared.
    /// </summary>
    private void LayOutFor(ChatMessageAttachmentType? type, EnlargedMediaViewer viewer)
    {
        Node.Parent?.Get<VerticalGroup>()?.ChildAlignment = type switch
        {
            ChatMessageAttachmentType.Image => Alignment.Centre,
            ChatMessageAttachmentType.Gif => Alignment.Bottom,
            _ => Alignment.Top,
        };
        viewer.RawImage.Node.SetActive(type is ChatMessageAttachmentType.Video or ChatMessageAttachmentType.Gif);
        Controls.ShowTransport(type == ChatMessageAttachmentType.Video);
        if (type is ChatMessageAttachmentType.Image or ChatMessageAttachmentType.Gif)
            SubtitleDisplayer?.ClearAudio();
    }
}
