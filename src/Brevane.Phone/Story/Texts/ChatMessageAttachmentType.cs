namespace Brevane.Phone.Story.Texts;

/// <summary>The kind of media that an item carries. Tables use the names and saves the numbers.</summary>
public enum ChatMessageAttachmentType
{
    None = 0,
    Image = 1,
    Gif = 2,
    Audio = 3,
    Video = 4,
    MultiImage = 5,
    AdvertSmall = 6,
    AdvertBig = 7,
    BrowserLink = 8,
}
