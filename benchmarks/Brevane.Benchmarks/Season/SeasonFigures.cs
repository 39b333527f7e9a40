/*
 * Prints its report in three passes: a played season in which each list is dragged, repeated
 * entries into the first episode in a second game, and the waits for a video. Scroll times gather
 * in the static Lists under the screen's name, so a screen met in several episodes fills one row.
 * Playing goes on at 0.05 s a frame; the measured stretches switch to Clock.FrameSeconds and set
 * the longer frame again afterwards. Memory and load come from /proc, so this runs on Linux.
 */
using System.Diagnostics;
using System.Globalization;
using Brevane.Apps.Calls;
using Brevane.Game.Testing.Walkthroughs;

namespace Brevane.Benchmarks.Season;

/// <summary>
/// Plays the shipped season without a window, drawing every measured frame in software at 750 x 1334, and prints
/// what a benchmark of one frame cannot show: how each list scrolls in the real game, the resident memory, and what
/// entering and leaving an episode costs.
/// </summary>
public static class SeasonFigures
{
    /// <summary>
    /// The number of timed entries. The game comes back to the season select once more than this,
    /// as the first return precedes the first timed entry.
    /// </summary>
    private const int Returns = 20;
    private const float Reach = 300;
    private const int FramesEachWay = 40;

    // Every list on either phone that the season offers; those that an episode lacks are passed over.
    private static readonly string[][] Tour =
    [
        ["Messages"], ["Messages", "DS Okafor"], ["Clues"], ["Contacts"], ["News"], ["Interviews"],
        ["Evidence", "Messages"], ["Evidence", "Messages", "Nora"], ["Evidence", "Contacts"], ["Evidence", "Photos"],
        ["Evidence", "Music"], ["Evidence", "Phone"], ["Evidence", "Phone", "Recents"], ["Evidence", "Rozuvadu"],
        ["Evidence", "Patrons"], ["Evidence", "Foghorn"], ["Evidence", "Revirez"], ["Evidence", "Crewline"],
        ["Evidence", "Crewline", "Open channels"],
    ];

    private static readonly Dictionary<string, FrameTimes> Lists = [];

    public static void Run()
    {
        Console.WriteLine($"Load before: {Load()}");
        ScrollEveryList();
        Console.WriteLine($"Load after the season: {Load()}");
        EnterAndLeave();
        VideoWaits.Run();
        Console.WriteLine($"Load at the end: {Load()}");
    }

    private static void ScrollEveryList()
    {
        using var game = TestGame.AtBoot();
        game.FrameSeconds = 0.05;
        var measured = new HashSet<string>();
        // Lists are measured wherever a step of the walkthrough ends, as well as on the tour
        // below. The shared set keeps a screen from being measured twice in one episode.
        var detective = new Detective(game) { AfterStep = _ => ScrollShownList(game, measured) };
        foreach (var episode in Walkthrough.Season())
        {
            // Each episode measures its screens afresh, since their content differs; the samples
            // still join the same rows.
            measured.Clear();
            // Stops once the third step from the end is done, so that the tour happens before the
            // episode is over. Finish then plays the rest.
            detective.PlayUntil(episode, () => episode.Steps[^3].IsDone(game));
            foreach (var path in Tour)
            {
                try
                {
                    detective.Open(path);
                }
                catch (PlayException)
                {
                    continue;
                }
                ScrollShownList(game, measured);
            }
            detective.Finish(episode);
            // The resident memory is read before Heap forces its collection, because the values
            // are evaluated from left to right.
            Console.WriteLine(Invariant($"Resident after episode {episode.Number}: {Status("VmRSS") / 1024.0:0} MB, managed heap {Heap() / 1048576.0:0.0} MB"));
        }

        Console.WriteLine();
        Console.WriteLine("Scrolling each list in the played season (work per frame: input, update, layout, drawing):");
        foreach (var times in Lists.Values.OrderBy(times => times.Name, StringComparer.Ordinal))
            Console.WriteLine(times);
        Console.WriteLine(Invariant($"Peak resident memory through the season: {Status("VmHWM") / 1024.0:0} MB"));
    }

    // Drags the largest scrolling view of the screen to and fro over most of the stage, then flings it and lets it coast.
    private static void ScrollShownList(TestGame game, HashSet<string> measured)
    {
        game.Settle();
        // A call on screen is not a list, and the walkthrough ends some steps with one ringing.
        if (game.CurrentScreen is not { } screen || screen is CallAppScreen || !measured.Add(Name(screen)))
            return;
        // Small scrolling views are passed over; with none taller than 300 the result is null.
        var list = screen.Node.Subtree().SelectMany(node => node.Components).OfType<ScrollView>()
            .Where(view => view.Enabled && view.Node.WorldRect.Height > 300).MaxBy(view => view.Node.WorldRect.Height);
        if (list is null)
            return;

        var times = Lists.TryGetValue(Name(screen), out var found) ? found : Lists[Name(screen)] = new FrameTimes(Name(screen));
        var (frameSeconds, centre) = (game.FrameSeconds, list.Node.WorldRect.Centre);
        game.FrameSeconds = Clock.FrameSeconds;
        // The first drawing at the new frame length, the screenshot and the press stay outside the
        // timing.
        game.Draw();
        game.Screenshot("season-" + Name(screen).Replace(' ', '-'));
        game.Press(centre).Draw();
        // Four sweeps of 40 frames. The factor in brackets swings between -1 and 1, and Math.Min
        // lets the reach grow over the first sweep so that the drag does not start with a jump.
        // Frame 10 lies at 300 * -0.5 * 0.25 = -37.5 from the centre, frame 40 at 300, frame 80 at
        // -300.
        for (var frame = 1; frame <= 4 * FramesEachWay; frame++)
        {
            var along = FramesEachWay - Math.Abs(frame % (2 * FramesEachWay) - FramesEachWay);
            var point = centre + new Vector2(0, Reach * (2f * along / FramesEachWay - 1) * Math.Min(1, frame / (float)FramesEachWay));
            times.Time(() => game.Move(point).Draw());
        }
        // The last sweep ended at -300, so this one move covers 450 in a single frame. Letting go
        // at the same point gives the fling its speed, and the 60 frames after it time the
        // coasting.
        times.Time(() => game.Move(centre + new Vector2(0, Reach / 2)).Draw());
        times.Time(() => game.Release(centre + new Vector2(0, Reach / 2)).Draw());
        for (var frame = 0; frame < 60; frame++)
            times.Time(() => game.Frames().Draw());
        game.FrameSeconds = frameSeconds;
    }

