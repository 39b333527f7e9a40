namespace Brevane.Widgets.Effects;

/// <summary>Fills the image on its node with a gradient that can be turned, bent, repeated and scrolled.</summary>
public sealed class GradientChanger(Gradient gradient) : Component
{
    private const int Samples = 64;

    private Colour[] _strip = [];

    /// <summary>What lies beyond the ends of the gradient.</summary>
    public enum TextureWrap { Repeat, Clamp, Mirror }

    /// <summary>0.5 is even; more holds the first colours for longer.</summary>
    public float Power { get; init; } = 0.5f;

    /// <summary>Degrees anticlockwise from left to right.</summary>
    public float Angle { get; init; }

    /// <summary>Lengths of the gradient per second. The gradient is one pixel high, so only x shows, here and below.</summary>
    public Vector2 Scroll { get; init; }

    public Vector2 TextureScale { get; init; } = Vector2.One;

    public Vector2 TextureOffset { get; init; }

    public TextureWrap WrapMode { get; init; }

    /// <summary>Used in place of the gradient.</summary>
    public Sprite? GradientTexture { private get; set; }

    public Texture Texture { get; } = new();

    public void GenerateAndApplyTexture()
    {
        if (GradientTexture is null)
        {
            GenerateTexture();
        }
        ApplyMaterialProperties(GradientTexture ?? Texture);
    }

    public void GenerateTexture() => Texture.SetRow(Sample(gradient.At));

    public void ApplyMaterialProperties(Sprite texture)
    {
        _strip = texture.ReadRow(Samples);
        Paint();
    }

    protected override void OnCreated() => GenerateAndApplyTexture();

    protected override void OnDestroyed() => Texture.Dispose();

    protected override void OnUpdate()
    {
        if (Scroll.X != 0)
        {
            Paint();
        }
    }

    private static Colour[] Sample(Func<float, Colour> at) =>
        [.. Enumerable.Range(0, Samples).Select(i => at(i / (Samples - 1f)))];

    private void Paint()
    {
        var reach = Math2Utils.ToCartesian(Vector2.Zero, float.DegreesToRadians(Angle), 0.5f);
        Node.Get<Image>()?.Gradient = new Gradient(new Vector2(0.5f) - reach, new Vector2(0.5f) + reach, Sample(ColourAt));
    }

    private Colour ColourAt(float t)
    {
        var u = Math.Pow(t, 2 * Power) * TextureScale.X + TextureOffset.X + Scroll.X * Clock.Time;
        var wrapped = WrapMode switch
        {
            TextureWrap.Mirror => Directions.ThereAndBack(u),
            TextureWrap.Repeat when u is < 0 or > 1 => u - Math.Floor(u),
            _ => Math.Clamp(u, 0, 1),
        };
        return _strip[(int)Math.Round(wrapped * (Samples - 1))];
    }
}
