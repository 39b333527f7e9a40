/*
 * Checks how a story's commands run, whether from the steps of a funnel, from a clue or straight
 * from a string given to QlyLogicRunner. In the funnel tests each step's command sets a season
 * flag of its own, After reports that a clip has finished, and Ran collects and clears the flags,
 * so every result names the steps that ran since the last look. That makes the order of these
 * calls part of each test. The other tests read what a command changed on the stage, in the clues
 * or in the transient store.
 */
using static Brevane.Phone.Tests.Story.StoryTesting;

namespace Brevane.Phone.Tests.Story;

public class FunnelAndLogicTests
{
    /// <summary>
    /// Builds a funnel step as an anonymous object for the story's config. The id has to be a, b or
    /// c, since Ran looks for no other flags. The event type is given by name in one trigger and by
    /// number in the other.
    /// </summary>
    private static object Step(string id, string start, string end = "", string flag = "") => new
    {
        id,
        seasonFlagDependency = flag,
        startTrigger = new { eventType = "VideoEnded", itemId = start },
        endTrigger = new { eventType = 18, itemId = end },
        qlyLogicTypeName = nameof(QlyLgcSetSeasonFlag),
        qlyLogicArguments = new[] { "RAN_" + id, "true" },
    };

    // Which steps' commands have run since the last look.
    private static string Ran() => string.Concat("abc".Select(id => id.ToString()).Where(id =>
    {
        var ran = SeasonsManager.Current.GetSeasonFlag("RAN_" + id);
        // Cleared as it is read, so a later look reports the step only if its command has run
        // again. Concat walks the query once, so each flag is read once per look.
        SeasonsManager.Current.SetSeasonFlag("RAN_" + id, false);
        return ran;
    }));

    /// <summary>
    /// The result also includes steps that ran earlier and were not yet collected, so call Ran
    /// first where that matters, as after a relaunch.
    /// </summary>
    private static string After(TestGame game, string clip)
    {
        game.Run(() => GameManager.Current.OnVideoFinished(clip));
        return Ran();
    }

    private static TestGame Command(TestGame game, string command) =>
        game.Run(() => SceneHost.Find<QlyLogicRunner>()!.RunLogic(command));

