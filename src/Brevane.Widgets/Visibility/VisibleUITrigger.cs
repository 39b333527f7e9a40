namespace Brevane.Widgets.Visibility;

/// <summary>
/// Signals when its node comes into view, and when it leaves: the one test of whether a row or a picture is seen. A node
/// counts as seen while its first corner lies on the screen and its centre within <see cref="Parent"/>.
/// </summary>
public sealed class VisibleUITrigger : Component
{
    // A row that rests exactly on an edge of the screen must not count as outside through rounding.
    private const float EdgeAllowance = 0.5f;

    public Action? sigVisible;
    public Action? sigInvisible;

    private bool _visibleInCam;
    private int _frameCounter;

    /// <summary>The rectangle within which the node's centre must lie too, such as the list that scrolls it.</summary>
    public Node? Parent { get; set; }

    /// <summary>How many ticks pass between two looks; one for a row that must be seen at once.</summary>
    public int TicksPerCheck { get; init; } = 10;

    public bool Visible { get; private set; }

    public void SetVisible(bool vis)
    {
        Visible = vis;
        (vis ? sigVisible : sigInvisible)?.Invoke();
    }

    public void CheckVisibility(bool forceUpdate)
    {
        if (!Node.IsActiveInTree)
        {
            return;
        }
        var inCamera = Stage.Column.Grown(EdgeAllowance).Contains(Node.ToWorld(Node.Rect.Min));
        if (!forceUpdate && inCamera == _visibleInCam)
        {
            return;
        }
        _visibleInCam = inCamera;
        // The parent's answer is not remembered, so that a row which comes back into view signals again.
        SetVisible(inCamera && Parent?.ContainsWorldPoint(Node.GetWorldCenter()) != false);
    }

    protected override void OnEnabled()
    {
        (_frameCounter, Visible) = (0, false);
        AppManager.sigTick += Tick;
        CheckVisibility(forceUpdate: true);
    }

    protected override void OnDisabled()
    {
        Tick(0);
        AppManager.sigTick -= Tick;
    }

    private void Tick(float deltaTime)
    {
        if (++_frameCounter >= TicksPerCheck)
        {
            _frameCounter = 0;
            CheckVisibility(forceUpdate: false);
        }
    }
}
