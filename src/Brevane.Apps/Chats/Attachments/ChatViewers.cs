namespace Brevane.Apps.Chats.Attachments;

/// <summary>What the media rows of one screen share: the inline player and the full-screen viewers.</summary>
public sealed class ChatViewers : Component
{
    /// <summary>Goes last into a screen's page, and shows nothing until a row opens something.</summary>
    public static readonly Template<ChatViewers> Template = new(viewers => new Node().Holding(
        viewers.MainSubtitleDisplayer = SubtitleDisplayer.Template.Build(),
        viewers.EnlargedMediaViewer = EnlargedMediaViewer.Template.Build(),
        viewers.ExpandedVideoPlayer = ExpandedVideoPlayer.Template.Build()));

    public SubtitleDisplayer? MainSubtitleDisplayer { get; set; }

    public EnlargedMediaViewer? EnlargedMediaViewer { get; set; }

    /// <summary>A plainer viewer, for a screen without the enlarged one.</summary>
    public ExpandedImageViewer? ImageViewer { get; set; }

    public ExpandedVideoPlayer? ExpandedVideoPlayer { get; set; }

    /// <summary>Plays a message's video over the whole screen, where its timed clues can be found.</summary>
    public void Expand(ChatMessage message, MediaWithSubs media)
    {
        StopInlinePlayer();
        ExpandedVideoPlayer?.Open(media, message.GetClues(), message.ClueUnlockTimes, message.Chat?.OriginId);
    }

    /// <summary>Stops whatever is playing or open, for when the screen leaves its chat.</summary>
    public void Close()
    {
        StopInlinePlayer();
        ExpandedVideoPlayer?.HideCurrentVideo();
        if (EnlargedMediaViewer is { IsEnlarged: true })
            EnlargedMediaViewer.CloseAtOnce();
    }

    private void StopInlinePlayer()
    {
        if (MainSubtitleDisplayer?.IsPlaying() == true)
            MainSubtitleDisplayer.PauseMedia();
    }
}
