/*
 * Counts the time played in the current clip and, at its end, picks the next by the preset's
 * playback type. It keeps its own clock and does not read the source's position.
 */
namespace Brevane.Foundation.Core.Sound;

/// <summary>How far a music preset has played, kept so that it resumes there.</summary>
public sealed class MusicPresetInstance
{
    private int _clipIndex;

    public MusicPreset Preset { get; set; } = null!;

    /// <summary>Seconds into the current clip.</summary>
    public float PlaybackTime { get; private set; }

    public SoundClip? CurrentClip => Preset.Clips.ElementAtOrDefault(_clipIndex);

    public void Update(float deltaTime)
    {
        // The time advances inside this test, and only for a clip with a length; an absent or
        // empty clip leaves it unchanged.
        if (CurrentClip is not { Length: > 0 } clip || (PlaybackTime += deltaTime) < clip.Length)
        {
            return;
        }

        var count = Preset.Clips.Count;
        switch (Preset.PlaybackType)
        {
            case MusicPlaybackType.IntroThenLoop when _clipIndex == 0:
                PlayClip(1);
                break;
            case MusicPlaybackType.RandomClip:
                // The offset starts at 1 to avoid a repeat: of three clips at index 2, a draw of 1
                // gives index 0.
                PlayClip(count == 1 ? 0 : (_clipIndex + Rng.Range(1, count)) % count);
                break;
            case MusicPlaybackType.LoopAllClips when count > 1:
                PlayClip((_clipIndex + 1) % count);
                break;
            // Keeps the overshoot: 10.5 seconds into a 10-second clip becomes 0.5.
            default:
                // The source loops the clip by itself.
                PlaybackTime %= (float)clip.Length;
                break;
        }
    }

    private void PlayClip(int index)
    {
        // Index and time come first, because PlayPreset reads both from this instance.
        _clipIndex = index;
        PlaybackTime = 0;
        MusicManager.PlayPreset(Preset);
    }
}
