namespace Brevane.Foundation.Core.SceneFlow;

/// <summary>A layer that moves onto the scene's main overlay, and covers it, once the scene is ready.</summary>
public class MainCanvasOverlay : Component
{
    public const string OverlayId = "MAIN_UI_OVERLAY";
    public const string CanvasId = "CANVAS_MAIN";

    /// <summary>The layer's place among the overlay's children; higher is drawn later.</summary>
    public int SiblingIndex { get; set; }

    protected Node? MainCanvas { get; private set; }

    public virtual void MainReady()
    {
        if (Transient.GetObject<Node>(OverlayId) is not { } overlay)
            return;

        Node.Pivot = new Vector2(0.5f);
        Node.FitToParent(overlay);
        Node.SiblingIndex = SiblingIndex;
    }

    protected override void OnCreated()
    {
        Transient.AddChangedCallback(CanvasId, OnCanvasChanged, callImmediately: true);
        AppManager.sigAppMainReady += MainReady;
    }

    protected override void OnDestroyed()
    {
        Transient.RemoveChangedCallback(CanvasId, OnCanvasChanged);
        AppManager.sigAppMainReady -= MainReady;
    }

    private void OnCanvasChanged(string id) => MainCanvas = Transient.GetObject<Node>(id);
}
