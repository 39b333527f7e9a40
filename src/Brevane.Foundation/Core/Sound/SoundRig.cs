/*
 * Builds the mixer's groups, exposes the parameters that the sound systems set by name, and then
 * configures both systems. Interface sounds play straight in the effects group, while game sounds
 * use a group placed under it. The groups come first because the parameters, the music source and
 * the instance templates refer to them.
 */
namespace Brevane.Foundation.Core.Sound;

/// <summary>The game's mixer and the two sound systems that play through it.</summary>
public sealed class SoundRig
{
    public const string SFXVolume = "SFXVolume";
    public const string MasterPitch = "MasterPitch";
    public const string GameVolume = "GameVolume";
    public const string MusicVolume = "MusicVolume";

    /// <param name="root">The persistent node, which carries the music source.</param>
    public SoundRig(Node root)
    {
        EffectsGroup = Mixer.AddGroup("SFX");
        MusicGroup = Mixer.AddGroup("Music");
        var gameGroup = Mixer.AddGroup("Game", EffectsGroup);
        Mixer.ExposeVolume(SFXVolume, EffectsGroup);
        Mixer.ExposePitch(MasterPitch, EffectsGroup);
        // Bound to the game group alone, so ducking leaves interface sounds at their level.
        Mixer.ExposeVolume(GameVolume, gameGroup);
        Mixer.ExposeVolume(MusicVolume, MusicGroup);

        var musicSource = root.Add<SoundSource>();
        musicSource.Group = MusicGroup;
        Music.SetConfig(Mixer, musicSource);
        Effects.SetConfig(Mixer, InstanceTemplate(EffectsGroup), InstanceTemplate(gameGroup));
    }

    public Mixer Mixer { get; } = new();

    public MixerGroup EffectsGroup { get; }

    public MixerGroup MusicGroup { get; }

    public MusicManager Music { get; } = new();

    public SFXManager Effects { get; } = new();

    private static Template<SFXInstance> InstanceTemplate(MixerGroup group) =>
        new(_ => new Node("Sound effect").With(new SoundSource { Group = group }));
}
