namespace Brevane.Engine.Video;

/// <summary>A video's pictures from one position on, at a steady frame rate.</summary>
internal sealed class PictureTrack : IDisposable
{
    private const int QueueLength = 8;
    private const double Rounding = 0.001;

    private readonly VideoClip _clip;
    private readonly DecoderPipe _pipe;
    private readonly int _pictureSize;
    private DecoderPipe.Block? _next;

    public PictureTrack(VideoClip clip, double position, bool loop)
    {
        (_clip, Start) = (clip, position);
        _pictureSize = clip.Width * clip.Height * 4;
        string[] arguments =
        [
            "-map", "0:v:0", "-filter_threads", "1",
            "-vf", $"fps={DecoderPipe.Number(clip.FrameRate)}:start_time=0,scale={clip.Width}:{clip.Height}",
            "-pix_fmt", "bgra", "-threads", "1", "-f", "rawvideo",
        ];

        // The decoder gives the first frame at or after its start, so the start is put just before the frame that is due.
        // The last frames are kept within reach because a file's sound often outlasts its pictures a little.
        var frame = Math.Min(Math.Floor((position + Rounding) * clip.FrameRate), Math.Floor(clip.Length * clip.FrameRate) - 3);
        var start = Math.Max(0, (frame / clip.FrameRate) - Rounding);
        _pipe = new DecoderPipe(clip, new(arguments, _pictureSize, 1 / clip.FrameRate, QueueLength), start, loop);
    }

    public double Start { get; }

    /// <summary>Whether the first picture was shown, or will never come.</summary>
    public bool HasStarted => HasShownPicture || _pipe.IsFinished;

    public bool HasShownPicture { get; private set; }

    public string? Failure => _pipe.Failure;

    /// <summary>Puts the latest picture that is due into the texture, and gives the number of pictures that were due.</summary>
    public int Show(double time, Texture texture, bool wait)
    {
        DecoderPipe.Block? latest = null;
        var due = 0;
        while ((_next ??= _pipe.Take(wait)) is { } next && next.Time <= time + Rounding)
        {
            latest?.Recycle();
            (latest, _next) = (next, null);
            due++;
        }

        if (latest?.Size == _pictureSize)
        {
            texture.SetPixels(_clip.Width, _clip.Height, latest.Value.Bytes);
            HasShownPicture = true;
        }

        latest?.Recycle();
        return due;
    }

    public void Dispose()
    {
        _next?.Recycle();
        _next = null;
        _pipe.Dispose();
    }
}
