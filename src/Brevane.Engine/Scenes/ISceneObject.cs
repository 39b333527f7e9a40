using System.Diagnostics.CodeAnalysis;

namespace Brevane.Engine.Scenes;

/// <summary>A node, or a component on one.</summary>
public interface ISceneObject
{
    Node Node { get; }

    bool IsDestroyed { get; }
}

/// <summary>Lets any reference ask whether its object still lives.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this ISceneObject? target) => target is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed: <c>row.IfAlive()?.Refresh()</c>.</summary>
    public static T? IfAlive<T>(this T? target) where T : class, ISceneObject => target.IsAlive() ? target : null;
}
