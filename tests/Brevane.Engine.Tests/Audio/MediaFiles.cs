using System.Diagnostics;
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Audio;

/// <summary>Makes real sound and video files with ffmpeg, and listens to the mix as a sound device would.</summary>
internal static class MediaFiles
{
    private const int FramesPerStep = AudioOutput.SampleRate / 60;

    /// <summary>A 440 Hz tone at half of full scale, from one second in until one and a half.</summary>
    public static string Beep(int seconds) =>
        $"-f lavfi -i aevalsrc=0.5*sin(2*PI*440*t)*between(t\\,1\\,1.5):s=44100:d={seconds}";

    public static string Make(string fileName, string arguments)
    {
        var path = Path.Combine(Device.Current.DataFolder, fileName);
        using var ffmpeg = Process.Start("ffmpeg", ["-nostdin", "-loglevel", "error", .. arguments.Split(' '), path]);
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
        return path;
    }

    public static T? Load<T>(string path)
        where T : class => Bundle.Open(Path.GetDirectoryName(path)!)!.LoadAsset<T>(Path.GetFileName(path));

    /// <summary>Runs frames and gives the left channel of what is played meanwhile.</summary>
    public static float[] Listen(this Player player, double seconds)
    {
        var heard = new List<float>();
        var buffer = new float[FramesPerStep * AudioOutput.Channels];
        for (var frame = 0; frame < Math.Round(seconds * 60); frame++)
        {
            player.Step();
            AudioOutput.Mix(buffer, Clock.Time);
            heard.AddRange(buffer.Where((_, index) => index % 2 == 0));
        }

        return [.. heard];
    }

    public static double SecondsUntilLoud(this float[] samples) =>
        (double)Array.FindIndex(samples, sample => Math.Abs(sample) > 0.2f) / AudioOutput.SampleRate;
}
