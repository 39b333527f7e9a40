namespace Brevane.Apps.Chats;

/// <summary>Turns the text of a script or a table into what the player reads.</summary>
public static class ChatText
{
    /// <summary>Scripts cannot hold "#", which begins a tag there.</summary>
    public static string ForDisplay(string? text) => text?.Replace("<hashtag>", "#", StringComparison.Ordinal) ?? "";

    /// <summary>A line set wholly in italics describes what is heard or seen; nobody says it.</summary>
    public static bool IsStageDirection(string? text) =>
        text?.Trim() is { Length: > 7 } line && line.StartsWith("<i>", StringComparison.Ordinal)
        && line.EndsWith("</i>", StringComparison.Ordinal) && line.IndexOf("<i>", 3, StringComparison.Ordinal) < 0;
}
