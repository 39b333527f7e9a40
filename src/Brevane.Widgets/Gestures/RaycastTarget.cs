namespace Brevane.Widgets.Gestures;

/// <summary>An invisible target for the pointer.</summary>
public sealed class RaycastTarget : HitArea;
