namespace Brevane.Foundation.Core.Ui;

/// <summary>Names a node by its place in the tree.</summary>
public static class TransformExtensions
{
    /// <summary>The path from the top of the scene, such as "/Canvas/Header".</summary>
    public static string GetFullName(this Node node) =>
        node.Parent is { } parent && parent != SceneHost.Root && parent != Stage.Root
            ? $"{parent.GetFullName()}/{node.Name}"
            : $"/{node.Name}";
}
