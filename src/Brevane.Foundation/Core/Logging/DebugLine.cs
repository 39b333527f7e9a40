namespace Brevane.Foundation.Core.Logging;

/// <summary>A line that a developer asked to see on screen for some seconds.</summary>
public readonly record struct DebugLine(Vector2 Start, Vector2 End, Colour Colour, float Duration, bool DepthTest);
