namespace Brevane.Widgets.Motion;

/// <summary>Starts the animator on its node somewhere in its state, so that like things do not move in step.</summary>
public sealed class StartAnimAtRandomTime : Component
{
    protected override void OnEnabled()
    {
        if (Node.Get<Animator>() is { State: not "" } animator)
        {
            animator.Play(animator.State, Rng.Value);
        }
    }
}
