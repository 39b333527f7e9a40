namespace Brevane.Widgets.Effects;

/// <summary>Scales its node by where it stands across the screen.</summary>
public sealed class BlendScaleOverRange : AbstractBlendOverRange
{
    protected override void SetValue(float value) => Node.Scale = new Vector2(value);
}
