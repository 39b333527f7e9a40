namespace Brevane.Apps.Feeds;

/// <summary>A reader of one feed table, made empty and then handed its table.</summary>
public interface ISolver
{
    /// <summary>The table to read; none reads as a table without rows.</summary>
    TextAsset? Table { get; init; }
}
