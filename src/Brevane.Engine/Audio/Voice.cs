using System.Buffers;

namespace Brevane.Engine.Audio;

/// <summary>
/// One run of a sound through the device. The game's clock owns the position; the voice follows it, by an inaudible
/// change of speed while it is close and by a jump when it is not.
/// </summary>
internal sealed class Voice
{
    private const double GreatestNudge = 0.003;
    private const double Smoothing = 0.1;
    private const double LooseTolerance = 0.25;
    private const double LipSyncTolerance = 0.035;

    private readonly Lock _lock = new();
    private readonly ISoundData _data;
    private readonly bool _lipSync;
    private Cue _cue;
    private volatile bool _stopping;
    private double _seconds;
    private float? _gain;

    /// <summary>Starts the sound. With <paramref name="lipSync"/>, being on time matters more than the first samples.</summary>
    public Voice(ISoundData data, Cue cue, bool lipSync = false)
    {
        (_data, _cue, _lipSync, _seconds) = (data, cue, lipSync, cue.Position);
        AudioOutput.Add(this);
    }

    /// <summary>How many seconds the sound is ahead of the clock.</summary>
    public double Offset { get; private set; }

    private double Length => (double)_data.FrameCount / _data.SampleRate;

    public void Follow(Cue cue)
    {
        lock (_lock)
        {
            _cue = cue;
        }
    }

    /// <summary>Fades out over one buffer, since a cut would click.</summary>
    public void Stop() => _stopping = true;

    /// <summary>Adds the next samples to the mix; false once the voice is over.</summary>
    public bool AddTo(Span<float> mix, double heardAt)
    {
        Cue cue;
        lock (_lock)
        {
            cue = _cue;
        }

        var stopping = _stopping;
        var speed = cue.Pitch * (1 - CatchUp(cue, heardAt));
        var gain = stopping ? 0 : cue.Gain;
        Resample(mix, speed, _gain ?? gain, gain, cue.Loop);
        _gain = gain;
        _seconds += speed * mix.Length / AudioOutput.Channels / AudioOutput.SampleRate;
        _seconds = cue.Loop ? _seconds % Length : _seconds;
        return !stopping && _seconds < Length;
    }

    /// <summary>Compares with the clock and gives the fraction by which to slow down.</summary>
    private double CatchUp(Cue cue, double heardAt)
    {
        var due = Math.Max(0, cue.Position + ((heardAt - cue.At) * cue.Pitch));
        var error = cue.Loop ? Math.IEEERemainder(_seconds - due, Length) : _seconds - due;
        Offset += (error - Offset) * Smoothing;
        if (_lipSync ? _gain is null || Math.Abs(Offset) > LipSyncTolerance : Math.Abs(Offset) > LooseTolerance)
        {
            _seconds = cue.Loop ? due % Length : due;
            Offset = 0;
        }

        return Math.Clamp(Offset * Smoothing, -GreatestNudge, GreatestNudge);
    }

    private void Resample(Span<float> mix, double speed, float fromGain, float toGain, bool loop)
    {
        var frames = mix.Length / 2;
        var step = speed * _data.SampleRate / AudioOutput.SampleRate;
        var start = _seconds * _data.SampleRate;
        var first = (long)start;
        var size = 2 * ((int)(frames * step) + 3);
        var source = ArrayPool<float>.Shared.Rent(size);
        Read(first, source.AsSpan(0, size), loop);
        for (var i = 0; i < frames; i++)
        {
            var at = start - first + (i * step);
            var index = 2 * (int)at;
            var between = (float)(at - (int)at);
            var gain = float.Lerp(fromGain, toGain, (float)i / frames);
            mix[2 * i] += gain * float.Lerp(source[index], source[index + 2], between);
            mix[(2 * i) + 1] += gain * float.Lerp(source[index + 1], source[index + 3], between);
        }

        ArrayPool<float>.Shared.Return(source);
    }

    private void Read(long first, Span<float> stereo, bool loop)
    {
        stereo.Clear();
        _data.Read(first, stereo);
        for (var done = Math.Max(0, _data.FrameCount - first); loop && 2 * done < stereo.Length; done += _data.FrameCount)
        {
            _data.Read(0, stereo[(int)(2 * done)..]);
        }
    }

    /// <summary>Where the sound stood at a time of the game's clock, and how it is to be played from there.</summary>
    public readonly record struct Cue(double Position, double At, float Pitch, float Gain, bool Loop);
}
