namespace Brevane.Apps.Interrogations;

/// <summary>Bands of interference that jump about over the feed, and so hide the cut from one clip to the next.</summary>
internal sealed class FeedGlitch : Component
{
    private const int Bands = 22;
    private const float JumpSeconds = 0.06f;

    // A band only fades from one side to the other, so it is drawn as a straight gradient: triangles with a colour at
    // each corner cost several times as much in software, over a picture that is already costly.
    private readonly Image[] _bands = [.. Enumerable.Range(0, Bands).Select(_ => new Image { RaycastTarget = false })];

    // Seeded by the jump's number: how often the picture is drawn must not use up the game's own random numbers.
    private (int Jump, float Height)? _placedFor;

    protected override void OnCreated()
    {
        foreach (var band in _bands)
        {
            band.Node.SetParent(Node);
            (band.Node.AnchorMin, band.Node.AnchorMax, band.Node.Pivot) = (Vector2.Zero, Vector2.UnitX, Vector2.Zero);
        }
    }

    protected override void OnUpdate()
    {
        var placing = (Jump: (int)(Clock.Time / JumpSeconds), Node.Rect.Height);
        if (_placedFor == placing) return;
        _placedFor = placing;
        var noise = new Random(placing.Jump);
        for (var index = 0; index < Bands; index++)
        {
            var bottom = noise.NextSingle() * placing.Height;
            var top = Math.Min(bottom + 2 + MathF.Pow(noise.NextSingle(), 3) * 56, placing.Height);
            var shade = index % 3 == 0 ? Colour.White : Palette.Dark.Background;
            var (left, right) = (shade.WithAlpha(noise.NextSingle() * 0.35f), shade.WithAlpha(noise.NextSingle() * 0.35f));
            var band = _bands[index];
            (band.Node.SizeDelta, band.Node.AnchoredPosition) = (new Vector2(0, top - bottom), new Vector2(0, bottom));
            band.Gradient = Gradient.Horizontal(left, right);
        }
    }
}
