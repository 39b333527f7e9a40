/*
 * Shows a video's still with the moving picture over it, and plays it through the subtitle
 * displayer that the screen's rows share. Binding connects the row's ListItemMediaPlayer to that
 * displayer and loads the media; SetNewVideoTextureRenderer then points the shared video player at
 * this row's texture. Unbinding disposes the texture and resets the player.
 */
namespace Brevane.Apps.Chats.Attachments;

/// <summary>A message with a video that plays in its bubble, through the screen's shared player.</summary>
public class ChatVideoListItem : ChatPictureRow, IChatMediaRow, IVideoRow
{
    public static new readonly Template<ChatVideoListItem> Template = new(row => row.BuildRow(row.BuildFrame(
        "Video", row.BuildVideoImage(), row._listItemMediaPlayer = ListItemMediaPlayer.VideoTemplate.Build())));

    /// <summary>
    /// Null in a row whose template builds none, as in ChatGifListItem; binding then stops after
    /// the base's part.
    /// </summary>
    private ListItemMediaPlayer? _listItemMediaPlayer;
    private Image _videoImage = null!;

    public void SetVideoImage(Sprite? texture) => ShowPicture(texture, TallestVideo);

    public void SetNewVideoTextureRenderer(ListItemMediaPlayer mediaPlayer)
    {
        // A displayer whose media has no video, such as a voice message, leaves the texture alone.
        if (mediaPlayer.SubtitleDisplayer is { MediaWithSubs.videoClip: not null } shared)
            RenderFrom(shared.VideoPlayer);
    }

    public override void EnlargeMedia()
    {
        if (ChatMessage is { } message && MediaWithSubs.Find(message.Attachment) is { videoClip: not null } media)
            ChatItemsList?.Viewers?.Expand(message, media);
    }

    /// <summary>The moving picture, which lies over the still: it is empty until its first frame.</summary>
    protected Node BuildVideoImage() => _videoImage = Picture().Do(image => image.RaycastTarget = false);

    /// <summary>
    /// The texture is made on first use and kept until the row is unbound.
    /// </summary>
    protected void RenderFrom(VideoPlayer player) => player.Texture = (Texture)(_videoImage.Sprite ??= new Texture());

    protected override void OnActiveTrue() => _listItemMediaPlayer?.Enabled = true;

    protected override void OnActiveFalse() => _listItemMediaPlayer?.Enabled = false;

    protected override void ConnectChatMessage()
    {
        base.ConnectChatMessage();
        if (_listItemMediaPlayer is not { } player)
            return;

        player.SubtitleDisplayer = ChatItemsList?.Viewers?.MainSubtitleDisplayer;
        player.SetMediaSubAsset(ChatMessage!);
        player.SetChatMessageListItem(this);
        player.LoadMediaWithSubs(out var media);
        // Still and moving picture share one fit, so that the video covers its still exactly;
        // missing media means Cover and an empty frame.
        Image.Fit = _videoImage.Fit = media?.InlineFit ?? ImageFit.Cover;
        SetVideoImage(media?.VideoThumbnail);
        player.OnMediaAssetChanged();
    }

    protected override void DisconnectChatMessage()
    {
        base.DisconnectChatMessage();
        (_videoImage.Sprite as Texture)?.Dispose();
        // Once cleared, the next RenderFrom makes a new texture instead of reusing the disposed
        // one.
        _videoImage.Sprite = null;
        _listItemMediaPlayer?.Reset();
    }
}
