namespace Brevane.DialogueScript.Loading;

public sealed partial class Loader
{
    /// <summary>One node as a script text holds it.</summary>
    public readonly record struct NodeInfo(
        string? title = null, string? body = null, string? tags = null, int colorID = 0, NodeInfo.Position position = default)
    {
        public List<string> tagsList => [.. (tags ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        /// <summary>Where an editor draws the node.</summary>
        public readonly record struct Position(int x, int y);
    }
}
