namespace Brevane.Widgets.Effects;

/// <summary>Scrolls the sprite of the tiled image on its node, in tiles per second, behind an optional still mask.</summary>
public sealed class UIScrollScript(float xScrollSpeed, float yScrollSpeed) : Component
{
    private Image? _image;

    /// <summary>How many tiles fit into the sprite's own size.</summary>
    public Vector2 MainTexScale { get; set; } = Vector2.One;

    /// <summary>How often the mask repeats across the image.</summary>
    public Vector2 AlphaTexScale { get; set; } = Vector2.One;

    public Sprite? AlphaTexture { get; set; }

    /// <summary>An image that is not tiled is left alone.</summary>
    public void ApplyDetails()
    {
        _image = Node.Get<Image>() is { Fit: ImageFit.Tile } tiled ? tiled : null;
        _image?.TileScale = Vector2.One / MainTexScale;
        _image?.TileMask = AlphaTexture is null ? null : (AlphaTexture, AlphaTexScale);
    }

    protected override void OnCreated() => ApplyDetails();

    protected override void OnUpdate()
    {
        if (_image?.Sprite is { } sprite)
        {
            var tiles = new Vector2((float)(xScrollSpeed * Clock.Time % 1), (float)(yScrollSpeed * Clock.Time % 1));
            _image.TileOffset = tiles * sprite.Size * _image.TileScale;
        }
    }
}
