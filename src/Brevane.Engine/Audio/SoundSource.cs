namespace Brevane.Engine.Audio;

/// <summary>Plays a clip. Its position follows the game's clock, with or without a sound device.</summary>
public sealed class SoundSource : SoundEmitter
{
    private const float HighestPitch = 8;

    private Voice? _voice;
    private double _position;
    private double _positionAt;
    private double _delay;

    /// <summary>Giving the source another clip stops it.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>The speed; 1 is the clip's own.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> on, a delay included, until it is paused, stopped or over.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the clip played to its end; <see cref="Time"/> then stays at the clip's length.</summary>
    public bool ReachedEnd { get; private set; }

    /// <summary>The position in seconds.</summary>
    public float Time
    {
        get => (float)_position;
        set
        {
            _position = value > 0 ? Math.Min(value, Clip?.Length ?? 0) : 0;
            _positionAt = Clock.Time;
            ReachedEnd = false;
            Silence();
        }
    }

    private float Speed => Math.Clamp(Pitch * (Group?.TotalPitch ?? 1), 0, HighestPitch);

    /// <summary>Plays from the current position, or from the start once the clip is over.</summary>
    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        if (Clip is not { Length: > 0 } || !IsActiveAndEnabled)
        {
            return;
        }

        if (ReachedEnd)
        {
            Time = 0;
        }

        if (!IsPlaying)
        {
            (IsPlaying, _delay, _positionAt) = (true, seconds, Clock.Time);
        }
    }

    public void Pause()
    {
        IsPlaying = false;
        Silence();
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        Pause();
        Time = 0;
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            Advance(Clip!.Length);
        }
    }

    // Late, so that the volume and position that the game set in this frame are the ones heard.
    protected override void OnLateUpdate()
    {
        if (IsPlaying && _delay <= 0 && AudioOutput.IsOpen)
        {
            var cue = new Voice.Cue(_position, _positionAt, Speed, Gain, Loop);
            _voice ??= new Voice(Clip!.Open(), cue);
            _voice.Follow(cue);
        }
    }

    protected override void OnDisabled() => Stop();

    private void Advance(float length)
    {
        var elapsed = Clock.Time - _positionAt;
        _positionAt = Clock.Time;
        if (_delay > 0)
        {
            _delay -= elapsed;
            return;
        }

        // A voice that is yet to begin must not lose its first samples, which are most of a click.
        if (_voice is null && AudioOutput.IsOpen)
        {
            return;
        }

        _position += elapsed * Speed;
        if (Loop)
        {
            _position %= length;
        }
        else if (_position >= length)
        {
            // The voice is a buffer behind and is left to play its tail.
            (_position, IsPlaying, ReachedEnd, _voice) = (length, false, true, null);
        }
    }

    private void Silence()
    {
        _voice?.Stop();
        _voice = null;
    }
}
