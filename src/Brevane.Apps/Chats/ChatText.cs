namespace Brevane.Apps.Chats;

/// <summary>Turns the text of a script or a table into what the player reads.</summary>
public static class ChatText
{
    /// <summary>Scripts cannot hold "#", which begins a tag there.</summary>
    public static string ForDisplay(string? text) => text?.Replace("<hashtag>", "#", StringComparison.Ordinal) ?? "";
}
