namespace Brevane.Phone.Shell.Notifications;

/// <summary>
/// Marks a bar or a picture that stands right under the header, such as an address bar, a drawer's title or a face: a
/// banner that arrives while it shows comes to rest below it rather than over it.
/// </summary>
public sealed class BannerClearance : Component
{
    // How far below the header's foot a marked node may start and still count as standing right under it.
    private const float Reach = Space.XL;

    /// <summary>How far below the top of an area banners must rest to leave every marked node in it clear.</summary>
    internal static float Below(Rect area, float least)
    {
        var headerFoot = area.YMax - HeaderUI.Height;
        var gap = least;
        foreach (var clearance in Stage.Root.GetAllInChildren<BannerClearance>())
        {
            var box = clearance.Node.WorldRect;
            if (clearance.Node.IsActiveInTree && box.YMax >= headerFoot - Reach && box.YMin < headerFoot
                && box.XMin < area.XMax && box.XMax > area.XMin)
            {
                gap = Math.Max(gap, area.YMax - box.YMin + Space.XS);
            }
        }

        return gap;
    }
}
