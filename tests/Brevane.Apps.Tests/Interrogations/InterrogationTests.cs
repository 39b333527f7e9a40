/*
 * Plays one scripted interview from its first question to its transcript, with the suspect's video
 * feed beside the chat. The script drives both: its lines go to the chat, its clip commands to the
 * feed, and its clues can start phone calls that interrupt it. The tests answer through Say, read
 * the picture through Playing and take CloseGlows as the sign that the interview is over.
 * Relaunches, calls, hang-ups and closed windows are put between these steps to show that lines,
 * clues and picture survive them.
 */
using Brevane.Apps.Interrogations;
using Brevane.Apps.Tests.Calls;
using CsCheck;

namespace Brevane.Apps.Tests.Interrogations;

public class InterrogationTests
{
    /// <summary>
    /// The script stops at each arrow until the player answers. The option marked PIER is offered
    /// once that clue is found, while "Take your time" needs nothing, so a test can finish without
    /// it. HALFWAY comes right after the first answer, which makes it the moment to start calls in
    /// mid-interview.
    /// </summary>
    private const string Interview = """
        <<set_interr_clip("idle")>>
        CONTACT_PRYCE: Well?
        -> Where were you?
            CONTACT_ROVA_RU: Tell me where.
        <<set_interr_clip("reply")>>
        CONTACT_PRYCE: At home.
        <<unlock_clue("HALFWAY")>>
        -> You were on the pier|PIER
            CONTACT_ROVA_RU: Somebody saw you.
        -> Take your time
            CONTACT_ROVA_RU: I can wait.
        <<set_interr_clip("final")>>
        <<unlock_clue("CONFESSED")>>
        CONTACT_PRYCE: All right.
        """;

    /// <summary>
    /// Kept in alphabetical order, because the sorted list of ended calls is compared with it.
    /// </summary>
    private static readonly string[] Callers = ["Ada", "Bram", "Cleo"];

    /// <summary>
    /// Inactive feeds are included, so a closed interview's feed is found as well; Single throws
    /// unless exactly one exists.
    /// </summary>
    private static VideoFeed Feed => SceneHost.FindAll<VideoFeed>(includeInactive: true).Single();
    /// <summary>
    /// Null covers a feed without a player, one that has stopped and one without a clip.
    /// </summary>
    private static string? Playing => Feed.Node.Get<VideoPlayer>() is { IsPlaying: true } player ? player.Clip?.Name : null;
    private static bool CloseGlows => Transient.GetDouble(InterrogationMessagesAppScreen.CloseGlowId) > 0;