    // A fresh game goes into the first episode and back to the season select again and again.
    private static void EnterAndLeave()
    {
        using var game = TestGame.AtBoot();
        game.FrameSeconds = 0.05;
        var (detective, episode) = (new Detective(game), Walkthrough.TheHarbour());
        detective.PlayUntil(episode, () => episode.Steps[0].IsDone(game));
        var entering = new List<(double Wall, double Simulated)>();
        long heapAfterFirst = 0;
        // Round 0 gives the first heap reading, and the last round leaves before entering again.
        // Both readings are thus taken at the season select, 20 entries apart.
        for (var round = 0; round <= Returns; round++)
        {
            detective.Open("Episodes", "Yes");
            game.WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName, 30, "the season select").Wait(2);
            if (round == 0)
                heapAfterFirst = Heap();
            if (round == Returns)
                break;
            entering.Add(TimeToEpisode(game, episode));
        }
        var heapAfterLast = Heap();

        Console.WriteLine();
        // Growth is relative to the first reading: from 50 MB to 51 MB prints as +2.0%.
        Console.WriteLine(Invariant($"Managed heap at the season select after 1 return: {heapAfterFirst / 1048576.0:0.0} MB, ")
            + Invariant($"after {Returns + 1}: {heapAfterLast / 1048576.0:0.0} MB, growth {Math.Round((double)heapAfterLast / heapAfterFirst - 1, 3):+0.0%;-0.0%;0.0%}"));
        Console.WriteLine(Invariant($"From the tap on CONTINUE EPISODE 1 to the episode's first screen, over {entering.Count} entries: ")
            + Invariant($"work {entering.Average(entry => entry.Wall):0.000} s on average, {entering.Max(entry => entry.Wall):0.000} s at most; ")
            + Invariant($"the game's own clock {entering.Average(entry => entry.Simulated):0.000} s on average, ")
            + Invariant($"{entering.Max(entry => entry.Simulated):0.000} s at most"));
    }

    // Real time spent in frames, and the time that the game's clock counted, which includes its fades and waits.
    private static (double Wall, double Simulated) TimeToEpisode(TestGame game, Walkthrough episode)
    {
        var button = LocalizationManager.LocalizeKey("SEASONITEM_CONTINUEEPISODE", "CONTINUE EPISODE {0}")
            .Replace("{0}", "1", StringComparison.Ordinal);
        game.FrameSeconds = Clock.FrameSeconds;
        game.WaitToSee(button).Settle();
        // Graphics that show the text but yield no point to tap are dropped by OfType; First
        // throws when none is left.
        var point = Sight.Showing(button).Select(item => Sight.ReachablePoint(item.Graphic.Node)).OfType<Vector2>().First();
        game.Press(point).Draw();
        // Both clocks start between press and release, because letting go completes the tap.
        // Finding the button and drawing the press are not counted.
        var (start, clock) = (Stopwatch.GetTimestamp(), game.Time.UtcNow);
        game.Release(point).Draw();
        // The active episode, its scene and a shown phone must all be there before the entry
        // counts as finished.
        while (!(GameManager.Instance?.CurrentShowingVidovevedar is not null && SeasonsManager.Current.ActiveEpisodeId == episode.Id
            && game.SceneName == SceneLoadingManager.EpisodeSceneName))
        {
            game.Frames().Draw();
        }
        var result = (Stopwatch.GetElapsedTime(start).TotalSeconds, (game.Time.UtcNow - clock).TotalSeconds);
        game.FrameSeconds = 0.05;
        // The result is already taken, so settling adds nothing to either time.
        game.Settle();
        return result;
    }

    /// <summary>
    /// An app's screen carries its phone's id in front, which keeps the same app on two phones in
    /// separate rows.
    /// </summary>
    private static string Name(ScreenComponent screen) =>
        (screen is AppScreen { App.Vidovevedar: { } phone } ? phone.Id + " " : "") + screen.GetType().Name;

    /// <summary>
    /// Collects, lets finalizers run, and collects again through GetTotalMemory, so that objects
    /// which finalizers had kept alive are not counted.
    /// </summary>
    private static long Heap()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // In kilobytes, from the kernel's account of this process.
    private static long Status(string field) => File.ReadLines("/proc/self/status")
        .Where(line => line.StartsWith(field + ":", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
        .FirstOrDefault();

    /// <summary>
    /// Printed between the passes, to show how busy the machine was while the times were taken.
    /// </summary>
    private static string Load() => File.ReadAllText("/proc/loadavg").Trim();

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
