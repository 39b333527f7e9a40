using NVorbis;

namespace Brevane.Engine.Audio;

/// <summary>An Ogg Vorbis file, decoded when it is first played.</summary>
internal sealed class VorbisFile
{
    private const double ShortSeconds = 3;
    private const double LongestSeconds = 3600;

    private readonly byte[] _bytes;
    private readonly WeakReference<SampleBuffer?> _playing = new(null);
    private SampleBuffer? _kept;

    public VorbisFile(byte[] bytes)
    {
        _bytes = bytes;
        try
        {
            using var reader = Open();
            Length = (double)reader.TotalSamples / reader.SampleRate;
        }
        catch (Exception error)
        {
            // The decoder has no exception type of its own for bad input.
            throw new InvalidDataException("this is not a readable Ogg Vorbis file", error);
        }

        if (Length is not (>= 0 and <= LongestSeconds))
        {
            throw new InvalidDataException("the Ogg Vorbis file states an impossible length");
        }
    }

    public double Length { get; }

    /// <summary>Effects are decoded once and kept. Music is decoded far ahead of its playing, and freed when unused.</summary>
    public SampleBuffer Samples()
    {
        if ((_playing.TryGetTarget(out var inUse) ? inUse : _kept) is { } decoded)
        {
            return decoded;
        }

        var reader = Open();
        var buffer = new SampleBuffer(reader.SampleRate, reader.Channels, reader.TotalSamples);
        if (Length <= ShortSeconds)
        {
            Decode(reader, _kept = buffer);
        }
        else
        {
            _playing.SetTarget(buffer);
            MainThread.Track(Task.Run(() => Decode(reader, buffer)));
        }

        return buffer;
    }

    private static void Decode(VorbisReader reader, SampleBuffer buffer)
    {
        using var closing = reader;
        var block = new float[4096 * reader.Channels];
        try
        {
            for (int count; (count = reader.ReadSamples(block, 0, block.Length)) > 0;)
            {
                buffer.Append(block.AsSpan(0, count));
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Damage in the middle of a file leaves the rest silent; the sound keeps its length.
        }
    }

    private VorbisReader Open() => new(new MemoryStream(_bytes), closeOnDispose: true);
}
