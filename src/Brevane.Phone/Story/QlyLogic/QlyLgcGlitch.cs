/*
 * Runs a routine that sets the stage's glitch each frame, rising evenly to a peak at half time and
 * falling again.
 */
namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Lets a glitch swell over the whole picture and die down again: &lt;seconds, strength&gt;.</summary>
public sealed class QlyLgcGlitch : AbstractQlyLogic
{
    private const float IntensityPerStrength = 0.08f;
    private const float MaxIntensity = 0.6f;

    public override void RunLogic(IReadOnlyList<string> arguments) =>
        StaticRoutineHost.StartRoutine(Glitch(Number(arguments[0]), Number(arguments[1])));

    private static IEnumerator Glitch(float length, float strength)
    {
        // A strength of 5 peaks at 0.4; from 7.5 upwards the peak stays at 0.6.
        var peak = Math.Clamp(strength * IntensityPerStrength, 0, MaxIntensity);
        var episode = GameManager.Instance;
        for (var elapsed = 0f; elapsed < length && episode.IsAlive(); elapsed += Clock.DeltaTime)
        {
            yield return Wait.EndOfFrame;
            // Over 2 seconds the factor is 0 at the start, 1 at 1 second and 0.5 at 1.5.
            Stage.Glitch = peak * (1 - Math.Abs(2 * elapsed / length - 1));
        }

        // Frames seldom land exactly on the end, and the loop may stop early, so the glitch is
        // cleared here.
        Stage.Glitch = 0;
    }
}
