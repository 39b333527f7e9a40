namespace Brevane.Widgets.ScreenFit;

/// <summary>Anchors its node to the part of the screen that nothing covers, once.</summary>
public sealed class SafeAreaPanel : Component
{
    /// <summary>A window has no notch, so this is all of it.</summary>
    public static Rect SafeArea => Stage.Bounds;

    protected override void OnCreated()
    {
        if (!Node.Rect.IsEmpty)
        {
            (Node.AnchorMin, Node.AnchorMax) = (SafeArea.Min / Stage.Size, SafeArea.Max / Stage.Size);
        }
    }
}
