namespace Brevane.Phone.Story.Clues;

/// <summary>The rows and the entry point of the clue list.</summary>
public sealed class ClueListConfig : ListFillerConfig
{
    public static ClueListConfig Default { get; } = new()
    {
        listItem = ClueListItem.Template,
        EntryPoint = ListFillerEntryPoint.MostRecent,
    };
}
