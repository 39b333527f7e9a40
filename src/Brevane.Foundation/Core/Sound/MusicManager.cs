/*
 * Plays presets through one shared sound source and turns the volume and the on/off switch into a
 * mixer level. Each preset played gets its own MusicPresetInstance, and Update advances just the
 * current one, so the others hold their place. When an instance moves to another clip, it calls
 * back into PlayPreset to put that clip on the source.
 */
namespace Brevane.Foundation.Core.Sound;

/// <summary>Holds the music volume and plays music presets, each resuming where it was left.</summary>
public sealed class MusicManager : SingletonSystem<MusicManager>
{
    public const string MusicVolumePersistenceKey = "MUSIC_VOLUME";

    private readonly Pool<MusicPresetInstance> _presetInstancePool = new();
    private Mixer _musicMixer = null!;
    private SoundSource _musicAudioSource = null!;
    private PersistenceManager _persistenceManager = null!;
    private MusicPresetInstance? _presetInstance;
    private bool _musicEnabled = true;

    /// <summary>A linear factor from 0 to 1.</summary>
    public float MusicVolume { get; private set; } = 1;

    public bool MusicEnabled
    {
        get => _musicEnabled;
        set => EnableMusic(value);
    }

    /// <summary>The group that follows the music volume, for other sources of music.</summary>
    public MixerGroup? Group => _musicAudioSource.Group;

    public static void PlayPreset(MusicPreset preset) => Instance?.Play(preset);

    /// <summary>
    /// Must run before Init, which already uses the source.
    /// </summary>
    public void SetConfig(Mixer mixer, SoundSource musicSource) => (_musicMixer, _musicAudioSource) = (mixer, musicSource);

    public override void Init(SystemManager systemManager)
    {
        base.Init(systemManager);
        _musicAudioSource.Loop = true;
    }

    public override void SetupDependencies(SystemList systems)
    {
        _persistenceManager = systems.GetDependency<PersistenceManager>();
        AppManager.sigTransientPauseChanged += _ => RefreshMixerAttributes();
    }

    public override void Update(float deltaTime) => _presetInstance?.Update(deltaTime);

    public void SetMusicVolume(float volume)
    {
        MusicVolume = volume;
        _persistenceManager.AccountState.SetFloat(MusicVolumePersistenceKey, volume);
        RefreshMixerAttributes();
    }

    /// <summary>
    /// Leaves MusicVolume as it is, so switching back on restores the former level. Unlike the
    /// volume, the switch is not saved.
    /// </summary>
    public void EnableMusic(bool enabled)
    {
        _musicEnabled = enabled;
        RefreshMixerAttributes();
    }

    public void RestoreFromPersistence()
    {
        MusicVolume = MixerVolume.FromSave(_persistenceManager.AccountState, MusicVolumePersistenceKey);
        RefreshMixerAttributes();
    }

    private void Play(MusicPreset preset)
    {
        // Instances are never returned to the pool, so its active list remembers each preset
        // played. A preset not found there starts at clip 0, second 0.
        _presetInstance = _presetInstancePool.Active.Find(played => played.Preset == preset) ?? _presetInstancePool.Take();
        // Has to be set before CurrentClip is read, since a new instance has no preset yet.
        _presetInstance.Preset = preset;
        _musicAudioSource.Clip = _presetInstance.CurrentClip;
        _musicAudioSource.Time = _presetInstance.PlaybackTime;
        if (!_musicAudioSource.IsPlaying)
        {
            _musicAudioSource.Play();
        }
    }

    /// <summary>
    /// A volume of 0.5 gives about -6 dB; switched off, it gives -80 dB whatever the volume.
    /// </summary>
    private void RefreshMixerAttributes() =>
        _musicMixer.SetFloat(SoundRig.MusicVolume, MixerVolume.Decibels(MusicVolume, _musicEnabled));
}
