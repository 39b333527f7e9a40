using Brevane.Engine.Testing;
using Brevane.Game;

namespace Brevane.Desktop.Tests;

/// <summary>Runs beside the real game and prints each text that has come to rest within reach, after its pixel's x and y.</summary>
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

    private static string? Describe(Graphic graphic) => Sight.ReachablePoint(graphic.Node) is { } point
        ? FormattableString.Invariant(
            $"{point.X * Stage.PixelsPerUnit:0} {(Stage.Height - point.Y) * Stage.PixelsPerUnit:0} {graphic.Caption!.ReplaceLineEndings(" ")}")
        : null;

    private void Look()
    {
        var seen = Sight.Seen().Select(item => Describe(item.Graphic)).OfType<string>().ToHashSet();
        var resting = seen.Intersect(_lastSeen).ToHashSet();
        foreach (var line in resting.Except(_told))
        {
            Console.WriteLine(line);
        }

        (_lastSeen, _told) = (seen, resting);
        Tween.After(this, LookSeconds, Look);
    }
}
