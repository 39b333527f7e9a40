/*
 * Holds a sound as interleaved 16-bit samples in an array allocated at full size. Append moves
 * _filled forward, while Read takes no lock and does not check _filled, so the part not yet filled
 * plays as silence.
 */
namespace Brevane.Engine.Audio;

/// <summary>A whole sound in memory. One thread may still be filling it while another plays it.</summary>
internal sealed class SampleBuffer(int sampleRate, int channels, long frameCount) : ISoundData
{
    private const float FullScale = short.MaxValue;

    private readonly short[] _samples = new short[frameCount * channels];
    private int _filled;

    public int SampleRate => sampleRate;

    public long FrameCount => frameCount;

    public void Append(ReadOnlySpan<float> interleaved)
    {
        // Samples beyond the stated frame count are dropped.
        foreach (var sample in interleaved[..Math.Min(interleaved.Length, _samples.Length - _filled)])
        {
            _samples[_filled++] = (short)(Math.Clamp(sample, -1, 1) * FullScale);
        }
    }

    public void Read(long firstFrame, Span<float> stereo)
    {
        // Negative when firstFrame is past the end; the loop then copies nothing.
        var count = Math.Min(stereo.Length / 2, frameCount - firstFrame);
        // With one channel this is 0, so both sides get the same sample; beyond two channels, only
        // the first two are heard.
        var right = Math.Min(1, channels - 1);
        for (var i = 0; i < count; i++)
        {
            var at = (firstFrame + i) * channels;
            stereo[2 * i] = _samples[at] / FullScale;
            stereo[(2 * i) + 1] = _samples[at + right] / FullScale;
        }
    }
}
