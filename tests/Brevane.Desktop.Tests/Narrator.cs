/*
 * Look runs at the start and then sets itself up again every 0.3 s, comparing the texts in reach
 * with those of the look before. A line is printed only when two looks running give it with the
 * same place and wording, so texts that are still moving stay out.
 */
using Brevane.Engine.Testing;
using Brevane.Game;

namespace Brevane.Desktop.Tests;

/// <summary>Runs beside the real game and prints each text that rests within reach, after its x and y in pixels.</summary>
internal sealed class Narrator : Component
{
    public const string Argument = "narrate";

    private const float LookSeconds = 0.3f;

    private HashSet<string> _lastSeen = [];
    private HashSet<string> _told = [];

    public static void LaunchWithGame()
    {
        BrevaneGame.Launch();
        var narrator = new Node().With(new Narrator());
        narrator.SetParent(null);
        SceneHost.KeepAcrossScenes(narrator);
    }

    protected override void OnStarted() => Look();

    private static string? Describe(Graphic graphic)
    {
        if (Sight.ReachablePoint(graphic.Node) is not { } point)
            return null;

        // Turns a height measured up from the bottom into one measured down from the top.
        var pixel = new Vector2(point.X, Stage.Height - point.Y) * Stage.PixelsPerUnit;
        return FormattableString.Invariant($"{pixel.X:0} {pixel.Y:0} {graphic.Caption!.ReplaceLineEndings(" ")}");
    }

    private void Look()
    {
        var seen = Sight.Seen().Select(item => Describe(item.Graphic)).OfType<string>().ToHashSet();
        var resting = seen.Intersect(_lastSeen).ToHashSet();
        // Only lines still at rest stay in _told, so a text that leaves and comes back is printed
        // again.
        foreach (var line in resting.Except(_told))
        {
            Console.WriteLine(line);
        }

        (_lastSeen, _told) = (seen, resting);
        Tween.After(this, LookSeconds, Look);
    }
}
