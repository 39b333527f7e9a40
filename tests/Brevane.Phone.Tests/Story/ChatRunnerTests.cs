/*
 * Runs chat scripts inside a launched game and checks what they leave in the chat: rows, timing,
 * offered replies, clues, flags and the story's clock. Most tests pass a script to Playing, launch
 * it with TestGame.InEpisode, move time on with WaitUntil, Wait or PlayToEnd, and compare
 * game.Rows. Replies must be on offer before one is chosen, hence WaitForOptions ahead of reading
 * ChatOptions. Relaunches are placed in mid-script to show that a chat resumes from its saved
 * state without losing its place.
 */
using static Brevane.Phone.Tests.Story.StoryTesting;

namespace Brevane.Phone.Tests.Story;

public class ChatRunnerTests
{
    /// <summary>
    /// The three replies differ in how they depend on KEY: the first is free, the second names the
    /// clue after a bar and appears as soon as it is found, and the third has a script condition
    /// that is evaluated again only when the options are refreshed.
    /// </summary>
    private const string Question = """
        NORA_K: well?
        -> Ask
            CONTACT_ROVA_RU: Where were you?
        -> Accuse|KEY
            CONTACT_ROVA_RU: It was you.
        -> Mention <<if has_clue("KEY")>>
            CONTACT_ROVA_RU: I have the key.
        """;

    /// <summary>
    /// The delay does not grow in step with the length: 250 letters from NORA_K hold the next line
    /// for 8 seconds and 1000 for only 15. The player's own 500 letters take 1.5.
    /// </summary>
    [Theory]
    [InlineData("NORA_K", 250, 8)]
    [InlineData("NORA_K", 1000, 15)]
    [InlineData("CONTACT_ROVA_RU", 500, 1.5)]
    public void TheNextLineWaitsUntilTheLastIsTypedAndKeepsItsSpeaker(string speaker, int length, double seconds)
    {
        // The opening wait adds no row; it holds the first line back so that its arrival can be
        // seen and timed. The line "more" has no prefix and must take over the speaker before it.
        using var game = TestGame.InEpisode(Playing($"<<wait(1)>>\n{speaker}: {new string('a', length)}\nmore"));
        var start = game.WaitUntil(() => game.Chat.Events.Count == 1).Time.UtcNow;
        var first = (ChatMessage)game.Chat.Events[0];
        Assert.True(first.IsTyping);

        game.WaitUntil(() => game.Chat.Events.Count == 2);

        Assert.InRange((game.Time.UtcNow - start).TotalSeconds, seconds, seconds + 0.1);
        Assert.Equal((false, speaker), (first.IsTyping, game.Chat.Events[1].From));
    }

    [Fact]
    public void ARelaunchAfterAnyRowNeitherLosesNorRepeatsOne()
    {
        const string Script = """
            NORA_K: first
            <<add_media("Image:cat")>>
            <<wait(1)>>
            <<add_video_with_clues("Video:pier", "CLUE_SEEN", "2.5")>>
            <<wait(1)>>
            <<wait(2, "Later")>>
            last
            """;
        string[] rows = ["first", "cat", "pier", "Later", "last"];
        using var game = TestGame.InEpisode(Playing(Script).Clue("CLUE_SEEN"));

        // Relaunches once for each of the five rows, so every kind of step is interrupted after it
        // has added its row. The test uses >= because more rows than the one awaited may have
        // arrived.
        for (var count = 1; count <= rows.Length; count++) game.WaitUntil(() => game.Chat.Events.Count >= count).Relaunch();

        Assert.Equal(rows, game.PlayToEnd().Rows);
        var video = (ChatMessage)game.Chat.Events[2];
        // The video has no speaker in the script and inherits NORA_K, and its clue and time must
        // come through the relaunches with it.
        Assert.Equal(("NORA_K", "CLUE_SEEN", 2.5), (video.From, video.GetClues().Single().Id, video.ClueUnlockTimes.Single()));
    }

