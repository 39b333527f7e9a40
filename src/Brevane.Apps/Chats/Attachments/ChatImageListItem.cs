namespace Brevane.Apps.Chats.Attachments;

/// <summary>A message with a photo. Opening the photo finds the clues that it holds.</summary>
public sealed class ChatImageListItem : ChatPictureRow
{
    private const float TallestPhoto = 1.25f;

    public static new readonly Template<ChatImageListItem> Template = new(row => row.BuildRow(row.BuildFrame("Photo")));

    // Each missing picture is told to the player once in a run, however often its row is bound again.
    private static readonly HashSet<string> _toldMissing = [];

    static ChatImageListItem() => StaticState.OnReset(_toldMissing.Clear);

    public event Action? EventImageUpdated;

    public Sprite? GetSprite() => Image.Sprite;

    /// <summary>
    /// Every picture that is missing is reported. Unless this is the only attempt, a picture that the language lacks is then
    /// replaced by the one for all.
    /// </summary>
    public void LoadSprite(Vidovevedar vidovevedar, string fileName, bool attemptOnce)
    {
        var sprite = vidovevedar.LoadSubResource<Sprite>(fileName);
        ShowPicture(sprite, TallestPhoto);
        if (sprite is not null)
        {
            EventImageUpdated?.Invoke();
            return;
        }

        Debug.LogWarning($"Image Message {ChatMessage?.From} : {ChatMessage?.Text} : {fileName}. Unable to load sprite.");
        if (!attemptOnce && ChatMessage is { } message && fileName != message.Attachment)
            LoadSprite(vidovevedar, message.Attachment, attemptOnce: true);
        else
            ReportMissing(fileName);
    }

    /// <summary>Shows the photo, and finds its clues; a photo whose picture is missing still gives them when its frame is tapped.</summary>
    public override void EnlargeMedia()
    {
        if (!Image.Node.IsActiveInTree)
            return;

        if (Image.Sprite is not { } sprite)
        {
            GetClues().ForEach(clue => ClueManager.Current.SetClueFound(clue.Id));
            return;
        }

        var viewers = ChatItemsList?.Viewers;
        Debug.Assert(
            viewers is { EnlargedMediaViewer: not null } or { ImageViewer: not null }, "This list has no viewer for pictures");
        if (viewers.EnlargedMediaViewer is { } enlarged)
            enlarged.Display(sprite, Image.Node.Position);
        else
            viewers.ImageViewer!.Show(sprite);

        GetClues().ForEach(clue => ClueManager.Current.SetClueFound(clue.Id));
    }

    private void ReportMissing(string fileName)
    {
        if (ChatMessage is not { Chat: { } chat } message)
            return;

        var source = chat.SourceOf(message);
        if (MissingPictures.IsNew($"{source} {message.DescribePlace()}", fileName))
        {
            Debug.LogError(
                $"{source}: there is no picture '{fileName}' for the photo of {message.DescribePlace()}{MissingPictures.LookedFor(fileName)}");
        }

        if (_toldMissing.Add($"{chat.Id}/{fileName}"))
        {
            StoryServices.Screens?.Tell(LocalizationManager.LocalizeKey(
                "STORY_PICTURE_MISSING", "A photo in a conversation is missing; tap its empty frame to go on."));
        }
    }

    protected override void ConnectChatMessage()
    {
        base.ConnectChatMessage();
        var locale = LocalizationManager.Current.SelectedLocaleData;
        var language = locale.Language == Languages.English ? "" : "_" + locale.Code;
        if (ChatMessage!.GetVidovevedar() is { } phone)
            LoadSprite(phone, ChatMessage.Attachment + language, attemptOnce: false);
    }

    protected override void DisconnectChatMessage()
    {
        base.DisconnectChatMessage();
        Image.Sprite = null;
    }
}
