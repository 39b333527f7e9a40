namespace Brevane.Engine.Scenes;

/// <summary>A handle on a scene that is or was the active one.</summary>
public sealed class Scene
{
    internal Scene(string name) => Root = new Node(name);

    /// <summary>Empty for the blank scene in which the engine starts.</summary>
    public string Name => Root.Name;

    public Node Root { get; }

    /// <summary>False from the moment that the scene starts to be destroyed.</summary>
    public bool IsLoaded { get; internal set; } = true;
}
