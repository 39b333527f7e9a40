using System.Diagnostics;

namespace Brevane.Benchmarks.Season;

/// <summary>How long a shipped clip takes to give its first picture and, while paused, the picture after a seek.</summary>
public static class VideoWaits
{
    private const string Folder = "content/bundles/seasons";
    private const string Clip = "trailer_season_001.mp4";

    private static int _waits;

    public static void Run()
    {
        using var player = new Player();
        var video = new VideoPlayer { Clip = Bundle.Open(Path.Combine(Repository.Root, Folder))!.LoadAsset<VideoClip>(Clip) };
        player.Show(new Image { Sprite = video.Texture }.With(video));

        var first = Waited(player, video, video.Prepare);
        video.Play();
        player.Wait(1);
        video.Pause();
        double[] seeks = [.. new[] { 12.5, 3.2, 8.0, 15.0, 0.5 }.Select(time => Waited(player, video, () => video.Time = time))];

        Console.WriteLine();
        Console.WriteLine(FormattableString.Invariant(
            $"{Clip} ({video.Clip!.Width} x {video.Clip.Height}): first picture after {first:0.000} s, ")
            + FormattableString.Invariant($"a seek while paused {seeks.Average():0.000} s on average and {seeks.Max():0.000} s at most"));
    }

    // Real time until the player has a new picture, while frames go on as fast as they can. The player tells of a
    // new picture by a new last wait, counted in frames of the simulated clock; a frame length of its own for each
    // wait keeps two waits of as many frames from looking the same.
    private static double Waited(Player player, VideoPlayer video, Action start)
    {
        var before = video.Statistics.LastWait;
        player.FrameSeconds = Clock.FrameSeconds + ++_waits * 1e-5;
        var clock = Stopwatch.StartNew();
        start();
        while (video.Statistics.LastWait == before && clock.Elapsed < TimeSpan.FromSeconds(10))
            player.Step();
        return clock.Elapsed.TotalSeconds;
    }
}
