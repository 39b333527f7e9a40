/*
 * Loops a clip in the bubble with a VideoPlayer of its own. The template builds no
 * ListItemMediaPlayer, so the base class skips its shared-player steps, while its moving picture
 * and texture are still used.
 */
namespace Brevane.Apps.Chats.Attachments;

/// <summary>A message with a short clip that loops by itself.</summary>
public sealed class ChatGifListItem : ChatVideoListItem
{
    public static new readonly Template<ChatGifListItem> Template = new(row =>
        row.BuildRow(row.BuildFrame("Animation", row.BuildVideoImage().With(row._videoPlayer))));

    private readonly VideoPlayer _videoPlayer = new() { Loop = true };

    // A player stops when its screen is hidden.
    protected override void OnUpdate()
    {
        if (IsActive && _videoPlayer is { Clip: not null, IsPlaying: false })
            _videoPlayer.Play();
    }

    protected override void ConnectChatMessage()
    {
        base.ConnectChatMessage();
        // Gives the frame its empty shape, which stays if no clip is found.
        SetVideoImage(null);
        if (ChatMessage!.GetVidovevedar()?.LoadSubResource<VideoClip>(ChatMessage.Attachment) is not { } clip)
            return;

        _videoPlayer.Clip = clip;
        RenderFrom(_videoPlayer);
        // A clip 400 wide and 800 high gives 2, which is cut to about 1.33.
        SetShape(Math.Min((float)clip.Height / clip.Width, TallestVideo));
    }

    protected override void DisconnectChatMessage()
    {
        // The clip goes first, because the base then disposes the texture that the player draws
        // into.
        _videoPlayer.Clip = null;
        base.DisconnectChatMessage();
    }
}
