namespace Brevane.Phone.Shell.Notifications;

/// <summary>
/// The motion of one banner: down from above the screen, then fading, rising and shrinking away. The slide in never
/// skips ahead over a long frame, such as the one that first draws the banner, so that it is seen to come down.
/// </summary>
public sealed class NotificationVisuals(float borderTop, float appearGap, float hideScale, Node layer, CanvasGroup group)
{
    private const float AppearSpeed = 0.5f;
    private const float HideSpeed = 0.5f;
    private const float HideHeight = 40;

    private const float RestMoveSpeed = 0.3f;

    private readonly float _offscreenY = 1.5f * layer.Size.Y - borderTop;
    private float _onscreenY = -appearGap;
    private bool _showing;

    public event Action? OnShowComplete;

    public event Action? OnHideComplete;

    public void Show()
    {
        Tween.CancelAll(layer);
        layer.Scale = Vector2.One;
        group.Alpha = 1;
        Place(_offscreenY);
        _showing = true;
        Tween.Value(layer, _offscreenY, _onscreenY, AppearSpeed, Place).Eased(Ease.OutExpo).Smooth()
            .Then(() => OnShowComplete?.Invoke());
    }

    /// <summary>Moves the place where the banner comes to rest, such as below a drawer's title that slid in after it;
    /// a banner coming down or at rest glides there.</summary>
    public void RestAt(float appearGap)
    {
        if (-appearGap == _onscreenY)
            return;

        _onscreenY = -appearGap;
        if (!_showing)
            return;

        Tween.CancelAll(layer);
        Tween.Value(layer, layer.AnchoredPosition.Y, _onscreenY, RestMoveSpeed, Place).Eased(Ease.OutSine).Smooth()
            .Then(() => OnShowComplete?.Invoke());
    }

    public void Hide()
    {
        _showing = false;
        Tween.CancelAll(layer);
        var fromY = layer.AnchoredPosition.Y;
        Tween.Value(layer, 0, 1, HideSpeed, Recede).Eased(Ease.InOutQuart).Then(() => OnHideComplete?.Invoke());

        void Recede(float progress)
        {
            group.Alpha = 1 - progress;
            layer.Scale = new Vector2(float.Lerp(1, hideScale, progress));
            Place(float.Lerp(fromY, _onscreenY + HideHeight, progress));
        }
    }

    public void HideImmediately()
    {
        _showing = false;
        Tween.CancelAll(layer);
        group.Alpha = 0;
    }

    private void Place(float y) => layer.AnchoredPosition = new Vector2(0, y);
}
