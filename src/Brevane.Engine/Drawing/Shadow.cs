namespace Brevane.Engine.Drawing;

/// <summary>A soft shadow or glow behind a shape, <paramref name="Drop"/> units lower than it.</summary>
public sealed record Shadow(Colour Colour, float Blur, float Drop = 0, float Spread = 0);
