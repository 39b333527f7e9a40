/*
 * Exercises the developer tools, a console opened with the tilde key and a clue panel, and makes
 * sure that an ordinary run has neither. Story supplies three clues whose tags overlap,
 * OpenConsole starts a run with the Dev choice, and Enter types lines into the console. The
 * results are read from the screen, the log and the game's own managers, so a command has to
 * change the game and not just print an answer.
 */
using static Brevane.Game.Tests.SeasonSelect.Seasons;

namespace Brevane.Game.Tests.DevTools;

public sealed class ConsoleTests
{
    private static readonly LaunchChoices Dev = new(Dev: true);

    /// <summary>
    /// The tags are chosen so that each filter leaves two clues and both together leave one: pier
    /// gives the rope and Nora, things gives the rope and the key, and only the rope is in both.
    /// </summary>
    private static StoryFixture Story => new StoryFixture()
        .Clue("CLUE_ROPE", "", ("location_tag", "pier"), ("main_category", "things"))
        .Clue("CLUE_NORA", "", ("location_tag", "pier"), ("main_category", "people"))
        .Clue("CLUE_KEY", "", ("location_tag", "flat"), ("main_category", "things"));

    [Fact]
    public void APlayersRunHasNeitherTheConsoleNorTheCluePanel()
    {
        using var game = TestGame.AtBoot(Story).WaitForEpisode();

        // Debug mode is switched on and the key pressed, since neither may be enough without the
        // Dev choice.
        game.Run(() => AppManager.SetDebugMode(true)).PressKey(Key.Tilde).Frames(2);

        Assert.Equal((false, false), (game.Sees("Console"), game.Sees("Clue panel")));
    }

    [Fact]
    public void CheatsChangeTheRunningGame()
    {
        using var game = OpenConsole();
        // Only episode 2 gets a group here. It names an id that the story lacks, to show that an
        // unknown clue does not stop those after it.
        BuiltInResources.Register("Data/E2Reqs", new ClueIdGroup { ClueIds = ["CLUE_KEY", "CLUE_UNKNOWN", "CLUE_ROPE"] });

        Enter(game, "UnlockEpisodeClues 1", "UnlockEpisodeClues 4");
        Assert.False(game.HasFound("CLUE_KEY"));
        // The command is in lower case, the flag's name holds a space inside quotes, and the value
        // is in capitals. All three must be accepted.
        Enter(game, "unlockepisodeclues 2", "SetFlag \"TOLD NORA\" season_001 TRUE");

        Assert.Equal(["CLUE_KEY", "CLUE_ROPE"], ClueManager.Current.FoundClues.Select(clue => clue.Id).TakeLast(2));
        Assert.True(SeasonsManager.Current.GetSeasonFlag("TOLD NORA"));
        game.PressKey(Key.Tilde).WaitUntilGone("Console", 1);
    }

    [Theory]
    [InlineData("Fly", "Unknown command: Fly", "ThrowException <message>")]
    [InlineData("SetFlag A", "Wrong number of arguments", "Usage: SetFlag <flag> <season id> <true|false>")]
    [InlineData("SetFlag A season_001 maybe", "Boolean", "Usage: SetFlag")]
    [InlineData("UnlockEpisodeClues two", "format", "Usage: UnlockEpisodeClues <episode number>")]
    [InlineData("Inspect Episode", "Children:", "(active")]
    public void ALineIsAnsweredAndABadOneWithItsUsage(string line, string answer, string more)
    {
        using var game = Enter(OpenConsole(), line).WaitToSee(answer, 1).WaitToSee(more, 1)
            .Screenshot("console-" + line.Split(' ')[0]);

        // A refused line must not have set the flag before failing.
        Assert.False(SeasonsManager.Current.GetSeasonFlag("A"));
    }

    [Fact]
    public void ErrorsOnRequestReachTheLogWhichCanBeMailedClearedAndFiltered()
    {
        using var game = OpenConsole();
        game.AllowError("on purpose");

        Enter(game, "LogError \"logged on purpose\"", "ThrowException \"thrown on purpose\"", "EmailLog");

        Assert.Equal(
            [LogLevel.Error, LogLevel.Exception], game.Logged.Where(entry => entry.IsError).Select(entry => entry.Level));
        // The mail is opened as a link, and its text must carry the exception's type.
        Assert.Contains("InvalidOperationException", Assert.Single(game.Device.OpenedLinks));
        Enter(game, "Clear").WaitUntilGone("on purpose", 1);

        // The chatter is logged before the warning, so once the warning shows, the chatter has had
        // its chance to appear.
        Enter(game, "Filter warning").Run(() => Log.Info("chatter")).Run(() => Log.Warning("beware")).WaitToSee("beware", 1);
        Assert.False(game.Sees("chatter"));
        Enter(game, "Filter all").Run(() => Log.Info("chatter")).WaitToSee("chatter", 1);
    }

    [Fact]
    public void TheCluePanelFiltersUnlocksAndFollowsClues()
    {
        // Picks the three ids out of all the captions and sorts them, so the comparison does not
        // depend on the order of the rows.
        static string Rows() =>
            string.Join(' ', Sight.Captions().Where(text => text is "CLUE_ROPE" or "CLUE_NORA" or "CLUE_KEY").Order());
        using var game = TestGame.AtBoot(Story, Dev).WaitForEpisode().Screenshot("clue-panel-button").Tap("Clue panel").Wait(0.5);
        Assert.Equal("CLUE_KEY CLUE_NORA CLUE_ROPE", Rows());

        game.TapNamed("Location").Tap("pier").Frames(3);
        Assert.Equal("CLUE_NORA CLUE_ROPE", Rows());
        game.FindClue("CLUE_NORA").WaitToSee("Found", 1).Screenshot("clue-panel");

        game.TapNamed("Category").Tap("things").Frames(3);
        // The location filter still holds when the category is added, so only the rope is left.
        // Nora's row takes its Found mark away, which makes the next Found the rope's own.
        Assert.Equal(("CLUE_ROPE", false), (Rows(), game.Sees("Found")));
        game.Tap("Unlock").WaitToSee("Found", 1);
        Assert.Equal("devConsole", ClueManager.Current.GetClue("CLUE_ROPE")!.originId);
    }

    [Fact]
    public void DebugModeOutlastsAnEpisode()
    {
        using var game = TestGame.AtBoot(ThreeEpisodes(), Dev).Finish(1).Tap("PLAY EPISODE 2").WaitForEpisode();

        Assert.True(game.Sees("Clue panel"));
    }

    private static TestGame OpenConsole() =>
        TestGame.AtBoot(Story, Dev).WaitForEpisode().PressKey(Key.Tilde).WaitToSee("Console", 1);

    private static TestGame Enter(TestGame game, params string[] lines) =>
        lines.Aggregate(game, (_, line) => game.Type(line).PressKey(Key.Enter).Frames(2));
}