    [Fact]
    public void OptionsFollowTheirCluesAndAreOfferedAgainAfterARelaunch()
    {
        using var game = TestGame.InEpisode(Playing(Question).Clue("KEY"));
        Assert.Equal(["Where were you?"], Offered(game.WaitForOptions().Relaunch().WaitForOptions()));

        Assert.Equal(["Where were you?", "It was you."], Offered(game.FindClue("KEY")));
        // KEY has been found already, yet the reply with the condition appears only after this
        // refresh.
        game.Run(game.Runner.RefreshOptions).WaitForOptions();
        Assert.Equal(["Where were you?", "It was you.", "I have the key."], Offered(game));

        Assert.Equal(["well?", "It was you."], game.Choose("Accuse").PlayToEnd().Rows);
        Assert.Null(game.Runner.ChatOptions);

        static IEnumerable<string?> Offered(TestGame game) =>
            game.Runner.ChatOptions!.Items.Where(option => option.Visible).Select(option => option.ResponseText);
    }

    [Fact]
    public void AFailedRefreshIsLoggedAsTwoWarningsTheChatThenTheError()
    {
        using var game = TestGame.InEpisode(Playing(Question)).WaitForOptions();
        var options = game.Runner.ChatOptions!;
        // The handler throws in the middle of the refresh. RefreshOptions is called directly, so
        // an exception that escaped it would fail the test here.
        options.sigOptionsChanged += () => throw new InvalidOperationException("refresh broke");
        var before = game.Logged.Count;

        game.Runner.RefreshOptions();

        var logged = game.Logged.Skip(before).ToList();
        Assert.Equal([LogLevel.Warning, LogLevel.Warning], logged.Select(entry => entry.Level));
        // The chat's id comes first, so that the error after it can be traced to a chat.
        Assert.Equal(game.Chat.Id, logged[0].Message);
        Assert.Contains("refresh broke", logged[1].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void LinesGoOnUnderAContinuousSetAndALateChoiceStillRuns()
    {
        const string Script = """
            title: Start
            ---
            --> Stop
                CONTACT_ROVA_RU: Stop there.
                [[End]]
            NORA_K: one
            two
            ===
            title: End
            ---
            NORA_K: fine
            ===
            """;
        using var game = TestGame.InEpisode(Playing(Script));
        // The relaunch comes after the first row with the set still open; ten seconds then let
        // "two" arrive, and "Stop" is chosen when no lines are left. The last relaunch checks that
        // the rows and the visit to End were saved.
        game.WaitUntil(() => game.Chat.Events.Count == 1).Relaunch().Wait(10).Choose("Stop").PlayToEnd().Relaunch();

        Assert.Equal(["one", "two", "Stop there.", "fine"], game.Rows);
        Assert.True(GameManager.Current.TryGetNodeVisitedCount(ChatId, "End", out var visits) && visits > 0);
    }

    [Fact]
    public void AResumedScriptKnowsWhichNodesItHasVisited()
    {
        const string Script = """
            title: Start
            ---
            NORA_K: hello
            [[Hub]]
            ===
            title: Hub
            ---
            -> Go on <<if visited("Start")>>
                CONTACT_ROVA_RU: Go on.
            ===
            """;
        // The relaunch happens while Hub offers its reply, whose condition needs the earlier visit
        // to Start. If visits were lost on resuming, the reply could not be chosen.
        using var game = TestGame.InEpisode(Playing(Script));

        Assert.Equal(["hello", "Go on."], game.WaitForOptions().Relaunch().Choose("Go on").PlayToEnd().Rows);
    }

    /// <summary>
    /// One script fails to compile and the other calls a function that does not exist. The faulty
    /// chat is declared before the healthy one, so a failure that stopped the loading would cost
    /// the second its line.
    /// </summary>
    [Theory]
    [InlineData("<<if>>", "The script broken does not compile")]
    [InlineData("<<set $x to no_such_function()>>", "In file ep1_harbour/broken.txt: Error reading node Start: no_such_function")]
    public void AFaultyScriptIsReportedAndCostsTheOtherChatsNothing(string script, string report)
    {
        var story = Hosted().Script("broken", script).HostedChat("first", ("dialogue", "broken")).AllowError("")
            .Script("script", "NORA_K: hello").HostedChat(ChatId, ("dialogue", "script"));
        using var game = TestGame.InEpisode(story);

        Assert.Equal(["hello"], game.PlayToEnd().Relaunch().Rows);
        Assert.True(game.HasLogged(report));
    }

    [Fact]
    public void OpeningAChatClearsItsNewsAndRepliesOfferedInViewAreNone()
    {
        using var game = TestGame.InEpisode(Playing(Question).Clue("KEY"));
        List<bool> news = [game.Chat.ShowingNewContent];
        game.Chat.sigNewContentChanged += chat => news.Add(chat.ShowingNewContent);

        game.OpenChat().WaitForOptions().OpenChat();
        // News is there at the start and one change is raised: the first opening clears it, and
        // neither the replies offered in view nor the second opening raises another.
        Assert.Equal([true, false], news);
        Assert.False(game.Choose("Ask").Chat.ShowingNewContent);
    }

    [Fact]
    public void ScriptsUnlockAutomaticCluesAndHandTheOthersToTheNextLine()
    {
        const string Script = """
            <<unlock_clue("AUTO")>>
            <<unlock_clue("TAP")>>
            <<unlock_clue("NOWHERE")>>
            NORA_K: one
            <<set_flag("MET", true)>>
            <<if has_flag("MET") and has_clue("AUTO") and not has_clue("TAP") and not playerHasName()>>
                two
            <<endif>>
            """;
        var story = Playing(Script).Clue("AUTO", "", ("unlock_type", "AUTOMATIC")).Clue("TAP").AllowError("id='NOWHERE'");
        using var game = TestGame.InEpisode(story);

        Assert.Equal(["one", "two"], game.PlayToEnd().Rows);
        // TAP is not automatic, so it waits for the next line and is attached to "one" alone;
        // "two" gets nothing. AUTO was unlocked at once, which the condition in the script relies
        // on.
        Assert.Equal([["TAP"], []], game.Chat.Events.Cast<ChatMessage>().Select(message => message.ClueIds));
        Assert.Equal(ClueProviderType.ON_VIEW, ClueOf("TAP").UnlockType);
        Assert.True(game.HasLogged("unlock_clue: Error - no clue found"));
    }

    // A pause that says how much of the story's time it stands for moves the clock, and the lines after it, on by as much.
    [Fact]
    public void APauseThatNamesTheStorysMinutesMovesTheClockOnAndTheStampsAfterIt()
    {
        using var game = TestGame.InEpisode(Playing("NORA_K: now\n<<wait(1, \"Six minutes later\", 6)>>\nNORA_K: then"));
        game.WaitUntil(() => game.Chat.Events.Count == 3);

        var (before, divider, after) = (game.Chat.Events[0].DateTime, game.Chat.Events[1], game.Chat.Events[2].DateTime);
        Assert.Equal("Six minutes later", divider.Text);
        // Six minutes is the least that must pass; the half minute above it leaves room for the
        // one-second wait and the time the lines take.
        Assert.InRange(divider.DateTime - before, TimeSpan.FromMinutes(6), TimeSpan.FromMinutes(6.5));
        Assert.InRange(after - before, TimeSpan.FromMinutes(6), TimeSpan.FromMinutes(6.5));
        Assert.InRange(TimeStampDisplayer.StoryNow - before, TimeSpan.FromMinutes(6), TimeSpan.FromMinutes(6.5));
    }

    [Fact]
    public void TheDevelopersSwitchRunsScriptsTwentyTimesAsFast()
    {
        using var game = TestGame.InEpisode(Playing("<<wait(40)>>\nNORA_K: done"));
        game.Run(() => Transient.SetBool(StoryIds.SpeedUp, true));

        // At twenty times the speed 40 seconds take 2, so nothing has come after 1.8 seconds and
        // the line is there after 2.1.
        Assert.Empty(game.Wait(1.8).Rows);
        Assert.Single(game.Wait(0.3).Rows);
    }

    [Fact]
    public void AScriptMayEndTheEpisodeInTheMiddleOfItsStep()
    {
        var story = Playing("<<wait(1)>>\n<<unlock_clue(\"END\")>>\nNORA_K: too late")
            .Clue("END", "", ("unlock_type", "AUTOMATIC")).Episode(("EpisodeCompleteClueId", "END"));
        using var game = TestGame.InEpisode(story);

        // Unlocking END completes the episode from inside the running script. The five seconds
        // after the change of scene give a script that had not stopped the time to do harm.
        game.WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName).Wait(5);

        Assert.True(SeasonsManager.Current.IsEpisodeComplete(StoryFixture.EpisodeId));
    }
}
