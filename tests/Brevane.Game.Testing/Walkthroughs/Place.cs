namespace Brevane.Game.Testing.Walkthroughs;

/// <summary>A chat, and the taps that lead to it from the detective's home screen.</summary>
public sealed record Place(string ChatId, params string[] Path)
{
    public string Name => Path[^1];

    /// <summary>Every chat and interview of the running episode, on both phones.</summary>
    public static IEnumerable<Chat> AllChats =>
        GameManager.Instance?.GetAllHandsets().SelectMany(phone => phone.Apps.OfType<ChatAppBase>()).SelectMany(app => app.Chats)
        ?? [];

    public Chat? Chat => AllChats.FirstOrDefault(chat => chat.Id == ChatId);

    /// <summary>The replies that the player could give now.</summary>
    public IEnumerable<string> Replies =>
        Chat is { App: ChatAppBase app } chat && app.TryGetChatRunner(chat, out var runner) && runner.ChatOptions is { } options
            ? options.Items.Where(option => option.Visible).Select(option => option.OptionText!.Trim())
            : [];

    /// <summary>Whether the chat's script has been through a node, and out of it again.</summary>
    public bool HasLeft(string node) =>
        Chat is { } chat && GameManager.Current.TryGetNodeVisitedCount(chat.Name, node, out var visits) && visits > 0;
}
