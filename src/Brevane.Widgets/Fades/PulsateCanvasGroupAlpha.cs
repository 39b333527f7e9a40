/*
 * Sets the group's alpha each frame from a sine of the clock, shifted from -1..1 to 0..1 and then
 * to minVisiblity..1; at a velocity of 4 one breath takes about 1.57 s.
 */
namespace Brevane.Widgets.Fades;

/// <summary>Makes its node breathe.</summary>
public sealed class PulsateCanvasGroupAlpha(float minVisiblity = 0.6f, float pulseVelocity = 4) : Component
{
    private CanvasGroup _canvas = null!;

    protected override void OnCreated() => _canvas = Node.GetOrAdd<CanvasGroup>();

    protected override void OnUpdate() =>
        _canvas.Alpha = float.Lerp(minVisiblity, 1, (float)(Math.Sin(Clock.Time * pulseVelocity) + 1) / 2);
}
