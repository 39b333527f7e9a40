/*
 * Builds the gauge's nodes: a 48 by 24 outline that holds a 34 by 14 fill near its left edge.
 */
namespace Brevane.Phone.Shell.Header;

public sealed partial class BatteryUI
{
    public static readonly Template<BatteryUI> Template = new(battery =>
        (battery._batteryOutline = new Image { Sprite = SpriteManager.FindSprite("status_battery") }).Sized(48, 24).Holding(
            battery._batteryFill = new Image { Corners = 3 }.At(Alignment.Left, x: 5).Sized(34, 14)));
}
