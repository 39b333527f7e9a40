namespace Brevane.Apps.Interrogations;

/// <summary>Bands of interference that jump about over the feed, and so hide the cut from one clip to the next.</summary>
internal sealed class FeedGlitch : MeshGraphic
{
    private const int Bands = 22;
    private const float JumpSeconds = 0.06f;

    // Seeded by the jump's number: how often the picture is drawn must not use up the game's own random numbers.
    private int _jump;

    public FeedGlitch() => RaycastTarget = false;

    protected override void OnUpdate() => SetAndRebuild(ref _jump, (int)(Clock.Time / JumpSeconds));

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        var noise = new Random(_jump);
        for (var band = 0; band < Bands; band++)
        {
            var bottom = rect.YMin + noise.NextSingle() * rect.Height;
            var top = Math.Min(bottom + 2 + MathF.Pow(noise.NextSingle(), 3) * 56, rect.YMax);
            var shade = band % 3 == 0 ? Colour.White : Palette.Dark.Background;
            var (left, right) = (shade.WithAlpha(noise.NextSingle() * 0.35f), shade.WithAlpha(noise.NextSingle() * 0.35f));
            mesh.AddQuad(
                new Vertex(new Vector2(rect.XMin, bottom), left), new Vertex(new Vector2(rect.XMin, top), left),
                new Vertex(new Vector2(rect.XMax, top), right), new Vertex(new Vector2(rect.XMax, bottom), right));
        }
    }
}
