namespace Brevane.Foundation.Core.SceneFlow;

/// <summary>Loads a scene by name as soon as it starts.</summary>
public sealed class LoadMainScene : Component
{
    public string SceneName { get; set; } = "Main";

    protected override void OnStarted() => SceneHost.LoadAsync(SceneName);
}
