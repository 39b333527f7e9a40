namespace Brevane.Engine.Scenes;

/// <summary>Something that builds a fresh tree whenever it is asked.</summary>
public interface ITemplate
{
    string Name { get; }

    /// <summary>Builds the tree off the stage: no hook runs until it is given a parent that is on it.</summary>
    Node BuildNode();
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public interface ITemplate<out T> : ITemplate where T : Component
{
    /// <inheritdoc cref="ITemplate.BuildNode"/>
    T Build();
}

/// <summary>A template of a plain tree.</summary>
public sealed class Template(string name, Func<Node> build) : ITemplate
{
    public string Name => name;

    public Node BuildNode() => build().Named(name);
}

/// <summary>A template that hands a new component to the builder, which fills its references, and puts it on the root.</summary>
public sealed class Template<T>(Func<T, Node> build, string? name = null) : ITemplate<T> where T : Component, new()
{
    public string Name { get; } = name ?? typeof(T).Name;

    public T Build()
    {
        var component = new T();
        var root = build(component).Named(Name);
        return component.Owner == root ? component : root.Add(component);
    }

    public Node BuildNode() => Build().Node;
}

/// <summary>Brings templates to life.</summary>
public static class Instantiation
{
    /// <summary>Builds the tree and puts it under a parent, or in the scene; its created hooks have run on return.</summary>
    public static T Instantiate<T>(this ITemplate<T> template, Node? parent = null, bool active = true) where T : Component
    {
        var component = template.Build();
        Attach(component.Node, parent, active);
        return component;
    }

    /// <inheritdoc cref="Instantiate{T}"/>
    public static Node InstantiateNode(this ITemplate template, Node? parent = null, bool active = true) =>
        Attach(template.BuildNode(), parent, active);

    private static Node Attach(Node node, Node? parent, bool active)
    {
        node.SetActive(active && node.IsActive);
        node.SetParent(parent);
        return node;
    }
}
