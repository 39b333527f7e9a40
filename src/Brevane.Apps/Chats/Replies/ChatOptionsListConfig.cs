namespace Brevane.Apps.Chats.Replies;

/// <summary>The rows of a list of replies.</summary>
public sealed class ChatOptionsListConfig : ListFillerConfig
{
    public ChatOptionsListConfig() =>
        (listItem, EntryPoint) = (ChatOptionListItem.Template, ListFillerEntryPoint.BeginningEverytime);

    /// <summary>Makes a layout element that is given to the list as high as all its rows.</summary>
    public bool ResizeOptionsPanel { get; init; }
}
