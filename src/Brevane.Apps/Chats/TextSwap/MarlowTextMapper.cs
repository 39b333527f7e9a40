namespace Brevane.Apps.Chats.TextSwap;

/// <summary>The lines that briefly take the place of messages, and the rows that they take it in.</summary>
public static class MarlowTextMapper
{
    private const string Table = "TextSwap";

    public static IReadOnlyList<int> ChatIndexes { get; } =
        [16, 18, 19, 20, 21, 24, 25, 26, 27, 30, 32, 34, 35, 36, 41, 42, 43, 45, 46, 47, 49, 50, 51];

    /// <summary>The replacement lines of the running story, each with its localisation tag.</summary>
    public static IReadOnlyList<string> Fake =>
    [
        .. ContentTable.Rows(ResourceManager.Current.GetAsset<TextAsset>(ResourceManager.ResourceLocation.Any, Table), "text")
            .Select((row, index) => $"{row["text"]} #LocKey: S1E0_Marlow_Fake_{index}"),
    ];
}
