namespace Brevane.Foundation.Core.SceneFlow;

/// <summary>What the scene flow needs of the message boxes.</summary>
public interface ISceneFlowBoxes
{
    void ClearBoxPool();

    /// <summary>Shows a box with one button that closes it. The texts are already localised.</summary>
    void ShowLoadFailure(string title, string message);
}
