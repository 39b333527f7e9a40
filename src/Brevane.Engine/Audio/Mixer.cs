namespace Brevane.Engine.Audio;

/// <summary>A tree of groups whose levels and pitches can be set by name.</summary>
public sealed class Mixer
{
    private readonly List<MixerGroup> _groups = [new("Master", null)];
    private readonly Dictionary<string, (Func<float> Get, Action<float> Set)> _parameters = [];

    public MixerGroup Master => _groups[0];

    public MixerGroup AddGroup(string name, MixerGroup? parent = null)
    {
        _groups.Add(new MixerGroup(name, parent ?? Master));
        return _groups[^1];
    }

    public MixerGroup? FindGroup(string name) => _groups.Find(group => group.Name == name);

    /// <summary>Names a group's level, in decibels.</summary>
    public void ExposeVolume(string parameter, MixerGroup group) =>
        _parameters[parameter] = (() => group.Decibels, value => group.Decibels = value);

    public void ExposePitch(string parameter, MixerGroup group) =>
        _parameters[parameter] = (() => group.Pitch, value => group.Pitch = value);

    /// <exception cref="KeyNotFoundException">Nothing is exposed under that name.</exception>
    public void SetFloat(string parameter, float value) => _parameters[parameter].Set(value);

    /// <inheritdoc cref="SetFloat"/>
    public float GetFloat(string parameter) => _parameters[parameter].Get();
}
