namespace Brevane.Engine.Audio;

/// <summary>A sound that a <see cref="SoundSource"/> can play.</summary>
public sealed class SoundClip
{
    private readonly Func<ISoundData> _open;

    private SoundClip(string sourcePath, double length, Func<ISoundData> open)
    {
        SourcePath = sourcePath;
        Length = (float)length;
        _open = open;
    }

    private SoundClip(string sourcePath, SampleBuffer samples)
        : this(sourcePath, (double)samples.FrameCount / samples.SampleRate, () => samples)
    {
    }

    public string Name => Path.GetFileName(SourcePath);

    /// <summary>The clip's path inside its bundle, without the extension.</summary>
    public string SourcePath { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>A clip of one channel of samples from -1 to 1.</summary>
    public static SoundClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, 1, samples.Length);
        buffer.Append(samples);
        return new SoundClip(name, buffer);
    }

    public override string ToString() => $"{Name} ({nameof(SoundClip)})";

    /// <exception cref="InvalidDataException">The file is neither WAV nor Ogg Vorbis.</exception>
    internal static SoundClip FromFile(string path, string sourcePath)
    {
        var bytes = File.ReadAllBytes(path);
        if (path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            return new SoundClip(sourcePath, WavFile.Decode(bytes));
        }

        var vorbis = new VorbisFile(bytes);
        return new SoundClip(sourcePath, vorbis.Length, vorbis.Samples);
    }

    internal ISoundData Open() => _open();
}
