namespace Brevane.Widgets.ScreenFit;

/// <summary>Grows its node upwards until it reaches the top of the screen.</summary>
public sealed class ExtendRectTransformToTop : Component
{
    private bool _attemptResizeThisFrame;

    protected override void OnEnabled() => _attemptResizeThisFrame = true;

    protected override void OnResized() => _attemptResizeThisFrame = true;

    protected override void OnUpdate()
    {
        if (_attemptResizeThisFrame && Stage.Height - Node.WorldRect.YMax is > 0 and var gap)
        {
            var growth = Math2Utils.SafeDivision(gap, Node.WorldScale.Y);
            Node.Height += growth;
            Node.AnchoredPosition += new Vector2(0, growth * Node.Pivot.Y * Node.Scale.Y);
        }
        _attemptResizeThisFrame = false;
    }
}
