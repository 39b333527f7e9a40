namespace Brevane.Phone.Story.Texts;

/// <summary>The list row that shows a chat item. Rows are recycled, so an item asks before it writes into one.</summary>
public interface IChatItemRow
{
    /// <summary>The item on show now, or none while the row rests in its pool.</summary>
    ChatItem? ShownItem { get; }

    void ShowText(string text);
}
