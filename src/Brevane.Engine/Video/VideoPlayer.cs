namespace Brevane.Engine.Video;

/// <summary>
/// Plays a clip into a texture. The position follows the game's clock; it holds only until the first picture of a start
/// or a seek has arrived. A clip that cannot be decoded ends at once, so that whatever waits for it goes on.
/// </summary>
public sealed class VideoPlayer : SoundEmitter
{
    // The pictures lead the position by this much when they are decoded afresh at a new size: about as long as a
    // decoder takes to start.
    private const double ResizeLead = 0.1;

    // After the first change of size, how long the size must wait to change again, and how far it must then change.
    private const double ResizeInterval = 1;
    private const double FarApartRatio = 1.5;

    private PictureTrack? _pictures;
    private SoundTrack? _sound;
    private Voice? _voice;
    private bool _restartWanted;
    private bool _buffering;
    private double? _resizedAt;
    private double _wantedAt;

    // Unlike Time, this runs on through the laps of a loop, as the decoders' times do.
    private double _position;
    private double _positionAt;

    /// <summary>Raised once the first picture is in the texture.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Raised at the end of the clip, and at the end of each lap of a loop.</summary>
    public event Action<VideoPlayer>? Ended;

    /// <summary>Giving the player another clip stops it.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
                Statistics = default;
            }
        }
    }

    /// <summary>Where the pictures go. It keeps the last one while paused or stopped, and may be swapped for another.</summary>
    public Texture Texture { get; set; } = new();

    public bool Loop
    {
        get;
        set
        {
            if (field != value)
            {
                var time = Time;
                field = value;
                Restart(time);
            }
        }
    }

    /// <summary>
    /// Deactivated, the player pauses instead of stopping, and keeps its decoder and the pictures that it has made, so that
    /// it goes on at once when it is active again. Whoever sets it stops the player when it is not wanted back.
    /// </summary>
    public bool HoldsWhileInactive { get; set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the clip played to its end; <see cref="Time"/> then stays at its length.</summary>
    public bool ReachedEnd { get; private set; }

    public double Length => Clip?.Length ?? 0;

    /// <summary>The position in seconds. Setting it shows the picture there, also while paused.</summary>
    public double Time
    {
        get => Loop && Length > 0 && !ReachedEnd ? _position % Length : _position;
        set
        {
            var time = value > 0 ? Math.Min(value, Length) : 0;
            ReachedEnd = false;
            if (time != _position)
            {
                Restart(time);
            }
        }
    }

    public PlaybackStatistics Statistics { get; private set; }

    /// <summary>
    /// How long, in all, players have held up the game to wait for a decoder. Only a simulated clock waits, so that a
    /// test sees the same pictures every time; with the real one a picture is shown when it has come.
    /// </summary>
    public static TimeSpan TimeWaitedForDecoders => PictureTrack.Waited;

    private static bool Waits => Device.Current.HasSimulatedClock;

    /// <summary>Lets go of the memory that finished clips left for the next one to decode into.</summary>
    public static void ReleaseSpareMemory() => DecoderPipe.ReleaseReserve();

    /// <summary>Starts decoding without playing; <see cref="Prepared"/> follows once the player is active.</summary>
    public void Prepare()
    {
        if (Clip is not null && _pictures is null && !_restartWanted)
        {
            (_restartWanted, _wantedAt) = (true, Clock.RealTime);
        }
    }

    /// <summary>Plays from the current position, or from the start once the clip is over. Prepares when needed.</summary>
    public void Play()
    {
        if (Clip is null || IsPlaying)
        {
            return;
        }

        if (ReachedEnd)
        {
            Time = 0;
        }

        Prepare();
        (IsPlaying, _positionAt) = (true, Clock.Time);
    }

    public void Pause()
    {
        IsPlaying = false;
        Silence();
    }

    /// <summary>Stops, rewinds and lets the decoder go.</summary>
    public void Stop()
    {
        if (Statistics.ShownFrames > 0 && _pictures is not null)
        {
            Log.Info($"Played {Clip?.Name}: {Statistics}");
        }

        Pause();
        CloseTracks();
        (IsPrepared, ReachedEnd, _restartWanted, _buffering, _position) = (false, false, false, false, 0);
    }

    protected override void OnUpdate()
    {
        var elapsed = Clock.Time - _positionAt;
        _positionAt = Clock.Time;

        // Dragging a slider seeks in every frame; letting each start finish first keeps pictures coming.
        if (_restartWanted && _pictures is not { HasStarted: false })
        {
            OpenTracks(Clip!);
        }

        if (_pictures is null)
        {
            return;
        }

        if (_buffering)
        {
            AwaitFirstPicture(_pictures);
        }
        else if (IsPlaying)
        {
            Advance(_pictures, elapsed);
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsPlaying && !_buffering && !_restartWanted && _sound is not null)
        {
            var cue = new Voice.Cue(_position, _positionAt, Pitch: 1, Gain, Loop: false);
            _voice ??= new Voice(_sound, cue, lipSync: true);
            _voice.Follow(cue);
            Statistics = Statistics with { WorstSoundOffset = Math.Max(Statistics.WorstSoundOffset, Math.Abs(_voice.Offset)) };
        }
    }

    protected override void OnDisabled()
    {
        if (HoldsWhileInactive)
        {
            Pause();
        }
        else
        {
            Stop();
        }
    }

    protected override void OnDestroyed() => Stop();

    private void Restart(double time)
    {
        _position = time;
        Silence();
        if (_pictures is not null)
        {
            (_restartWanted, _wantedAt) = (true, Clock.RealTime);
        }
    }

    private void OpenTracks(VideoClip clip)
    {
        CloseTracks();
        _pictures = new PictureTrack(clip, _position, Loop, Texture.DrawnPixels);
        _sound = clip.Header.HasSound && AudioOutput.IsOpen ? new SoundTrack(clip, _position, Loop, Waits) : null;
        (_restartWanted, _buffering, _resizedAt) = (false, true, null);
    }

    private void AwaitFirstPicture(PictureTrack pictures)
    {
        pictures.Show(pictures.Start, Texture, Waits);
        if (!pictures.HasStarted || _restartWanted || _sound is { IsReady: false })
        {
            return;
        }

        _buffering = false;
        Statistics = Statistics with { LastWait = Clock.RealTime - _wantedAt };
        ReportFailure(pictures);
        if (!IsPrepared)
        {
            IsPrepared = true;
            Prepared?.Invoke(this);
        }
    }

    private void Advance(PictureTrack pictures, double elapsed)
    {
        pictures = Resize(pictures);
        var lapEnd = Loop ? (Math.Floor(_position / Length) + 1) * Length : Length;
        var undecodable = pictures is { HasShownPicture: false, Failure: not null };
        _position = undecodable ? Length : Math.Min(_position + elapsed, Loop ? double.MaxValue : Length);
        if (pictures.Show(_position, Texture, Waits) is > 0 and var due)
        {
            Statistics = Statistics with
            {
                ShownFrames = Statistics.ShownFrames + 1,
                DroppedFrames = Statistics.DroppedFrames + due - 1,
            };
        }

        ReportFailure(pictures);
        if (undecodable || (!Loop && _position >= lapEnd))
        {
            Pause();
            ReachedEnd = true;
        }

        if (ReachedEnd || _position >= lapEnd)
        {
            Ended?.Invoke(this);
        }
    }

    // A clip starts before anything has drawn it, so its pictures come at the clip's own size. Once the texture has been
    // drawn at another, the pictures are decoded afresh at that size from a little ahead. Until the first of them comes,
    // a tenth of a second or so, the texture keeps the last picture, while the position, and with it the sound, goes on.
    // The old decoder is let go at once, so that the two never hold their pictures together. Later on, as when a
    // thumbnail is opened to fill the screen, that is done again only for a size far from the one decoded, and not
    // more often than once a second, so that an animated size does not restart the decoder at every step.
    private PictureTrack Resize(PictureTrack pictures)
    {
        if (!pictures.HasShownPicture || Texture.DrawnPixels is null)
        {
            return pictures;
        }

        var wanted = PictureTrack.SizeOfPictures(Clip!, Texture.DrawnPixels);
        // The decoders count time from the start of the first lap, so a track can only be started within it.
        if (wanted == pictures.Size || _position + 2 * ResizeLead >= Length
            || (_resizedAt is { } last && (_position - last < ResizeInterval || !FarApart(wanted, pictures.Size))))
        {
            return pictures;
        }

        _resizedAt = _position;
        pictures.Dispose();
        return _pictures = new PictureTrack(Clip!, _position + ResizeLead, Loop, wanted, continuing: true);
    }

    private static bool FarApart((int Width, int Height) a, (int Width, int Height) b)
    {
        var ratio = (double)a.Width * a.Height / ((double)b.Width * b.Height);
        return ratio is > FarApartRatio or < (1 / FarApartRatio);
    }

    private void ReportFailure(PictureTrack pictures)
    {
        if ((pictures.Failure ?? _sound?.Failure) is { } failure)
        {
            Clip!.ReportDamage(failure);
        }
    }

    private void Silence()
    {
        _voice?.Stop();
        _voice = null;
    }

    private void CloseTracks()
    {
        _pictures?.Dispose();
        _sound?.Dispose();
        (_pictures, _sound) = (null, null);
    }
}
