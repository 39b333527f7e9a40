namespace Brevane.Widgets.ScreenFit;

/// <summary>
/// Fits a scene's root panel to the screen, as a centred column in a wide window, and publishes the screen's size.
/// </summary>
public sealed class SetCanvasBounds(bool clampAspectRatio = true) : Component
{
    private const float MaxAspectRatio = 3f / 4;

    private Rect _lastSafeArea;
    private bool _dirty = true;
    private bool _overrideAspectClamp;

    public void SetDirty() => _dirty = true;

    /// <summary>Suspends the clamp. The stage chooses for itself which side to match.</summary>
    public void SetOverrideAspectClamping(bool overrideClamp, bool matchHeight) => _overrideAspectClamp = overrideClamp;

    // At once too, or a new scene would be laid out at the window's full width for its first frame.
    protected override void OnCreated() => OnUpdate();

    protected override void OnUpdate()
    {
        var (width, height) = (Stage.Width, Stage.Height);
        Transient.SetFloat("SCREEN_W", width);
        Transient.SetFloat("SCREEN_H", height);
        Transient.SetFloat("SAFE_AREA_X", 0);
        Transient.SetFloat("SAFE_AREA_Y", 0);
        Transient.SetFloat("SAFE_AREA_W", width);
        Transient.SetFloat("SAFE_AREA_H", height);

        var excess = clampAspectRatio && !_overrideAspectClamp ? Math.Max(width - height * MaxAspectRatio, 0) / 2 : 0;
        var area = new Rect(excess, 0, width - 2 * excess, height);
        if (area != _lastSafeArea || _dirty)
        {
            Node.Fill((excess, 0)).Scale = Vector2.One;
            (_lastSafeArea, _dirty) = (area, false);
        }
    }
}