    [Fact]
    public void AStepRunsOnceAndOnlyWhileItsFlagIsSet()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Funnel(Step("a", "one"), Step("b", "two", flag: "READY")));
        // The elements are evaluated from left to right, as three events in a row: clip one runs
        // a, a second time it runs nothing, and clip two cannot run b while READY is unset.
        Assert.Equal(["a", "", ""], [After(game, "one"), After(game, "one"), After(game, "two")]);

        Command(game, "QlyLgcSetSeasonFlag<READY, True>");

        Assert.Equal(["b", ""], [After(game, "two"), After(game, "one")]);
    }

    [Fact]
    public void ARelaunchRunsTheCurrentStepsCommandAgainAndNoOther()
    {
        using var game = TestGame.InEpisode(
            new StoryFixture().Funnel(Step("a", "one", "one"), Step("b", "two", "three"), Step("c", "three")));
        Assert.Equal("a", After(game, "one"));
        game.Relaunch();
        // Clip one both started and ended a, so the relaunch repeats nothing. Clip two then starts
        // b, and clip three ends b and starts c.
        Assert.Equal(["", "", "b", "c"], [Ran(), After(game, "one"), After(game, "two"), After(game, "three")]);

        game.Relaunch();

        // c has started and not ended, so it is the current step and its command runs again on
        // relaunch.
        Assert.Equal(["c", ""], [Ran(), After(game, "two")]);
    }

    [Fact]
    public void ACluesCommandRunsWhenItIsUnlockedAndNotWhenItTurnsVisible()
    {
        var story = new StoryFixture().Clue("A")
            .Clue("B", "", ("dependencies", "A"), ("run_logic", "QlyLgcNavigate<HANDSET,,, false>"));
        using var game = TestGame.InEpisode(story);
        // Finding A meets B's dependency and makes B visible, but the phone must not change until
        // B itself is found.
        Assert.Same(game.Rova.HomeScreen, game.FindClue("A").Settle().CurrentScreen);

        Assert.Same(game.Handset.HomeScreen, game.FindClue("B").Settle().CurrentScreen);
        Assert.Equal(0, Transient.GetDouble(StoryIds.BackEnabled));
    }

    [Theory]
    [InlineData("qlylgcUnlockClue<A>", typeof(InvalidOperationException))]
    [InlineData("QlyLgcSetSeasonFlag<FLAG>", typeof(ArgumentOutOfRangeException))]
    [InlineData("QlyLgcGlitch<long,5>", typeof(FormatException))]
    public void AMalformedCommandRaises(string command, Type error)
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        // Calls the runner directly instead of through Command, so that the exception is the one
        // RunLogic throws. The cases are a misspelt name, a missing argument and a word where a
        // number belongs.
        var raised = Record.Exception(() => SceneHost.Find<QlyLogicRunner>()!.RunLogic(command));
        Assert.IsType(error, raised);
    }

    [Fact]
    public void BlanksFallOutOfAStepsNameButStayInItsArguments()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("A").Clue("B"));
        // The blank before B stays part of the id, so no clue matches and an error is logged,
        // which has to be allowed beforehand.
        game.AllowError("No clue found with the ID  B,");

        Command(game, " Qly Lgc\tUnlockClue\n<A>");
        Command(game, "QlyLgcUnlockClue< B>");

        Assert.Equal([ClueState.Unlocked, ClueState.Visible], [ClueOf("A").State, ClueOf("B").State]);
    }

    [Fact]
    public void AGlitchPeaksHalfWayAndThenGoes()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        // The first argument is the length in seconds: the strength is 0.2 after 0.5 seconds,
        // peaks at 0.4 after one, and is gone after 2.1.
        Command(game, "QlyLgcGlitch<2,5>").Wait(0.5);
        Assert.Equal(0.2, Stage.Glitch, tolerance: 0.02);
        game.Wait(0.5);
        Assert.Equal(0.4, Stage.Glitch, tolerance: 0.02);
        game.Wait(1.1);
        Assert.Equal(0, Stage.Glitch);
    }

    [Fact]
    public void StepsBringRegisteredTemplatesOnStageAndTakeThemOff()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        // Commands find a template by its path, so it must be registered before they run. The
        // object on stage bears that path as its name.
        BuiltInResources.Register(
            "Fx/Flash", new Template<Animator>(flash => flash.AddState("Rest").AddState("Lit").OnTrigger("Go", "Lit")));
        BuiltInResources.Register("Player", new Template<FakeVideo>(video => video));

        Command(game, "QlyLgcTriggerAnimation<Fx/Flash,Go>").Frames();
        Assert.Equal("Lit", SceneHost.FindByName("Fx/Flash")!.Get<Animator>()!.State);
        Command(game, "QlyLgcRemoveObject<Fx/Flash>");
        Assert.Null(SceneHost.FindByName("Fx/Flash"));

        Command(game, "QlyLgcFullScreenVideo<Player,,intro,true>");
        Assert.Equal("intro, skip True, fill True, shown", SceneHost.Find<FakeVideo>()!.Played);
    }

    /// <summary>
    /// LoadClip replaces the text and Show adds to it, so Played ends in "shown" only if Show came
    /// after LoadClip.
    /// </summary>
    private sealed class FakeVideo : Component, ISkippableVideo
    {
        public string Played { get; private set; } = "";

        public void LoadClip(string clipName, bool showSkip, bool fillScreen, IEventHandler nativeBackButtonHandler) =>
            Played = $"{clipName}, skip {showSkip}, fill {fillScreen}";

        public void Show() => Played += ", shown";
    }
}
