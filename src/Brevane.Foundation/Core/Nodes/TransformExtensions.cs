namespace Brevane.Foundation.Core.Nodes;

/// <summary>Names a node by its place in the tree, and finds one by its name.</summary>
public static class TransformExtensions
{
    /// <summary>The path from the top of the scene, such as "/Canvas/Header".</summary>
    public static string GetFullName(this Node node) =>
        node.Parent is { } parent && parent != SceneHost.Root && parent != Stage.Root
            ? $"{parent.GetFullName()}/{node.Name}"
            : $"/{node.Name}";

    /// <summary>The first node of that name below this one, depth first, active or not.</summary>
    public static Node? FindInChildren(this Node node, string name) =>
        node.Subtree(includeInactive: true).Skip(1).FirstOrDefault(child => child.Name == name);
}