    [Fact]
    public void TheFeedFollowsTheScriptFromIdleToItsLastStatement()
    {
        using var game = TestGame.InEpisode(Story());
        var events = new List<AppEventType>();
        GameManager.Current.SigAppEvent += appEvent => events.Add(appEvent.eventType);
        game.Wait(3).Tap("Interviews").Wait(1);
        // Opening the list of interviews does not start one; the event waits for the interview
        // itself.
        Assert.DoesNotContain(AppEventType.InterrogationStarted, events);

        game.Tap("Callum").WaitToSee("Where were you?").Wait(3).Screenshot("interview-live");
        Assert.True(game.Sees("Pryce") && !game.Sees("CONTACT_PRYCE"), "The suspect, whose row has no name, is named from the id");
        Assert.Equal("idle_video", Playing);
        // A statement plays once, about two seconds long, and then gives way to the idle loop.
        Say(game, "Where were you?").WaitUntil(() => Playing == "reply_video", 2).WaitUntil(() => Playing == "idle_video", 4);
        Assert.False(game.Sees("You were on the pier") || CloseGlows);

        Say(game.FindClue("PIER"), "You were on the pier").WaitUntil(() => Playing == "final_video", 2);
        game.WaitToSee("Recording ended", 3).Wait(3).Screenshot("interview-transcript");
        Assert.Null(Playing);
        Assert.True(CloseGlows);
        // The ordinary chat events are let through the filter on purpose: an interview that also
        // raised them would fail here.
        Assert.Equal(
            [AppEventType.InterrogationStarted, AppEventType.InterrogationCompleted],
            events.Where(type => type is AppEventType.InterrogationStarted or AppEventType.InterrogationCompleted
                or AppEventType.ChatStarted or AppEventType.ChatHalted));

        // Closing the finished interview finds the clue named in its row. After the relaunch the
        // transcript and the glow are back without the questions being answered again.
        game.Back().Settle();
        Assert.True(game.HasFound("CLOSED"));
        game.Relaunch().Tap("Interviews").Tap("Callum").WaitToSee("Recording ended").WaitToSee("All right.").Settle();
        Assert.True(CloseGlows);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.5)]
    [InlineData(6)]
    public void ARelaunchDuringAnInterviewResumesItsLinesAndItsPicture(double secondsAfterTheQuestion)
    {
        using var game = TestGame.InEpisode(Story());
        Say(game.Tap("Interviews").Tap("Callum"), "Where were you?").Wait(secondsAfterTheQuestion).Relaunch();

        game.Tap("Interviews").Tap("Callum").WaitToSee("Take your time").WaitUntil(() => Playing == "idle_video", 5);
        Say(game, "Take your time").WaitToSee("Recording ended").WaitToSee("All right.");
        var chat = ((InterrogationMessagesAppScreen)game.CurrentScreen!).Chat!;
        // The list is compared whole, so a line lost in the relaunch fails, and so does one that
        // is said twice.
        Assert.Equal(
            ["Well?", "Tell me where.", "At home.", "I can wait.", "All right."], chat.Events.Select(item => item.Text.Trim()));
        Assert.True(game.HasFound("CONFESSED"));
    }

    [Fact]
    public void CallsThatInterruptAnInterviewAllRingAcrossARelaunchAndTheInterviewGoesOn()
    {
        var story = Story();
        // With HALFWAY as their clue, all three calls come due at the same point of the script and
        // have to queue.
        foreach (var name in Callers) story.Caller(name, cells: ("unlock_clue", "HALFWAY"));
        using var game = TestGame.InEpisode(story);
        Say(game.Tap("Interviews").Tap("Callum"), "Where were you?").Tap("Accept").WaitToSee("It's me.").Tap("End call");
        game.Wait(1).Relaunch().Tap("Decline").Wait(1).Tap("Decline").Wait(1);
        Assert.All(Callers, name => Assert.True(game.HasFound("END_" + name)));

        Say(game.Tap("Interviews").Tap("Callum"), "Take your time").WaitToSee("Recording ended");
        Assert.True(game.HasFound("CONFESSED"));
    }

    /// <summary>
    /// Tries random mixes of where each call is hung up and when the game restarts: 0 means before
    /// the question, 1 to 3 during that ring. One thread is used because the game is reached
    /// through statics such as GameManager.Current, which samples running together would share.
    /// </summary>
    [Fact]
    public void NoOrderOfAnswersHangUpsAndRelaunchesLosesAnEndClueOrLeavesACallUnrung() =>
        Gen.Select(Gen.Enum<CallTests.Stage>().Array[3], Gen.Int[0, 3], Gen.Enum<CallTests.Stage>()).Sample(
            (stages, relaunchAt, relaunchStage) =>
            {
                var story = Story();
                foreach (var name in Callers) story.Caller(name, cells: ("unlock_clue", "HALFWAY"));
                using var game = TestGame.InEpisode(story);
                game.Tap("Interviews").Tap("Callum").WaitToSee("Where were you?");
                if (relaunchAt == 0) game.Relaunch().Tap("Interviews").Tap("Callum");
                Say(game, "Where were you?");

                // The calls ring in any order; a relaunch on the chosen ring leaves that call where the stage left it.
                List<string> over = [];
                for (var ring = 1; NextRing(game) is { } name; ring++)
                {
                    // Three calls and one restart allow four rings at most. If the restart hits
                    // the second ring before that call has ended, the same caller may ring again
                    // as the third, and the last one is the fourth.
                    Assert.True(ring <= 4, $"{name} rang once too often");
                    Assert.DoesNotContain(name, over);
                    Assert.False(game.HasFound("END_" + name));
                    if (ring == relaunchAt)
                    {
                        game.TakeTo(relaunchStage).Relaunch().Wait(1);
                        if (game.HasFound("END_" + name)) over.Add(name);
                        continue;
                    }

                    // The index counts ended calls and not rings, so a ring cut short by the
                    // restart uses up no stage.
                    game.HangUpAt(stages[over.Count]);
                    Assert.True(game.HasFound("END_" + name));
                    over.Add(name);
                }

                Assert.Equal(Callers, over.Order());
                // How many screens lie open depends on the mix, so Back is pressed until home
                // shows, four times at most.
                for (var press = 0; press < 4 && game.CurrentScreen != game.Rova.HomeScreen; press++) game.Back().Settle();
                Say(game.Tap("Interviews").Tap("Callum"), "Take your time").WaitToSee("Recording ended").WaitToSee("All right.");
                Assert.True(game.HasFound("CONFESSED"));

                // A crash costs what was found since the last save, but never a call's end.
                game.Relaunch(crash: true).Wait(1);
                Assert.All(Callers, name => Assert.True(game.HasFound("END_" + name), name));
                Assert.Null(game.CallOnScreen());
            },
            iter: 12, threads: 1);

    [Fact]
    public void ThePictureComesBackAfterACallOrTheWindowHasCoveredIt()
    {
        using var game = TestGame.InEpisode(Story().Caller("Ada"));
        game.Tap("Interviews").Tap("Callum").WaitToSee("Where were you?").Minimise().Wait(0.2);
        Assert.Equal("idle_video", Playing);

        // Ada has no clue cell of her own here, and RING starts her call. One Back afterwards must
        // reach the list of interviews, so the call has left no extra screen behind.
        game.FindClue("RING").Tap("Decline").WaitToSee("Where were you?").Settle();
        Assert.Equal("idle_video", Playing);
        game.Back().Settle();
        Assert.IsType<ChatAppScreen>(game.CurrentScreen);
    }

    // The decoder's first picture comes a moment after the screen has opened; until then the idle loop's still is shown.
    [Fact]
    public void TheFeedHasAPictureFromTheFrameInWhichItsScreenOpens()
    {
        using var game = TestGame.InEpisode(Story().Picture("idle_video_thumbnail", 160, 90));
        game.Wait(3).Tap("Interviews");

        var app = game.Rova.GetApp<InterrogationApp>()!;
        var shown = false;
        // Opening and looking happen in one step, before another frame can bring the decoder's
        // first picture.
        game.Run(() =>
        {
            app.ShowChatMessagesScreen(app.Chats.Single(), withBackButton: false);
            // A texture counts only once it has pixels; any other sprite counts as soon as it is
            // set.
            shown = Feed.Node.GetAllInChildren<Image>().Any(image => image.Sprite is Texture { HasPixels: true } or not (Texture or null));
        });
        Assert.True(shown);
    }

    // Stepping out of an interview and back goes on with the clip that it left, from the decoder that was left ready, rather
    // than starting the clip again and waiting for a new decoder's first picture. Away for long, the decoder is let go.
    [Fact]
    public void ComingBackToAnInterviewGoesOnWithoutANewDecoderUnlessItWasAwayLong()
    {
        using var game = TestGame.InEpisode(Story());
        game.Tap("Interviews").Tap("Callum").WaitToSee("Where were you?").Settle();
        var player = Feed.Node.Get<VideoPlayer>()!;
        game.Tap("Close").Settle().Wait(2);
        Assert.True(player is { IsPrepared: true, IsPlaying: false, Clip.Name: "idle_video" });

        var lastWait = player.Statistics.LastWait;
        game.Tap("Callum").Frames(2);
        // An unchanged LastWait shows that the clip went on without waiting for a decoder again.
        Assert.Equal(("idle_video", lastWait), (Playing, player.Statistics.LastWait));

        game.Tap("Close").Settle().Wait(61);
        Assert.False(player.IsPrepared);
        game.Tap("Callum").WaitUntil(() => Playing == "idle_video", 2);
    }

    // The transcript's rows pass out of sight under the sheet's top edge without leaving a sliver there, such as the foot
    // of a date or of a portrait, at whatever point they have been scrolled to.
    [Fact]
    public void NothingOfARowScrolledAwayIsLeftUnderTheTranscriptsEdge()
    {
        using var game = TestGame.InEpisode(Story());
        game.Tap("Interviews").Tap("Callum").WaitToSee("Where were you?").Settle();
        var screen = (InterrogationMessagesAppScreen)game.CurrentScreen!;
        var chat = screen.Chat!;
        // Twelve more lines make the transcript long enough to be scrolled through all 90 steps.
        game.Run(() =>
        {
            for (var line = 0; line < 12; line++)
                chat.AddItem(new ChatMessage(chat) { From = "Pryce", Text = $"Line {line}" }, addedFromTessel: false);
        }).Settle();

        var list = screen.ListView!;
        var edge = list.Node.WorldRect.YMax;
        for (var step = 0; step < 90; step++)
        {
            game.Run(() => list.ChangeContentPosition(-1));
            for (var depth = 1; depth <= 6; depth++)
            {
                // The pixel at x = 8 gives the sheet's plain colour at that depth, and the 118
                // points from 24 to 726 must match it.
                var sheet = game.PixelAt(8, edge - depth);
                for (var x = 24; x < 730; x += 6)
                    Assert.True(game.PixelAt(x, edge - depth) == sheet, $"Something shows at {x}, {depth} below the edge, {step} down");
            }
        }
    }

    [Fact]
    public void AnIdleSetWaitsForTheStatementAndASetAskedForAfterTheFinalOneNeverPlays()
    {
        using var game = TestGame.InEpisode(Story());
        game.Tap("Interviews").Tap("Callum").WaitToSee("Where were you?");
        Ask("reply").WaitUntil(() => Playing == "reply_video", 1.1);
        // The reply is still on after 1.5 of its two seconds, so the idle set asked for meanwhile
        // has not cut it off.
        Ask("idle").Wait(1.5);
        Assert.Equal("reply_video", Playing);

        // The statement may end during the glitch, which then starts again: up to a second after the end.
        Ask("final").WaitUntil(() => Playing == "final_video", 2.1);
        Ask("idle").WaitToSee("Recording ended", 2.5).Wait(2);
        Assert.Null(Playing);

        TestGame Ask(string set) => game.Run(() => Feed.PlayClip(game.Rova.LoadResource<InterrogationClip>(set)!));
    }

    [Fact]
    public void AStatementAskedForDuringTheGlitchTakesThePlaceOfTheOneBefore()
    {
        using var game = TestGame.InEpisode(Story());
        game.Tap("Interviews").Tap("Callum").WaitToSee("Where were you?");
        var played = new HashSet<string?>();
        game.Run(() => Feed.PlayClip(game.Rova.LoadResource<InterrogationClip>("reply")!))
            .Run(() => Feed.PlayClip(game.Rova.LoadResource<InterrogationClip>("aside")!))
            .WaitUntil(
                () =>
                {
                    // Noting the clip at every check catches the first statement even if it shows
                    // only briefly.
                    played.Add(Playing);
                    return Playing == "aside_video";
                },
                1.1);

        Assert.DoesNotContain("reply_video", played);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterviewRaisesNoAlertsUntilItIsOver(bool relaunched)
    {
        using var game = TestGame.InEpisode(Story().Clue("EARLY", "Found early").Clue("LATE", "Found late"));
        game.Tap("Interviews").Tap("Callum").WaitToSee("Where were you?");
        if (relaunched) game.Relaunch().Tap("Interviews").Tap("Callum").Settle();
        // Read from the chat now on screen, after any relaunch, since the alert is held back by
        // where the clue comes from.
        var origin = ((InterrogationMessagesAppScreen)game.CurrentScreen!).Chat!.OriginId;

        Assert.False(game.Run(() => ClueManager.Current.SetClueFound("EARLY", origin)).Wait(1).Sees("Found early"));
        Say(Say(game, "Where were you?"), "Take your time").WaitUntil(() => CloseGlows);
        Assert.True(game.Run(() => ClueManager.Current.SetClueFound("LATE", origin)).Wait(1).Sees("Found late"));
    }

    /// <summary>Waits a while for a call to ring, and answers whose it is.</summary>
    private static string? NextRing(TestGame game)
    {
        // Waits up to ten times half a second; null after that tells the caller that no call is
        // left.
        for (var waited = 0; waited < 10 && !game.Sees("Incoming call..."); waited++) game.Wait(0.5);
        return game.Sees("Incoming call...") ? game.CallOnScreen() : null;
    }

    private static TestGame Say(TestGame game, string option) => game.WaitToSee(option).Tap(option).Tap("Send");

    [Fact]
    public void AFrenchPlayerWatchesTheFeedsFrenchCopyOfAClipThatHasOne()
    {
        using var game = TestGame.InEpisode(Story().Video("idle_video_fr", seconds: 2), new LaunchChoices { Language = "fr" });
        game.Wait(3).Tap("Interviews").Tap("Callum").WaitToSee("Where were you?").Wait(1);
        // The idle clip has a French copy and the reply has none, so the reply falls back to the
        // plain clip.
        Assert.Equal("idle_video_fr", Playing);
        Say(game, "Where were you?").WaitUntil(() => Playing == "reply_video", 2);
    }

    private static StoryFixture Story()
    {
        var automatic = ("unlock_type", "AUTOMATIC");
        var story = CallStory.Create().Contact(CallStory.Rova, "CONTACT_PRYCE").Script("interview", Interview)
            .Clue("PIER").Clue("CLOSED").Clue("HALFWAY", cells: automatic).Clue("CONFESSED", cells: automatic)
            .App(
                CallStory.Rova, "Interviews", "InterrogationApp", "ChatAppScreen\nInterrogationMessagesAppScreen",
                ("header_configs", "HEADER_APP\nHEADER_HOME"), ("app_dressing", "RovaruInterrogationScreen"))
            .Row(
                "ROVA_RU_Interrogations",
                ("id", "pryce"), ("name", "Callum"), ("dialogue", "interview"), ("clue_unlocked_at_close", "CLOSED"));
        // "idle" is flagged as the loop and "final" as the last statement, while "reply" and
        // "aside" are ordinary ones. The script never asks for "aside"; a test does so directly.
        foreach (var set in new[] { "idle", "reply", "aside", "final" })
        {
            story.Video(set + "_video", seconds: 2).Config(
                set, ("id", set), ("idleClip", set == "idle"), ("finalClip", set == "final"),
                ("videoClip", new[] { set + "_video" }));
        }

        return story;
    }
}
