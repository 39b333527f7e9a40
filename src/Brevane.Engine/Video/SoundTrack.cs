/*
 * Serves sound by absolute frame number from blocks decoded ahead. A read takes blocks until they
 * reach the end of its range, recycles those that end at or before its start, then copies what the
 * rest overlap. Recycled blocks are gone, so reads must move forward, apart from small overlaps.
 */
using System.Runtime.InteropServices;

namespace Brevane.Engine.Video;

/// <summary>A video's sound, decoded a little ahead of the device that reads it.</summary>
internal sealed class SoundTrack(VideoClip clip, double start, bool loop, bool wait) : ISoundData, IDisposable
{
    private const int BlockFrames = 4800;

    private static readonly DecoderPipe.Output Format = new(
        ["-map", "0:a:0", "-af", "apad", "-ac", "2", "-ar", DecoderPipe.Number(AudioOutput.SampleRate), "-f", "f32le"],
        BlockSize: BlockFrames * AudioOutput.Channels * sizeof(float),
        BlockSeconds: (double)BlockFrames / AudioOutput.SampleRate,
        QueueLength: 10);

    private readonly DecoderPipe _pipe = new(clip, Format, start, loop);

    // Consecutive reads overlap by a few samples, so a block is kept until a read starts beyond it.
    private readonly Queue<DecoderPipe.Block> _held = [];
    private long _heldUntil;

    public int SampleRate => AudioOutput.SampleRate;

    /// <summary>
    /// The apad filter adds silence after the last sample, so the sound sets no end; the player
    /// stops the voice.
    /// </summary>
    public long FrameCount => long.MaxValue;

    public bool IsReady => wait || _pipe.IsReady;

    public string? Failure => _pipe.Failure;

    public void Read(long firstFrame, Span<float> stereo)
    {
        // When Take gives nothing, the part of the span that no held block covers is left
        // untouched.
        while (_heldUntil < firstFrame + (stereo.Length / 2) && _pipe.Take(wait) is { } next)
        {
            _held.Enqueue(next);
            _heldUntil = EndOf(next);
        }

        while (_held.TryPeek(out var oldest) && EndOf(oldest) <= firstFrame)
        {
            _held.Dequeue().Recycle();
        }

        foreach (var block in _held)
        {
            // Counted in floats, two to a frame: a block at 4800 read from 4900 gives -200, so its
            // first 200 floats are skipped; read from 4700, it lands 200 floats into the span.
            var offset = 2 * (StartOf(block) - firstFrame);
            if (offset < stereo.Length)
            {
                var source = MemoryMarshal.Cast<byte, float>(block.Bytes)[(int)Math.Max(0, -offset)..];
                var target = stereo[(int)Math.Max(0, offset)..];
                source[..Math.Min(source.Length, target.Length)].CopyTo(target);
            }
        }
    }

    public void Dispose() => _pipe.Dispose();

    private static long StartOf(DecoderPipe.Block block) => (long)Math.Round(block.Time * AudioOutput.SampleRate);

    private static long EndOf(DecoderPipe.Block block) => StartOf(block) + (block.Size / (AudioOutput.Channels * sizeof(float)));
}
