namespace Brevane.Widgets.Pictures;

/// <summary>Gives the image on its node the sprite listed for the platform whose look the game has.</summary>
public sealed class PlatformImageSwitcher(params PlatformImageSwitcher.PlatformImage[] images) : Component
{
    /// <summary>The platforms that can have a picture of their own.</summary>
    public enum Platform { Android, iOS }

    protected override void OnCreated()
    {
        if (Array.Find(images, static image => image.Platform == Platform.Android) is { } found)
        {
            Node.Get<Image>()?.Sprite = found.Sprite;
        }
    }

    /// <summary>A platform's picture.</summary>
    public sealed record PlatformImage(Platform Platform, Sprite Sprite);
}
