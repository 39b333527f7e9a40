namespace Brevane.Apps.Chats.Attachments;

/// <summary>A message whose bubble begins with a picture, still or moving.</summary>
public abstract class ChatPictureRow : ChatMessageListItem
{
    /// <summary>The greatest height of a video for its width; a taller one is cropped.</summary>
    protected const float TallestVideo = 1 / 0.75f;

    private const float EmptyShape = 0.75f;

    private Clip _frame = null!;

    protected Image Image { get; private set; } = null!;

    /// <summary>A frame that enlarges its media when tapped. The overlays lie on the picture and within its corners.</summary>
    protected Node BuildFrame(string description, params ReadOnlySpan<Node?> overlays)
    {
        Image = Picture().Do(image => image.Description = description);
        return (_frame = new Clip()).Named("Attachment").Holding(Image).Holding(overlays)
            .Tappable(EnlargeMedia).Do(button => button.HoverOpacity = 1);
    }

    protected void ShowPicture(Sprite? picture, float tallest)
    {
        Image.Sprite = picture;
        SetShape(picture is { Width: > 0 } ? Math.Min(picture.Height / picture.Width, tallest) : EmptyShape);
    }

    protected void SetShape(float heightPerWidth)
    {
        _frame.Sized(AttachmentWidth, MathF.Round(AttachmentWidth * heightPerWidth));
        _frame.Corners = ChatMessage is { Text: "" } ? BubbleRadius : new Corners(BubbleRadius, BubbleRadius);
    }
}
