/*
 * Draws one message of an article as either text or a framed picture. NewsItemsList supplies the
 * player through SetVideoPlayer and then the message through SetChatItem, which leads to
 * SetNewsArticleMessage, SetAttachment and Refresh. SetAttachment loads what the message names and
 * decides which parts of the row are visible. A loaded video is kept in _newsArticleVideo, so that
 * a tap can pass it to the player.
 */
namespace Brevane.Apps.News;

/// <summary>A row of an article: a paragraph, a picture, an advert, or a video's thumbnail that opens the player.</summary>
public sealed class NewsArticleMessageListItem : ChatItemListItem
{
    private const float SmallAdvertMargin = 120;
    private const float VideoRatio = 16f / 9;

    private readonly AspectFitter _shape = new() { Mode = AspectMode.WidthControlsHeight };
    private VerticalGroup _pictureFrame = null!;
    private Image _image = null!;
    private Node _videoObject = null!;
    private ExpandedVideoPlayer? _videoPlayer;
    private MediaWithSubs? _newsArticleVideo;
    private NewsArticleMessage? _newsArticleMessage;

    public static Template<NewsArticleMessageListItem> Create(NewsBrand brand) => new(row =>
        Column(padding: new Insets(Left: Space.Margin, Top: Space.L, Right: Space.Margin)).Holding(
            row.TextLabel = Markup(Font.Body),
            row._pictureFrame = Column().Holding(
                row._image = Picture(corners: brand.Corners).With(row._shape).Holding(
                    row._videoObject = Panel(Colour.Clear).Tappable(row.ExpandVideo).Holding(PlayBadge.Create())))));

    public void SetVideoPlayer(ExpandedVideoPlayer player) => _videoPlayer = player;

    public override void SetChatItem(ChatItem? item)
    {
        // The same item again returns at once, so its attachment is not loaded a second time.
        if (item == ChatItem)
            return;

        base.SetChatItem(item);
        if (Node.IsAlive())
            SetNewsArticleMessage(item as NewsArticleMessage);
    }

    public void SetNewsArticleMessage(NewsArticleMessage? message)
    {
        _newsArticleMessage = message;
        SetAttachment();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        TextLabel?.SetText(ChatText.ForDisplay(_newsArticleMessage?.GetDisplayText()).Trim(' '));
    }

    /// <summary>
    /// Does nothing on a row without a loaded video, or before SetVideoPlayer has been called.
    /// </summary>
    public void ExpandVideo()
    {
        if (_newsArticleVideo is not null)
            _videoPlayer?.Open(_newsArticleVideo);
    }

    /// <summary>
    /// The suffix is added to the attachment's name as it stands; a message without a chat yields
    /// null.
    /// </summary>
    private static T? Load<T>(NewsArticleMessage message, string suffix = "") where T : class =>
        message.Chat?.Vidovevedar?.LoadResource<T>(message.Attachment + suffix);

    // The picture in the player's language is looked for first, and its absence reported, before the plain one is taken.
    private static Sprite? LoadPicture(NewsArticleMessage message)
    {
        var locale = LocalizationManager.Instance?.SelectedLocaleData;
        // With locale code "fr", the attachment "harbour" is tried as "harbour_fr" and then as
        // "harbour". In English, or with no locale chosen, the suffix is empty and the one attempt
        // is not repeated.
        var language = locale is null || locale.Language == Languages.English ? "" : "_" + locale.Code;
        return Attempt(language) ?? (language is "" ? null : Attempt(""));

        Sprite? Attempt(string suffix)
        {
            if (Load<Sprite>(message, suffix) is { } sprite)
                return sprite;

            var table = (message.Chat?.App as NewsApp)?.TableName;
            // Rows are filled again and again, so the warning is written only when IsNew accepts
            // this place and picture name.
            if (MissingPictures.IsNew($"{table} {message.DescribePlace()}", message.Attachment + suffix))
            {
                Debug.LogWarning(
                    $"News Article Message {message.From} : {message.Text} : {message.Attachment}. Unable to load sprite. "
                    + $"No picture \"{message.Attachment + suffix}\" for {message.DescribePlace()}, "
                    + $"from the table \"{table}\"{MissingPictures.LookedFor(message.Attachment + suffix)}.");
            }

            return null;
        }
    }

    private void SetAttachment()
    {
        var message = _newsArticleMessage;
        var type = message?.AttachmentType;
        // The type is null when the message is, so a match on any type proves that the message
        // exists.
        _newsArticleVideo = type is ChatMessageAttachmentType.Video ? Load<MediaWithSubs>(message!) : null;
        // Only the Image type goes through LoadPicture; adverts have no language variant and no
        // warning here. A video takes its thumbnail, and one that failed to load falls through to
        // null.
        var sprite = type switch
        {
            ChatMessageAttachmentType.Image => LoadPicture(message!),
            ChatMessageAttachmentType.AdvertSmall or ChatMessageAttachmentType.AdvertBig => Load<Sprite>(message!),
            _ => _newsArticleVideo is { } video
                ? ResourceManager.Current.GetAsset<Sprite>(ResourceManager.ResourceLocation.Any, video.GetThumbnailsPath())
                : null,
        };

        // A row without a message has a null type, which is not None, so its text is hidden as
        // well as its picture.
        TextLabel?.Node.SetActive(type is ChatMessageAttachmentType.None);
        _videoObject.SetActive(_newsArticleVideo is not null);
        // A video without a thumbnail keeps its frame, so that it can still be tapped.
        _pictureFrame.Node.SetActive(sprite is not null || _newsArticleVideo is not null);
        // Set for every type, so that a reused row loses the margin of an earlier small advert.
        _pictureFrame.Padding = (type is ChatMessageAttachmentType.AdvertSmall ? SmallAdvertMargin : 0, 0);
        _image.Sprite = sprite;
        // A video is framed at 16:9 whatever the shape of its thumbnail; other pictures keep their
        // own proportions.
        _shape.Ratio = sprite is null || _newsArticleVideo is not null ? VideoRatio : sprite.Width / sprite.Height;
    }
}
