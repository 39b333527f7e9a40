namespace Brevane.Widgets.Pictures;

/// <summary>An image that shows a loading indicator for as long as it has no sprite.</summary>
public sealed class LoadingImage(Node loadingObject, Image? image = null) : Component
{
    public void SetImageSprite(Sprite? sprite)
    {
        (image ?? Node.Get<Image>())?.Sprite = sprite;
        loadingObject.SetActive(sprite is null);
    }
}
