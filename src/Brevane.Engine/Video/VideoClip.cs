namespace Brevane.Engine.Video;

/// <summary>A video file that a <see cref="VideoPlayer"/> can play.</summary>
public sealed class VideoClip
{
    private VideoClip(string path, string sourcePath, string decoder)
    {
        Header = VideoHeader.Read(path);
        (FullPath, SourcePath, Decoder) = (path, sourcePath, decoder);
    }

    public string Name => Path.GetFileName(SourcePath);

    /// <summary>The clip's path inside its bundle, without the extension.</summary>
    public string SourcePath { get; }

    /// <summary>In seconds.</summary>
    public double Length => Header.Length;

    public int Width => Header.Width;

    public int Height => Header.Height;

    public double FrameRate => Header.FrameRate;

    internal VideoHeader Header { get; }

    internal string FullPath { get; }

    /// <summary>The path of the program that decodes the clip.</summary>
    internal string Decoder { get; }

    private bool DamageReported { get; set; }

    public override string ToString() => $"{Name} ({nameof(VideoClip)})";

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    /// <exception cref="FileNotFoundException">The system has no ffmpeg.</exception>
    internal static VideoClip FromFile(string path, string sourcePath) => new(path, sourcePath,
        Programs.Find("ffmpeg") ?? throw new FileNotFoundException("videos cannot be played because ffmpeg is not installed"));

    internal void ReportDamage(string problem)
    {
        if (!DamageReported)
        {
            DamageReported = true;
            Log.Error($"{FullPath}: the video could not be decoded: {problem}");
        }
    }
}
