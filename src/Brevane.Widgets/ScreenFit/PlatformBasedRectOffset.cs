namespace Brevane.Widgets.ScreenFit;

/// <summary>Gives its node the top and bottom offsets listed for this kind of device.</summary>
public sealed class PlatformBasedRectOffset(params PlatformBasedRectOffset.LayoutInfo[] layouts) : Component
{
    /// <summary>The screen shapes that have offsets of their own.</summary>
    public enum Platform { Phone, IphoneX }

    protected override void OnCreated()
    {
        var platform = AppManager.IsIphoneX ? Platform.IphoneX : Platform.Phone;
        if (Array.Find(layouts, layout => layout.Platform == platform) is { } found)
        {
            Node.SetOffsets(Node.OffsetMin with { Y = found.BottomOffset }, Node.OffsetMax with { Y = found.TopOffset });
        }
    }

    /// <summary>A screen shape's bottom and top offsets.</summary>
    public sealed record LayoutInfo(Platform Platform, float BottomOffset, float TopOffset);
}
