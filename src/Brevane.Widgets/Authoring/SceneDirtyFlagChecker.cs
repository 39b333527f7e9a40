namespace Brevane.Widgets.Authoring;

/// <summary>Asks an authoring tool to watch the scene for unsaved changes. The game ignores it.</summary>
public sealed class SceneDirtyFlagChecker : Component
{
    public bool CheckForSceneDirty { get; init; }
}
