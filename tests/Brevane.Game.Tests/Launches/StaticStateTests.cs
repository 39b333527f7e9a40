namespace Brevane.Game.Tests.Launches;

public sealed class StaticStateTests
{
    // What is meant to outlive a launch, and why.
    private static readonly HashSet<string> Kept =
    [
        // The resets themselves, registered once per type.
        "Brevane.Engine.StaticState.Resets",

        // The host or the test installs the platform before each launch.
        "Brevane.Engine.Platform.Device._current",

        // Counters that only grow, so that nothing marked in one launch passes for current in the next.
        "Brevane.Engine.Scenes.Routine._passes",
        "Brevane.Engine.Scenes.Stage.Version",
        "Brevane.Engine.Layout.LayoutEngine._pass",
        "Brevane.Engine.Animation.Tween._lastId",
        "Brevane.Engine.Drawing.Renderer.FramesDrawn",
        "Brevane.Engine.Video.PictureTrack.Waited",

        // What reflection finds in a type, which no launch changes.
        "Brevane.Engine.Assets.RecordMember.StoredByType",
        "Brevane.Engine.Assets.RecordMember.ConfigurableByType",

        // The service's client belongs to the process.
        "Vantorra.Games.VantorraGamesSdk._creationLock",
    ];

    [Fact]
    public void AfterAGameHasQuitNoStaticFieldHoldsMoreThanAFreshLoadWould()
    {
        using (var game = TestGame.InEpisode("ep1_harbour"))
            game.Wait(3).Tap("Skip tutorial").Settle().Tap("Messages").Settle().Back().Settle().Tap("News").Settle().Wait(3);

        var differences = StaticFields.Differences(StaticFields.OfTheGame(), Kept);

        Assert.True(differences.Count == 0, string.Join('\n', differences));
    }

    [Fact]
    public void AFieldLeftOutOfItsTypesResetIsFound()
    {
        (Forgetful.Reset, Forgetful.Forgotten) = (1, 1);
        Forgetful.sigChanged += () => { };
        StaticState.Reset();

        var differences = StaticFields.Differences([typeof(Forgetful).Assembly, typeof(StaticState).Assembly], Kept)
            .Where(line => line.Contains(nameof(Forgetful), StringComparison.Ordinal));

        Assert.Equal(["Brevane.Game.Tests.Launches.StaticStateTests.Forgetful.Forgotten: 1, fresh 0"], differences);
    }

    private static class Forgetful
    {
        private static readonly StaticSignal<Action> _sigChanged = new();

        public static Action? sigChanged { get => _sigChanged.Handlers; set => _sigChanged.Handlers = value; }

        static Forgetful() => StaticState.OnReset(() => Reset = 0);

        public static int Reset { get; set; }

        public static int Forgotten { get; set; }
    }
}
