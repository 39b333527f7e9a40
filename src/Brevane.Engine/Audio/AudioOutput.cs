using System.Collections.Immutable;

namespace Brevane.Engine.Audio;

/// <summary>Where a sound device takes the mix from. While none is open, sources only keep time.</summary>
public static class AudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private static ImmutableArray<Voice> _voices = [];

    static AudioOutput() => StaticState.OnReset(() =>
    {
        (IsOpen, IsMissing) = (false, false);
        _voices = [];
    });

    /// <summary>Set by the host once a device calls <see cref="Mix"/>.</summary>
    public static bool IsOpen { get; set; }

    /// <summary>Set by a host that looked for a sound device and found none; everything still keeps time, silently.</summary>
    public static bool IsMissing { get; set; }

    /// <summary>Fills a buffer with left-right pairs. Called on the device's own thread.</summary>
    /// <param name="stereo">The buffer.</param>
    /// <param name="heardAt">What <see cref="Clock.Time"/> will be when the buffer's first sample is heard.</param>
    public static void Mix(Span<float> stereo, double heardAt)
    {
        stereo.Clear();
        foreach (var voice in _voices)
        {
            if (!voice.AddTo(stereo, heardAt))
            {
                ImmutableInterlocked.Update(ref _voices, static (voices, finished) => voices.Remove(finished), voice);
            }
        }

        foreach (ref var sample in stereo)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal static void Add(Voice voice) =>
        ImmutableInterlocked.Update(ref _voices, static (voices, added) => voices.Add(added), voice);
}
