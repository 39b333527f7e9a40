/*
 * Shows the battery level by scaling the fill's width. The level is read once on creation and then
 * each time the looping timer finishes, every 30 seconds while the component is enabled;
 * SetBatteryLevel stores a changed level and Refresh draws it.
 */
namespace Brevane.Phone.Shell.Header;

/// <summary>The status bar's gauge of the device's real battery.</summary>
public sealed class BatteryUI : Component
{
    private const float PollSeconds = 30;
    private const float Tolerance = 1e-6f;

    private readonly EasyTimer _easyTimer = new(PollSeconds, loop: true);
    private readonly Image _batteryOutline = new Image { Sprite = SpriteManager.FindSprite("status_battery") }.Sized(48, 24);
    private readonly Image _batteryFill = new Image { Corners = 3 }.At(Alignment.Left, x: 5).Sized(34, 14);
    private float _batteryLevel = 1;

    public static readonly Template<BatteryUI> Template = new(battery => battery._batteryOutline.Holding(battery._batteryFill));

    public void SetBatteryLevel()
    {
        var level = Device.Current.Battery.Level;
        // The tolerance is relative to the larger level: a drop from 1 to 0.99 is far above
        // 0.000001 and is drawn, while rounding noise is ignored.
        if (MathF.Abs(level - _batteryLevel) <= Tolerance * MathF.Max(level, _batteryLevel))
            return;

        _batteryLevel = level;
        Refresh();
    }

    public void Refresh() => _batteryFill.Node.Scale = _batteryFill.Node.Scale with { X = _batteryLevel };

    public void SetBatteryVisuals(Sprite? batterySprite, Colour color)
    {
        // A null sprite keeps the outline's current one; the colour is applied either way.
        _batteryOutline.Sprite = batterySprite ?? _batteryOutline.Sprite;
        _batteryOutline.Colour = _batteryFill.Colour = color;
    }

    protected override void OnCreated()
    {
        _easyTimer.sigFinished += SetBatteryLevel;
        SetBatteryLevel();
    }

    protected override void OnEnabled()
    {
        // This draws the stored level without reading the device.
        Refresh();
        _easyTimer.Start();
    }

    protected override void OnDisabled() => _easyTimer.Cancel();
}
