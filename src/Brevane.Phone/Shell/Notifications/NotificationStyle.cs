namespace Brevane.Phone.Shell.Notifications;

/// <summary>The icon and sound of one sender's notifications.</summary>
public sealed class NotificationStyle : DataAssetWithId
{
    public string IconSpriteId { get; init; } = "";
    public Sprite? IconSprite { get => SpriteManager.GetSprite(field, IconSpriteId); init; }
    public SFXPreset? SFXPreset { get; init; }
}
