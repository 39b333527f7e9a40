namespace Brevane.Phone.Story.Clues;

/// <summary>
/// The hatching laid over something that holds a clue, for players who have asked for a pattern; for the others it draws
/// nothing, and the ring that goes with it is the whole mark.
/// </summary>
public sealed class ClueHighlight : MeshGraphic
{
    private const float StripeWidth = 8;
    private const float StripePitch = 24;

    private bool _hatched;

    public ClueHighlight() => (Colour, RaycastTarget) = (Palette.Clue.WithAlpha(0.3f), false);

    /// <summary>The theme's clue ring around its parent, and the hatching inside it, kept within its rounded corners.</summary>
    public static Node Build(Corners corners = default, float outset = 2) =>
        new Node(nameof(ClueHighlight)).Floating().Holding(
            new Clip { Corners = corners }.Floating().Holding(new ClueHighlight()), ClueRing(corners, outset));

    protected override void OnEnabled() => SetAndRebuild(ref _hatched, ClueManager.Instance?.PatternedHighlights ?? false);

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        if (!_hatched)
            return;

        for (var x = rect.XMin - rect.Height; x < rect.XMax; x += StripePitch) AddBand(mesh, x, StripeWidth, slant: rect.Height);
    }

    private void AddBand(Mesh mesh, float x, float width, float slant)
    {
        var (bottom, top) = (Node.Rect.YMin, Node.Rect.YMax);
        mesh.AddQuad(At(x, bottom), At(x + slant, top), At(x + slant + width, top), At(x + width, bottom));

        Vertex At(float across, float up) => new(new Vector2(across, up), Colour);
    }
}
