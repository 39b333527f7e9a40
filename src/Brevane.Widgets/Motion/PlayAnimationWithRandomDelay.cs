using System.Collections;

namespace Brevane.Widgets.Motion;

/// <summary>Now and then plays one of the named states of the animator on its node.</summary>
public sealed class PlayAnimationWithRandomDelay(float minWaitSeconds, float maxWaitSeconds, params string[] animationStateNames)
    : Component
{
    protected override void OnEnabled() => StartRoutine(PlayNowAndThen());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator PlayNowAndThen()
    {
        while (animationStateNames.Length > 0)
        {
            yield return Wait.Seconds(Rng.Range(minWaitSeconds, maxWaitSeconds));
            Node.Get<Animator>()?.Play(animationStateNames[Rng.Range(0, animationStateNames.Length)]);
        }
    }
}
