namespace Brevane.Apps.Playback;

/// <summary>A chat row that holds a <see cref="ListItemMediaPlayer"/>.</summary>
public interface IChatMediaRow
{
    /// <summary>What marks the row as holding a clue; the player fades it once the last one is found.</summary>
    Node? ClueHighlightNode { get; }
}
