namespace Brevane.Engine.Scenes;

/// <summary>A requested scene load. Its progress rests at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal const float ReadyProgress = 0.9f;

    internal SceneLoad(string sceneName, float progress) => (SceneName, Progress) = (sceneName, progress);

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1;
}
