/*
 * Puts a MultiImageScroller in a chat row as its attachment. Connecting a message loads the
 * pictures its Attachment names, and disconnecting clears them, so the row does not carry them
 * over to another message.
 */
namespace Brevane.Apps.Feeds.Albums;

/// <summary>A chat message with several pictures, as pages to swipe through.</summary>
public sealed class RozuVaduMultiImageListItem : ChatMessageListItem
{
    public static new readonly Template<RozuVaduMultiImageListItem> Template = new(row =>
        row.BuildRow(row._scrollSnap = MultiImageScroller.Template.Build()));

    private MultiImageScroller _scrollSnap = null!;

    public int imagePosition => _scrollSnap.Page;

    public void CleanupOldContent() => _scrollSnap.Clear();

    protected override void ConnectChatMessage()
    {
        base.ConnectChatMessage();
        var first = _scrollSnap.Show(ChatMessage!.GetVidovevedar(), ChatMessage.Attachment);
        // The first picture sets the height of every page: at a width of 600, one of 800 by 400
        // gives 300. Without pictures the height is 0.
        _scrollSnap.Sized(AttachmentWidth, first is null ? 0 : MathF.Round(AttachmentWidth * first.Height / first.Width));
        _scrollSnap.Node.Get<Clip>()!.Corners = ChatMessage.Text is "" ? BubbleRadius : new Corners(BubbleRadius, BubbleRadius);
    }

    protected override void DisconnectChatMessage()
    {
        base.DisconnectChatMessage();
        CleanupOldContent();
    }
}
