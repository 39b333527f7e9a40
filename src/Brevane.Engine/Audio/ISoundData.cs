namespace Brevane.Engine.Audio;

/// <summary>Samples that the sound device's thread can read without waiting.</summary>
internal interface ISoundData
{
    int SampleRate { get; }

    long FrameCount { get; }

    /// <summary>Copies left-right pairs from <paramref name="firstFrame"/> on, leaving alone those that it lacks.</summary>
    void Read(long firstFrame, Span<float> stereo);
}
