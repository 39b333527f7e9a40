namespace Brevane.Widgets.Effects;

/// <summary>Runs the particle systems at and below its node while it is enabled, and leaves no particle behind.</summary>
public sealed class StartStopParticleEffect : Component
{
    protected override void OnEnabled() => ForEachSystem(static system => system.Play());

    protected override void OnDisabled() => ForEachSystem(static system => system.StopAndClear());

    private void ForEachSystem(Action<ParticleSystem> call) =>
        Node.GetAllInChildren<ParticleSystem>(includeInactive: true).ToList().ForEach(call);
}
