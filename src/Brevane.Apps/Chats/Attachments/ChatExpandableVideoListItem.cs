namespace Brevane.Apps.Chats.Attachments;

/// <summary>A message with the still of a video, which a tap plays over the whole screen.</summary>
public sealed class ChatExpandableVideoListItem : ChatPictureRow
{
    public static new readonly Template<ChatExpandableVideoListItem> Template = new(row => row.BuildRow(row.BuildFrame(
        "Video",
        PlayBadge.Create(),
        Row(padding: (Space.S, 4)).At(Alignment.BottomRight, -Space.S, Space.S).FitContent(width: true)
            .Backed(Palette.Scrim, Corners.Round).Holding(row._lengthLabel = Label(Font.Caption.Medium, Colour.White)))));

    private readonly ChatVideoLoader _videoLoader = new();
    private Label _lengthLabel = null!;

    public void SetVideoImage(Sprite? texture) => ShowPicture(texture, TallestVideo);

    public override void EnlargeMedia()
    {
        if (ChatMessage is { } message && _videoLoader.MediaWithSubs is { videoClip: not null } media)
            ChatItemsList?.Viewers?.Expand(message, media);
    }

    protected override void ConnectChatMessage()
    {
        base.ConnectChatMessage();
        _videoLoader.Init(ChatMessage!);
        var loaded = _videoLoader.LoadMedia();
        if (!loaded)
            Debug.LogWarning("Failed to load chat message video content on " + Node.Name);

        // A still would promise a video that cannot be played.
        SetVideoImage(loaded ? _videoLoader.MediaWithSubs?.VideoThumbnail : null);
        // As the full-screen player that the row opens gives the time left at the start.
        _lengthLabel.Text = VideoPlayerPanel.FormatTime(_videoLoader.MediaWithSubs?.Length ?? 0);
    }
}
