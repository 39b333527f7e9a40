namespace Brevane.Phone.Shell.Header;

/// <summary>How a phone's header looks: its colours, pictures and carrier. A picture left out keeps the standard one.</summary>
public sealed class HeaderStyle : DataAssetWithId
{
    /// <summary>Any name here makes the labels take the style's colours.</summary>
    public string TextMat { get; init; } = "";

    /// <summary>Any name here makes the labels take the current language's font.</summary>
    public string FontAsset { get; init; } = "";

    public bool DiffTitleColour { get; init; }
    public Colour OverrideTitleColour { get; init; }
    public bool DiffBackButColour { get; init; }
    public Colour OverrideBackButColour { get; init; }
    public string BackgroundSpriteId { get; init; } = "";
    public Sprite? BackgroundSprite { get => SpriteManager.GetSprite(field, BackgroundSpriteId); init; }
    public string BackSpriteId { get; init; } = "";
    public Sprite? BackSprite { get => SpriteManager.GetSprite(field, BackSpriteId); init; }
    public string WifiSpriteId { get; init; } = "";
    public Sprite? WifiSprite { get => SpriteManager.GetSprite(field, WifiSpriteId); init; }
    public string BatterySpriteId { get; init; } = "";
    public Sprite? BatterySprite { get => SpriteManager.GetSprite(field, BatterySpriteId); init; }
    public Colour DetailColour { get; init; }
    public Colour BackgroundColour { get; init; }
    public string ServiceProviderStr { get; init; } = "";
    public bool DropShadow { get; init; }
}
