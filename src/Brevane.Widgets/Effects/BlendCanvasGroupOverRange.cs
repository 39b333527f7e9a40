namespace Brevane.Widgets.Effects;

/// <summary>Fades a group by where this node stands across the screen.</summary>
public sealed class BlendCanvasGroupOverRange(CanvasGroup? canvasGroup = null) : AbstractBlendOverRange
{
    protected override void SetValue(float value) => (canvasGroup ??= Node.GetOrAdd<CanvasGroup>()).Alpha = value;
}
