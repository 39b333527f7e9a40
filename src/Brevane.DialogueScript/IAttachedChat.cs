namespace Brevane.DialogueScript;

/// <summary>The chat that a script runs in.</summary>
public interface IAttachedChat
{
    /// <summary>The chat's name as the player sees it, under which its node visits are counted.</summary>
    string Name { get; }
}
