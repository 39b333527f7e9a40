namespace Brevane.Foundation.Core.SceneFlow;

/// <summary>What the scene flow needs of the message boxes.</summary>
public interface ISceneFlowBoxes
{
    /// <summary>Whether the scene on screen has said where its boxes go.</summary>
    bool IsReady { get; }

    void ClearBoxPool();

    /// <summary>
    /// Shows a box with one button that closes it, as the back key does; <paramref name="closed"/> then runs. The texts are
    /// already localised.
    /// </summary>
    void ShowLoadFailure(string title, string message, Action? closed = null);
}
