using System.Diagnostics;

namespace Brevane.Engine.Video;

/// <summary>A video's pictures from one position on, at a steady frame rate.</summary>
internal sealed class PictureTrack : IDisposable
{
    private const int QueueLength = 8;
    private const int ShortestQueue = 3;
    private const long QueueBytes = 8 << 20;
    private const double Rounding = 0.001;

    // A picture is scaled by the decoder only within these bounds; beyond them the drawing scales it.
    private const int LongestSide = 3072;
    private const int MostPixelsPerClipPixel = 4;

    private readonly VideoClip _clip;
    private readonly DecoderPipe _pipe;
    private readonly (int Width, int Height) _pictures;
    private readonly int _pictureSize;
    private DecoderPipe.Block? _next;

    /// <summary>How long, in all, the game's thread has waited for pictures, which only a simulated clock does.</summary>
    public static TimeSpan Waited { get; private set; }

    /// <param name="drawnAt">The size, in pixels, at which the pictures are drawn, if known.</param>
    /// <param name="continuing">Whether it takes over from a track that has shown pictures already.</param>
    public PictureTrack(VideoClip clip, double position, bool loop, (int Width, int Height)? drawnAt = null, bool continuing = false)
    {
        (_clip, Start, HasShownPicture) = (clip, position, continuing);
        _pictures = SizeOfPictures(clip, drawnAt);
        _pictureSize = _pictures.Width * _pictures.Height * 4;
        string[] arguments =
        [
            "-map", "0:v:0", "-filter_threads", "1",
            "-vf", $"fps={DecoderPipe.Number(clip.FrameRate)}:start_time=0,scale={_pictures.Width}:{_pictures.Height}:flags=bilinear",
            "-pix_fmt", "bgra", "-threads", "1", "-f", "rawvideo",
        ];

        // Larger pictures make for a shorter queue.
        var queueLength = (int)Math.Clamp(QueueBytes / _pictureSize, ShortestQueue, QueueLength);

        // The decoder gives the first frame at or after its start, so the start is put just before the frame that is due.
        // The last frames are kept within reach because a file's sound often outlasts its pictures a little.
        var frame = Math.Min(Math.Floor((position + Rounding) * clip.FrameRate), Math.Floor(clip.Length * clip.FrameRate) - 3);
        var start = Math.Max(0, (frame / clip.FrameRate) - Rounding);
        _pipe = new DecoderPipe(clip, new(arguments, _pictureSize, 1 / clip.FrameRate, queueLength), start, loop);
    }

    public double Start { get; }

    /// <summary>Whether the first picture was shown, or will never come.</summary>
    public bool HasStarted => HasShownPicture || _pipe.IsFinished;


    public bool HasShownPicture { get; private set; }

    public string? Failure => _pipe.Failure;

    /// <summary>The size of the pictures, in pixels.</summary>
    public (int Width, int Height) Size => _pictures;


    /// <summary>Puts the latest picture that is due into the texture, and gives the number of pictures that were due.</summary>
    public int Show(double time, Texture texture, bool wait)
    {
        DecoderPipe.Block? latest = null;
        var due = 0;
        while ((_next ??= Take(wait)) is { } next && next.Time <= time + Rounding)
        {
            latest?.Recycle();
            (latest, _next) = (next, null);
            due++;
        }

        if (latest?.Size == _pictureSize)
        {
            texture.SetPixels(_pictures.Width, _pictures.Height, latest.Value.Bytes, size: new Vector2(_clip.Width, _clip.Height));
            HasShownPicture = true;
        }

        latest?.Recycle();
        return due;
    }

    /// <summary>
    /// Scaling a picture to the size drawn costs the decoder, on a core of its own, much less than it costs each frame
    /// of the game to resample it.
    /// </summary>
    internal static (int Width, int Height) SizeOfPictures(VideoClip clip, (int Width, int Height)? drawnAt) =>
        drawnAt is var (width, height) && width > 0 && height > 0 && Math.Max(width, height) <= LongestSide
            && (long)width * height <= (long)MostPixelsPerClipPixel * clip.Width * clip.Height
            ? (width, height)
            : (clip.Width, clip.Height);

    private DecoderPipe.Block? Take(bool wait)
    {
        if (!wait || _pipe.IsReady)
        {
            return _pipe.Take();
        }

        var start = Stopwatch.GetTimestamp();
        var block = _pipe.Take(wait);
        Waited += Stopwatch.GetElapsedTime(start);
        return block;
    }

    public void Dispose()
    {
        _next?.Recycle();
        _next = null;
        _pipe.Dispose();
    }
}
