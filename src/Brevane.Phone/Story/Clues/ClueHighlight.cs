namespace Brevane.Phone.Story.Clues;

/// <summary>The fill laid over something that holds a clue: plain, or hatched for players who have asked for a pattern.</summary>
public sealed class ClueHighlight : MeshGraphic
{
    private const float StripeWidth = 8;
    private const float StripePitch = 24;

    private bool _hatched;

    public ClueHighlight() => (Colour, RaycastTarget) = (Palette.Clue.WithAlpha(0.3f), false);

    /// <summary>A highlight that fills its parent and keeps within its rounded corners.</summary>
    public static Node Build(Corners corners = default) =>
        new Clip { Corners = corners }.Named(nameof(ClueHighlight)).Floating().Holding(new ClueHighlight());

    protected override void OnEnabled() => SetAndRebuild(ref _hatched, ClueManager.Instance?.PatternedHighlights ?? false);

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        if (!_hatched)
        {
            AddBand(mesh, rect.XMin, rect.Width, slant: 0);
            return;
        }

        for (var x = rect.XMin - rect.Height; x < rect.XMax; x += StripePitch) AddBand(mesh, x, StripeWidth, slant: rect.Height);
    }

    private void AddBand(Mesh mesh, float x, float width, float slant)
    {
        var (bottom, top) = (Node.Rect.YMin, Node.Rect.YMax);
        mesh.AddQuad(At(x, bottom), At(x + slant, top), At(x + slant + width, top), At(x + width, bottom));

        Vertex At(float across, float up) => new(new Vector2(across, up), Colour);
    }
}
