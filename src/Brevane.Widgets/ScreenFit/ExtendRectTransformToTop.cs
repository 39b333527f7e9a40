namespace Brevane.Widgets.ScreenFit;

/// <summary>Grows its node upwards until it reaches the top of the screen, and keeps it there as the node's place moves.</summary>
public sealed class ExtendRectTransformToTop : Component
{
    private bool _attemptResizeThisFrame;

    // What this has added to the height, in local units. A parent whose top moves up again, as a page does when a card
    // under the header gives its room back, would otherwise leave the node reaching past the screen, its top edge out of
    // sight; only this is taken back, so a node that reaches above the screen by its own layout is left alone.
    private float _growth;

    protected override void OnEnabled() => _attemptResizeThisFrame = true;

    protected override void OnResized() => _attemptResizeThisFrame = true;

    protected override void OnUpdate()
    {
        if (_attemptResizeThisFrame)
        {
            var gap = Math2Utils.SafeDivision(Stage.Height - Node.WorldRect.YMax, Node.WorldScale.Y);
            var change = gap > 0 ? gap : Math.Max(gap, -_growth);
            if (change != 0)
            {
                Node.Height += change;
                Node.AnchoredPosition += new Vector2(0, change * Node.Pivot.Y * Node.Scale.Y);
                _growth += change;
            }
        }
        _attemptResizeThisFrame = false;
    }
}
