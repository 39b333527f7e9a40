namespace Brevane.Apps.Playback.Global;

/// <summary>The volumes of the global media player's two sources.</summary>
public sealed class MediaAudioSettings
{
    public float volume = 1;
    public float sfxVolume = 0.25f;
}
