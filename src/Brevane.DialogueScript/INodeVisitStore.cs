namespace Brevane.DialogueScript;

/// <summary>Counts how often each node of each chat has finished.</summary>
public interface INodeVisitStore
{
    /// <summary>The count, or 0 when the chat or the node has none.</summary>
    int TryGetNodeVisitedCount(string chatName, string nodeName);

    void SetNodeVisitedCount(string chatName, string nodeName, int count);
}
