/*
 * Computes the vertex indices of triangles from their running number alone, so callers must add
 * vertices in the order each pattern assumes.
 */
namespace Brevane.Widgets.Shapes;

/// <summary>The index patterns of fans, strips and quads, over vertices in the order of their adding.</summary>
public static class ShapeTopology
{
    /// <summary>
    /// Vertex 0 is the hub, so a fan of total triangles reads total + 1 rim vertices after it.
    /// </summary>
    public static int[] TringleFan(int total) => [.. Enumerable.Range(1, total).SelectMany(static k => (int[])[0, k + 1, k])];

    /// <summary>
    /// Odd triangles swap their last two corners to keep one winding: 0, 1, 2, then 1, 3, 2.
    /// </summary>
    public static int[] TringleStrip(int total) =>
        [.. Enumerable.Range(0, total).SelectMany(static i => (int[])[i, i + 1 + i % 2, i + 2 - i % 2])];

    public static int[] TringleQuad(int total) =>
        [.. Enumerable.Range(0, total)
            .SelectMany(static quad => ((int[])[0, 1, 2, 2, 3, 0]).Select(corner => 4 * quad + corner))];

    public static void BuildTriangleFan(int total, List<int> indices) => indices.AddRange(TringleFan(total));

    public static void BuildTriangleStrip(int total, int offset, List<int> indices) =>
        indices.AddRange(TringleStrip(total).Select(index => index + offset));
}
