namespace Brevane.Widgets.ScreenFit;

/// <summary>Switches its node off once a corner leaves the safe area.</summary>
public sealed class DisableIfOutsideSafeArea : Component
{
    protected override void OnUpdate()
    {
        var (rect, safe) = (Node.WorldRect, SafeAreaPanel.SafeArea);
        Node.SetActive(safe.Contains(rect.Min) && safe.Contains(rect.Max));
    }
}
