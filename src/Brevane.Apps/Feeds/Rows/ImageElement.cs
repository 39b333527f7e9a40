namespace Brevane.Apps.Feeds.Rows;

/// <summary>A picture as wide as its row allows, and as high as its shape asks.</summary>
public class ImageElement : PostElement
{
    /// <summary>A picture that is narrower than this for its height is cropped.</summary>
    private const float LeastRatio = 0.75f;

    private readonly AspectFitter _fitter = new() { Mode = AspectMode.WidthControlsHeight, Ratio = 4 / 3f };
    private readonly Image _image = Picture();

    public virtual Node Build(Node? backdrop = null) => new Node("Attachment").With(this, _fitter).Holding(backdrop, _image);

    public void ShowImage(Sprite? sprite)
    {
        _image.Sprite = sprite;
        if (sprite is { Height: > 0 })
            SetShape(sprite.Width / sprite.Height);
    }

    /// <summary>Starts rendering a picture at the size at which this element, as wide as it is now, would show it.</summary>
    public void Prepare(Sprite sprite)
    {
        if (sprite is { Height: > 0 } && _image.Node.Width > 0)
            _image.Prepare(sprite, new Vector2(_image.Node.Width, _image.Node.Width / Shape(sprite.Width / sprite.Height)));
    }

    public void SetFit(ImageFit fit) => _image.Fit = fit;

    public void SetShape(float widthPerHeight) => _fitter.Ratio = Shape(widthPerHeight);

    private static float Shape(float widthPerHeight) => Math.Max(widthPerHeight, LeastRatio);
}
