namespace Brevane.Engine.Video;

/// <summary>What a video file says about itself. Reading it ourselves spares the main thread a wait for the decoder.</summary>
internal sealed record VideoHeader(string Demuxer, double Length, int Width, int Height, double FrameRate, bool HasSound)
{
    private const int LargestSide = 4096;
    private const double UsualFrameRate = 30;
    private const double HighestFrameRate = 60;

    /// <exception cref="InvalidDataException">The file is not a whole MP4 or WebM video.</exception>
    public static VideoHeader Read(string path)
    {
        using var file = File.OpenRead(path);
        VideoHeader? header;
        try
        {
            header = path.EndsWith(".webm", StringComparison.OrdinalIgnoreCase) ? WebmHeader.Read(file) : Mp4Header.Read(file);
        }
        catch (Exception error) when (error is EndOfStreamException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            header = null;
        }

        return header is { Length: > 0, Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide }
            && double.IsFinite(header.Length)
            ? header with { FrameRate = header.FrameRate >= 1 ? Math.Min(header.FrameRate, HighestFrameRate) : UsualFrameRate }
            : throw new InvalidDataException("the video is damaged, or is not MP4 or WebM");
    }
}
