/*
 * Plays a preset on the sound source of its own node and uses the global tick to notice when the
 * source has gone silent. SetPreset must come before Play, which subscribes Tick. Stop, called by
 * Tick or by SFXManager, unsubscribes it and raises sigFinished, on which the manager can return
 * the instance to its pool.
 */
namespace Brevane.Foundation.Core.Sound;

/// <summary>A pooled player of one sound effect at a time.</summary>
public sealed class SFXInstance : Component
{
    /// <summary>Raised when a playing instance stops.</summary>
    public Action<SFXInstance>? sigFinished;

    private SFXPreset? _preset;

    public SoundSource AudioSource { get; private set; } = null!;

    public bool IsPlaying { get; private set; }

    public void SetPreset(SFXPreset preset) => _preset = preset;

    public void Play()
    {
        Debug.Assert(!IsPlaying, "SFXInstance.Play - The instance is already playing");
        Debug.Assert(_preset is not null, "SFXInstance.Play - The instance has no preset");
        AudioSource.Clip = _preset.NextClip;
        AudioSource.Loop = false;
        AudioSource.Volume = _preset.VolumeScale;
        if (_preset.Delay > 0)
        {
            AudioSource.PlayDelayed(_preset.Delay);
        }
        else
        {
            AudioSource.Play();
        }

        IsPlaying = true;
        AppManager.sigTick += Tick;
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            // Cleared before the signal, so a handler that calls Stop again, as SFXManager.Despawn
            // does, starts no second round.
            IsPlaying = false;
            AppManager.sigTick -= Tick;
            sigFinished?.Invoke(this);
        }
    }

    protected override void OnCreated()
    {
        var source = Node.Get<SoundSource>();
        Debug.Assert(source is not null, "SFXInstance - The node has no sound source");
        AudioSource = source;
    }

    /// <summary>
    /// Destruction in mid-play does not go through Stop, so the static signal must let go of the
    /// instance here; sigFinished is not raised.
    /// </summary>
    protected override void OnDestroyed() => AppManager.sigTick -= Tick;

    private void Tick(float deltaTime)
    {
        if (!AudioSource.IsPlaying)
        {
            Stop();
        }
    }
}
