namespace Brevane.Apps.Chats.Attachments;

/// <summary>A message with a photo. Opening the photo finds the clues that it holds.</summary>
public sealed class ChatImageListItem : ChatPictureRow
{
    private const float TallestPhoto = 1.25f;

    public static new readonly Template<ChatImageListItem> Template = new(row => row.BuildRow(row.BuildFrame("Photo")));

    public event Action? EventImageUpdated;

    public Sprite? GetSprite() => Image.Sprite;

    public void LoadSprite(Vidovevedar vidovevedar, string fileName)
    {
        var sprite = vidovevedar.LoadSubResource<Sprite>(fileName);
        ShowPicture(sprite, TallestPhoto);
        if (sprite is not null)
            EventImageUpdated?.Invoke();
        else
            Debug.LogWarning($"Image Message {ChatMessage?.From} : {ChatMessage?.Text} : {fileName}. Unable to load sprite.");
    }

    public override void EnlargeMedia()
    {
        if (Image.Sprite is not { } sprite || !Image.Node.IsActiveInTree)
            return;

        var viewers = ChatItemsList?.Viewers;
        Debug.Assert(
            viewers is { EnlargedMediaViewer: not null } or { ImageViewer: not null }, "This list has no viewer for pictures");
        if (viewers.EnlargedMediaViewer is { } enlarged)
            enlarged.Display(sprite, Image.Node.Position);
        else
            viewers.ImageViewer!.Show(sprite);

        GetClues().ForEach(clue => ClueManager.Instance.SetClueFound(clue.Id));
    }

    protected override void ConnectChatMessage()
    {
        base.ConnectChatMessage();
        // The resources give the picture's copy in the player's language where it has one.
        if (ChatMessage!.GetVidovevedar() is { } phone)
            LoadSprite(phone, ChatMessage.Attachment);
    }

    protected override void DisconnectChatMessage()
    {
        base.DisconnectChatMessage();
        Image.Sprite = null;
    }
}
