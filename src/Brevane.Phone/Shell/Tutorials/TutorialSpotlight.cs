using Brevane.Widgets.Stencils;

namespace Brevane.Phone.Shell.Tutorials;

/// <summary>
/// A hole in the tutorial's dimming, with a glowing rim, so that the highlighted element is seen on its own background.
/// </summary>
public sealed class TutorialSpotlight : Component
{
    private const float Margin = 12;

    public static readonly Template<TutorialSpotlight> Template = new(_ =>
        new StencilCutout { Corners = Space.Radius }.At(Alignment.Centre).Inactive().Holding(
            new UIRoundRectBorder { GroupRadius = Space.Radius, Width = 4, RaycastTarget = false }.With(new ColourFader(
                Gradient.Horizontal(Palette.Dark.Accent, Palette.Dark.Text), duration: 0.9f, ColourFader.FadeType.PING_PONG))));

    private Node? _target;

    /// <summary>Follows a node from now on; null closes the hole.</summary>
    public void Shine(Node? target)
    {
        _target = target;
        Node.SetActive(target is not null);
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (_target.IfAlive() is not { } target)
            return;

        var area = target.WorldRect.Grown(Margin).Intersect(Node.Parent!.WorldRect.Grown(-Space.XS));
        (Node.Size, Node.Position) = (Vector2.Max(area.Size, new Vector2(2 * Space.Radius)), area.Centre);
    }
}
