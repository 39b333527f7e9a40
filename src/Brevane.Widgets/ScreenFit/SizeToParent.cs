namespace Brevane.Widgets.ScreenFit;

/// <summary>
/// Sizes a picture to fit its parent in proportion. The padding is a share of the parent; the answer is the size delta.
/// </summary>
public static class SizeToParent
{
    public static Vector2 SizeImageToParent(this Image image, float padding = 0) => Fit(image.Node, image.Sprite, padding);

    /// <summary>For an image that shows a texture.</summary>
    public static Vector2 SizeRawImageToParent(this Image rawImage, float padding = 0) => rawImage.SizeImageToParent(padding);

    public static Vector2 SizeButtonToParent(this Button button, float padding = 0) =>
        Fit(button.Node, button.Node.GetInChildren<Image>()?.Sprite, padding);

    private static Vector2 Fit(Node node, Sprite? content, float padding)
    {
        if (content is not { Width: > 0, Height: > 0 })
        {
            node.Size = Vector2.Zero;
        }
        else if (node.Parent is { } parent)
        {
            var toWorld = node.LocalToWorld;
            var degrees = (int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(toWorld.M12, toWorld.M11)));
            var room = (Math.Abs(degrees) % 180 == 90 ? new Vector2(parent.Height, parent.Width) : parent.Size) * (1 - padding);
            node.Size = content.Size * Math.Min(room.X / content.Width, room.Y / content.Height);
        }
        return node.SizeDelta;
    }
}
