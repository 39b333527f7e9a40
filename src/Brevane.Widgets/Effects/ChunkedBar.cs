/*
 * Lays pooled graphics side by side by setting their horizontal anchors, with _amount as the edge
 * where the next chunk starts.
 */
namespace Brevane.Widgets.Effects;

/// <summary>A bar that is filled from the left with coloured chunks.</summary>
public sealed class ChunkedBar(ITemplate<Graphic> chunkTemplate) : Component
{
    private readonly TemplatePool<Graphic> _chunkPool = new(chunkTemplate);
    /// <summary>
    /// The sum of the shares added since Clear: after 0.2 and 0.3 it is 0.5, so a chunk of 0.1
    /// spans 0.5 to 0.6.
    /// </summary>
    private float _amount;

    public void Clear()
    {
        _amount = 0;
        _chunkPool.Clear();
    }

    /// <param name="amount">A share of the bar's width.</param>
    public void AddChunk(float amount, Colour colour)
    {
        if (!_chunkPool.TryTake(out var graphic))
        {
            // Leaves _amount untouched, so a chunk that gets no graphic leaves no gap.
            return;
        }
        graphic.Colour = colour;
        var chunk = graphic.Node;
        chunk.SetParent(Node);
        chunk.SetAsFirstSibling();
        (chunk.Rotation, chunk.Scale) = (Vector3.Zero, Vector2.One);
        (chunk.AnchorMin, chunk.AnchorMax) =
            (chunk.AnchorMin with { X = _amount }, chunk.AnchorMax with { X = _amount + amount });
        chunk.SetOffsets(Vector2.Zero, Vector2.Zero);
        _amount += amount;
    }
}
