/*
 * Turns a preset into a playing pooled instance and writes volume, pitch and ducking to the mixer.
 * A play request passes the preset's interval check, takes an instance from the template for its
 * type and gives it back through sigFinished. The setters and Update change fields and then call
 * RefreshMixerAttributes, which writes all three mixer values anew from those fields. SetConfig
 * has to run before SetupDependencies, whose refresh already needs the mixer, and
 * SetupDependencies before Update and SetSFXVolume, which use the systems it looks up.
 */
namespace Brevane.Foundation.Core.Sound;

/// <summary>Plays sound effects on pooled instances and keeps the mixer in step with the volume and the time scale.</summary>
public sealed class SFXManager : SingletonSystem<SFXManager>
{
    public const string SFXVolumePersistenceKey = "SFX_VOLUME";

    private const float SfxPitchChangeSpeed = 10;
    private const float GameVolumeMin = 0.8f;
    private const float GameVolumeMax = 0.95f;

    public Action<float>? sigGlobalPitchChanged;
    public Action<bool>? sigSFXEnabledChanged;
    public Action<float>? sigSFXVolumeChanged;

    private readonly MultiTemplatePool<SFXInstance> _sfxInstancePool = new(destroyUnused: false);
    private Mixer _sfxMixer = null!;
    private ITemplate<SFXInstance> _uiInstanceTemplate = null!;
    private ITemplate<SFXInstance> _2dGameInstanceTemplate = null!;
    private AppManager _appManager = null!;
    private PersistenceManager _persistenceManager = null!;
    private float _sfxPitch = 1;
    private bool _gameSoundsDucked;
    private bool _sfxEnabled = true;

    /// <summary>A linear factor from 0 to 1.</summary>
    public float SfxVolume { get; private set; } = 1;

    public bool SFXEnabled
    {
        get => _sfxEnabled;
        set => SetSFXEnabled(value);
    }

    /// <summary>Null without a preset or an effects system, and inside the preset's minimum interval.</summary>
    public static SFXInstance? PlaySFX(SFXPreset? preset) => Instance?.PlaySFXInternal(preset);

    /// <summary>Takes a pooled instance. With auto-cleanup it goes back by itself when it finishes.</summary>
    public static SFXInstance SpawnSFXInstance(
        ITemplate<SFXInstance> template, SFXPreset preset, Vector2 position, Node parent, bool autoCleanup = true) =>
        Current.Spawn(template, preset, position, parent, autoCleanup);

    public static void DespawnSFXInstance(SFXInstance instance) => Current.Despawn(instance);

    public void SetConfig(Mixer mixer, ITemplate<SFXInstance> uiTemplate, ITemplate<SFXInstance> gameTemplate) =>
        (_sfxMixer, _uiInstanceTemplate, _2dGameInstanceTemplate) = (mixer, uiTemplate, gameTemplate);

    public override void SetupDependencies(SystemList systems)
    {
        _appManager = systems.GetDependency<AppManager>();
        _persistenceManager = systems.GetDependency<PersistenceManager>();
        AppManager.sigTransientPauseChanged += _ => RefreshMixerAttributes();
        RefreshMixerAttributes();
    }

    public override void Update(float deltaTime)
    {
        // Moves the pitch a share of the way towards the time scale. With a pitch of 1, a time
        // scale of 0.5 and a frame of 0.02 s, the share is 0.2 and the pitch becomes 0.9, then
        // 0.82. The clamp makes a frame of 0.1 s or longer land on the target instead of
        // overshooting it.
        var pitch = _sfxPitch + (_appManager.TimeScale - _sfxPitch) * Math.Clamp(deltaTime * SfxPitchChangeSpeed, 0, 1);
        if (pitch != _sfxPitch)
        {
            _sfxPitch = pitch;
            RefreshMixerAttributes();
        }
    }

    public SFXInstance? PlaySFXInternal(SFXPreset? preset)
    {
        // CanPlay starts the next interval when it says yes, so it must be asked once per request
        // and only when a sound will follow.
        if (preset is null || !preset.CanPlay())
        {
            return null;
        }

        var template = preset.Type == SFX.UI ? _uiInstanceTemplate : _2dGameInstanceTemplate;
        var instance = Spawn(template, preset, Vector2.Zero, SystemManager.Node, autoCleanup: true);
        instance.Play();
        return instance;
    }

    public void SetSFXVolume(float volume)
    {
        SfxVolume = volume;
        _persistenceManager.AccountState.SetFloat(SFXVolumePersistenceKey, volume);
        RefreshMixerAttributes();
        sigSFXVolumeChanged?.Invoke(volume);
    }

    /// <summary>
    /// The volume keeps its value while effects are off, so switching them on again brings back the
    /// earlier loudness.
    /// </summary>
    public void SetSFXEnabled(bool enabled)
    {
        _sfxEnabled = enabled;
        RefreshMixerAttributes();
        sigSFXEnabledChanged?.Invoke(enabled);
    }

    public void SetGameSoundsDucked(bool ducked)
    {
        _gameSoundsDucked = ducked;
        RefreshMixerAttributes();
    }

    /// <summary>
    /// Sets the property directly, so the loaded value is neither written back nor announced
    /// through sigSFXVolumeChanged.
    /// </summary>
    public void RestoreFromPersistence()
    {
        SfxVolume = MixerVolume.FromSave(_persistenceManager.AccountState, SFXVolumePersistenceKey);
        RefreshMixerAttributes();
    }

    private SFXInstance Spawn(ITemplate<SFXInstance> template, SFXPreset preset, Vector2 position, Node parent, bool autoCleanup)
    {
        var instance = _sfxInstancePool.Take(template);
        instance.Node.SetParent(parent);
        instance.Node.Position = position;
        instance.SetPreset(preset);
        if (autoCleanup)
        {
            // Without this subscription the caller keeps the instance until it calls
            // DespawnSFXInstance.
            instance.sigFinished += Despawn;
        }

        return instance;
    }

    // Unsubscribing comes first: stopping a playing instance would otherwise return it a second time.
    private void Despawn(SFXInstance instance)
    {
        instance.sigFinished -= Despawn;
        instance.Stop();
        _sfxInstancePool.Return(instance);
    }

    private void RefreshMixerAttributes()
    {
        _sfxMixer.SetFloat(SoundRig.SFXVolume, MixerVolume.Decibels(SfxVolume, _sfxEnabled));
        _sfxMixer.SetFloat(SoundRig.MasterPitch, _sfxPitch);
        // Maps the factor to decibels on a line from -80 to 0: ducked, 0.8 gives -16; otherwise
        // 0.95 gives -4.
        _sfxMixer.SetFloat(SoundRig.GameVolume, (_gameSoundsDucked ? GameVolumeMin : GameVolumeMax) * 80 - 80);
    }
}
