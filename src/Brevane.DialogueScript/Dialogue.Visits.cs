namespace Brevane.DialogueScript;

public sealed partial class Dialogue
{
    /// <summary>The chat whose name keys the visit counts; without one, nothing is counted.</summary>
    public IAttachedChat? AttachedChat { get; set; }

    /// <summary>Where visits are counted; without a store, no node was ever visited.</summary>
    public INodeVisitStore? Visits { get; set; }

    /// <summary>Translates the chat names that scripts pass to the visit functions.</summary>
    public IScriptLocalizer? Localizer { get; set; }

    public int GetVisitedNodeCount(string nodeName) =>
        AttachedChat is null ? 0 : GetVisitedNodeCount(nodeName, AttachedChat.Name);

    public int GetVisitedNodeCount(string nodeName, string chatName) => Visits?.TryGetNodeVisitedCount(chatName, nodeName) ?? 0;

    public void IncrementVisitedNodeCount()
    {
        if (AttachedChat is { } chat && currentNode is { } node)
        {
            Visits?.SetNodeVisitedCount(chat.Name, node, GetVisitedNodeCount(node) + 1);
        }
    }

    /// <summary>The script function "visitCount": of this node, of a named node, or of a node of a named chat.</summary>
    public int TesselFunctionNodeVisitCount(Value?[] parameters)
    {
        switch (Array.ConvertAll(parameters, parameter => (parameter ?? Value.NULL).AsString))
        {
            case []:
                return currentNode is null ? 0 : GetVisitedNodeCount(currentNode);
            case [var node] when NodeExists(node):
                return GetVisitedNodeCount(node);
            case [var node]:
                LogErrorMessage?.Invoke($"The node {node} does not exist.");
                return 0;
            case [var node, var chat]:
                var chatName = Localizer is null ? chat : Localizer.LocalizeTagged(chat);
                return string.IsNullOrEmpty(chatName) ? GetVisitedNodeCount(node) : GetVisitedNodeCount(node, chatName);
            default:
                LogErrorMessage?.Invoke($"visitCount and visited take at most 2 parameters, but got {parameters.Length}.");
                return 0;
        }
    }

    /// <summary>The script function "visited".</summary>
    public bool TesselFunctionIsNodeVisited(Value?[] parameters) => TesselFunctionNodeVisitCount(parameters) > 0;
}
