/*
 * Tests how calls ring, play, end and are saved on the story's phones. A test sets up its callers
 * with CallStory, and TapTheRingClue finds RING, the clue that Caller's calls wait for unless a
 * test gives them another trigger. TakeTo and HangUpAt then bring the ringing call to a Stage. The
 * outcome is read mainly from the clue "END_" plus the caller's name, which marks a completed
 * call, and from CallOnScreen; a relaunch shows what was saved.
 */
using Brevane.Apps.Calls;

namespace Brevane.Apps.Tests.Calls;

public class CallTests
{
    /// <summary>
    /// Kept in alphabetical order, because it is compared with the sorted names of the calls that
    /// rang.
    /// </summary>
    private static readonly string[] Three = ["Ada", "Bram", "Cleo"];

    /// <summary>
    /// Listed in the order a call passes through them. TakeTo compares stages with &gt;=, so
    /// reordering them changes how far it drives a call.
    /// </summary>
    public enum Stage { Ringing, MidClip, AtOptions, Ended }

    [Fact]
    public void AnAnsweredCallIsTranscribedAndOffersRepliesBetweenItsClips()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada"));
        var events = new List<AppEvent>();
        // Subscribed before the call rings, so that its events are all collected; the last
        // assertion filters out the other kinds.
        GameManager.Current.SigAppEvent += events.Add;

        game.TapTheRingClue().WaitToSee("Incoming call...");
        Assert.Equal(0, Transient.GetDouble(StoryIds.NotificationPanelActive));
        game.Tap("Accept").WaitToSee("It's me.");
        // The clip's subtitles come at 0.2 and 2 seconds, and the replies are offered only after
        // it.
        Assert.False(game.Sees("Listen.") || game.Sees("Who is this?"));
        game.Tap("Transcript").WaitUntilGone("It's me.").Tap("Transcript").WaitToSee("Listen.");
        // The reply leads to the second clip, which lasts 3 seconds, so after 2 the call must not
        // yet count as ended.
        game.Tap("Who is this?").Tap("Send").Wait(2);
        Assert.False(game.Sees("CALL ENDED"), "The script is over, but its last clip still plays");
        game.WaitToSee("CALL ENDED", 3);

        // The clip plays twice, so its two lines appear on both sides of the answer "Say your
        // name."
        var transcript = ((CallAppScreen)game.CurrentScreen!).Call!.Events.Select(item => item.Text).Where(text => text != "");
        Assert.Equal(["It's me.", "Listen.", "Say your name.", "It's me.", "Listen."], transcript.Select(text => text.Trim()));
        // A call that has ended but is still on screen has not given its end clue yet; closing the
        // screen or leaving the game brings it.
        Assert.False(game.HasFound("END_Ada"));

        // The caller has hung up: the name line says so, and what is left to do is to close the screen.
        var names = game.CurrentScreen!.Node.Find("Conversation")!.GetAllInChildren<Label>()
            .Where(label => label.FontSize == Font.Title.Size).Select(label => label.Text).ToList();
        Assert.Contains("CALL ENDED", names);
        Assert.DoesNotContain("Ada", names);
        Assert.False(game.Sees("End call"));
        game.Tap("Close").Settle();
        Assert.Equal(
            [new(AppEventType.CallAnswered, "", "", "Ada"), new(AppEventType.CallEnded, "ROVA_RU", "Call", "Ada")],
            events.Where(each => each.eventType is AppEventType.CallAnswered or AppEventType.CallEnded));
    }

    [Fact]
    public void AnEndedCallShowsTheLengthThatTheLogGivesItWhichIsLoggedAsItBeginsToRing()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada", cells: ("length", "125"))).TapTheRingClue();
        // Ringing for 70 seconds would push a time taken at the answer or at the end into a later
        // minute, so Minute 0 below shows that the entry is dated from the start of the ringing.
        // The length of 125 seconds must read 02:05.
        game.WaitToSee("Incoming call...").Wait(70).TakeTo(Stage.Ended);

        var shown = game.CurrentScreen!.Node.GetAllInChildren<Label>().Select(label => label.Text).Single(text => text.StartsWith("0", StringComparison.Ordinal) && text.Contains(':', StringComparison.Ordinal));
        var entry = game.Rova.GetApp<Apps.Contacts.ContactsApp>()!.RecentCalls.Single(call => call.Contact?.Name == "Ada");
        Assert.Equal(("02:05", 125f, 0), (shown, entry.lengthOfCallInSeconds, entry.DateTime.Minute));
    }

    [Fact]
    public void ACallsClockHoldsAtTheLengthThatTheLogGivesItSoThatItNeverStepsBackAsTheCallEnds()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada", cells: ("length", "2"))).TapTheRingClue();
        // The log gives a length of 2, and waiting 4 seconds more at the replies would carry a
        // clock without a limit past 00:02.
        game.WaitToSee("Incoming call...").TakeTo(Stage.AtOptions).Wait(4);
        var whileTalking = ShownLength(game);
        game.Tap("Who is this?").Tap("Send").WaitToSee("CALL ENDED");
        Assert.Equal(("00:02", "00:02"), (whileTalking, ShownLength(game)));
    }

    /// <summary>
    /// Tells the clock from other labels only by its form, a leading 0 and a colon, so it suits
    /// lengths under ten minutes. Single throws when no label fits or when several do.
    /// </summary>
    private static string ShownLength(TestGame game) =>
        game.CurrentScreen!.Node.GetAllInChildren<Label>().Select(label => label.Text)
            .Single(text => text.StartsWith("0", StringComparison.Ordinal) && text.Contains(':', StringComparison.Ordinal));

    [Fact]
    public void WhatACallLetsBeHeardIsCaptionedBetweenTheLinesAndNotSpoken()
    {
        // The underscore in the id makes Contact leave the name empty, so the screen has to make
        // "Ada B" of it. The line in italics is a sound to be captioned, although the script gives
        // it a speaker.
        var story = CallStory.Create()
            .Script("staged", "Ada_B: <i>Gulls, somewhere behind her.</i>\n<<add_media(\"Audio:clip\")>>")
            .Caller("Ada_B", cells: ("dialogue", "staged"));
        using var game = TestGame.InEpisode(story).TapTheRingClue();
        game.Tap("Accept").WaitToSee("Listen.").Settle().Screenshot("call-caption");

        var rows = ((AppScreen)game.CurrentScreen!).ListView!.VisibleObject.OfType<ChatItemListItem>().ToList();
        var caption = rows.Single(row => row.ChatItem?.Text.Contains("Gulls", StringComparison.Ordinal) == true);
        // A caption has a row in the list like any other item, but it is not a message row and has
        // no avatar, even an inactive one.
        Assert.IsNotType<ChatMessageListItem>(caption);
        Assert.Null(caption.Node.GetInChildren<Avatar>(includeInactive: true));
        var spoken = rows.OfType<ChatMessageListItem>().Single(row => row.ChatMessage!.Text == "It's me.");

        // The contact has no name in the table: the caller and the sender are named in words made from the id.
        Assert.Contains("Ada B", spoken.Node.GetAllInChildren<Label>().Select(label => label.PlainText));
        Assert.True(game.Sees("Ada B") && !Sight.Captions().Exists(caption => caption.Contains("Ada_B", StringComparison.Ordinal)));
    }

    [Fact]
    public void SkippingACallHaltsItsScriptAndCompletesIt()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada"));
        var screen = (CallAppScreen)game.TapTheRingClue().Tap("Accept").WaitToSee("It's me.").CurrentScreen!;
        // The call is held here because the screen no longer shows it after the skip, when its
        // Halted flag is read.
        var call = screen.Call!;
        game.Run(screen.SkipCall).Settle();

        Assert.True(call.Halted && game.HasFound("END_Ada"));
        Assert.Null(game.CallOnScreen());
    }

    /// <summary>
    /// The button differs by stage: HangUpAt taps Decline while it rings, Close once it has ended,
    /// and End call in between.
    /// </summary>
    [Theory]
    [InlineData(Stage.Ringing)]
    [InlineData(Stage.MidClip)]
    [InlineData(Stage.AtOptions)]
    [InlineData(Stage.Ended)]
    public void HangingUpAtAnyStageSavesTheEndClueAndFallsSilent(Stage stage)
    {
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada"));
        game.TapTheRingClue().HangUpAt(stage);

        // The value is 0 while a call is on screen, as other tests here check, and must be back at
        // 1 after it.
        Assert.Equal(1, Transient.GetDouble(StoryIds.NotificationPanelActive));
        // Inactive players are searched too, so a clip left sounding by a closed screen would be
        // caught.
        Assert.DoesNotContain(SceneHost.FindAll<SubtitleDisplayer>(includeInactive: true), player => player.IsPlaying());
        // The clue must have been saved by the hang-up itself, since the relaunch imitates a
        // crash.
        game.Relaunch(crash: true).Wait(1);
        Assert.True(game.HasFound("END_Ada"));
        Assert.Null(game.CallOnScreen());
    }

    [Fact]
    public void ACallThatHasEndedIsKeptWhenTheGameGoesBeforeItsScreenIsClosed()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada"));
        // Close is never tapped here: the relaunch comes while the ended call is still on screen,
        // and that must complete it.
        game.TapTheRingClue().TakeTo(Stage.Ended).Relaunch().Wait(1);

        Assert.True(game.HasFound("END_Ada"));
        Assert.Null(game.CallOnScreen());
    }

    /// <summary>
    /// The stages say where the first, second and third call to ring are hung up. The last value is
    /// the index of the call that is interrupted by a relaunch after it is answered, or -1 for
    /// none.
    /// </summary>
    [Theory]
    [InlineData(Stage.Ringing, Stage.MidClip, Stage.Ended, -1)]
    [InlineData(Stage.Ended, Stage.AtOptions, Stage.Ringing, -1)]
    [InlineData(Stage.MidClip, Stage.Ringing, Stage.AtOptions, 0)]
    [InlineData(Stage.AtOptions, Stage.Ended, Stage.MidClip, 1)]
    [InlineData(Stage.Ringing, Stage.Ringing, Stage.Ringing, 2)]
    public void ThreeCallsTriggeredAtOnceEachRingOnce(Stage first, Stage second, Stage third, int quitDuring)
    {
        var story = CallStory.Create().Caller("Ada").Caller("Bram").Caller("Cleo");
        using var game = TestGame.InEpisode(story).TapTheRingClue();
        var rung = new List<string?>();
        foreach (var (index, stage) in new[] { first, second, third }.Index())
        {
            // The call is cut off one second after it is answered, so it is unfinished and a call
            // must ring again. Names are noted only after this, so a lost call or one that rings
            // twice shows up in rung.
            if (index == quitDuring) game.Tap("Accept").Wait(1).Relaunch();
            game.WaitToSee("Incoming call...");
            rung.Add(game.CallOnScreen());
            Assert.False(game.HasFound("END_" + rung[^1]));
            game.HangUpAt(stage);
        }

        // Which call rings first is left open, so the names are sorted; a missing or repeated one
        // still breaks the match.
        Assert.Equal(Three, rung.Order());
        game.Relaunch(crash: true).Wait(1);
        Assert.All(Three, name => Assert.True(game.HasFound("END_" + name)));
        Assert.Null(game.CallOnScreen());
    }

    [Fact]
    public void CallsOnBothPhonesTakeTurns()
    {
        // Both calls wait for RING, but Bram's belongs to the other phone, so this shows that the
        // turns are shared between phones.
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada").Caller("Bram", CallStory.Handset)).TapTheRingClue();
        var first = game.CallOnScreen();
        Assert.False(game.HasFound("END_Ada") || game.HasFound("END_Bram"));
        Assert.Equal(0, Transient.GetDouble(StoryIds.NotificationPanelActive));
        game.HangUpAt(Stage.MidClip).WaitToSee("Incoming call...");
        // The order is again left open: the second call only has to differ from the first.
        Assert.NotEqual(first, game.CallOnScreen());
        game.HangUpAt(Stage.Ended).Relaunch(crash: true);
        Assert.True(game.HasFound("END_Ada") && game.HasFound("END_Bram"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACallRungByAnothersEndClueIsHeard(bool byBackKey)
    {
        // Bram's call waits for the clue that closing Ada's unlocks, so it is triggered while the
        // first call is on its way out.
        var story = CallStory.Create("HEADER_STATUS").Caller("Ada").Caller("Bram", cells: ("unlock_clue", "END_Ada"));
        using var game = TestGame.InEpisode(story).TapTheRingClue();
        (byBackKey ? game.Back() : game.Tap("Decline")).Wait(1);
        Assert.Equal("Bram", game.CallOnScreen());

        // Bram's call was only ringing at the crash, so it has to ring again and play once
        // accepted, while Ada's stays completed.
        game.Relaunch(crash: true).Tap("Accept").WaitToSee("It's me.");
        Assert.Equal("Bram", game.CallOnScreen());
        Assert.True(game.HasFound("END_Ada"));
        Assert.False(game.HasFound("END_Bram"));
    }

    [Fact]
    public void ACallRungFromAnothersScriptCompletesThatOneAndStartsAfresh()
    {
        // The script unlocks CUT_IN between its two lines, so Bram's call breaks in before "Never
        // said." Bram's participant, Stranger, is not among the contacts.
        var story = CallStory.Create().Clue("CUT_IN", cells: ("unlock_type", "AUTOMATIC"))
            .Script("cut", "CONTACT_ADA: Hold on.\n<<unlock_clue(\"CUT_IN\")>>\nCONTACT_ADA: Never said.")
            .Caller("Ada", cells: ("dialogue", "cut"))
            .Caller("Bram", cells: [("unlock_clue", "CUT_IN"), ("participants", "Stranger")]);
        using var game = TestGame.InEpisode(story).TapTheRingClue();

        game.Tap("Accept").WaitToSee("Unknown").WaitToSee("Incoming call...");
        Assert.True(game.HasFound("END_Ada"));
        game.Tap("Accept").WaitToSee("Listen.");
        // The new call must show nothing of the one it replaced: neither its line, nor the line it
        // never reached, nor its caller.
        Assert.False(game.Sees("Hold on.") || game.Sees("Never said.") || game.Sees("Ada"));
    }

    [Fact]
    public void ACallThatIsCoveredIsOverAndDoesNotComeBack()
    {
        // FindClue rings the call without opening the Phone app, so the home screen lies beneath
        // it.
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada")).FindClue("RING").Tap("Accept");
        // Opening the contacts over the call ends it, so Back has to lead to the home screen and
        // not to the call.
        game.Navigate("ROVA_RU,People").Back().Settle();
        Assert.True(game.HasFound("END_Ada"));
        Assert.IsType<HomeScreen>(game.CurrentScreen);
    }

    [Fact]
    public void ACallWhoseDependenciesAreFoundRingsAfterOneThatWasShownDirectly()
    {
        // The empty unlock_clue replaces the usual RING, which leaves the dependency on END_Ada as
        // the trigger for Bram's call.
        var story = CallStory.Create().Caller("Ada").Caller("Bram", cells: [("unlock_clue", ""), ("dependencies", "END_Ada")]);
        using var game = TestGame.InEpisode(story).TapTheRingClue();
        game.Tap("Decline").Wait(1);
        Assert.Equal("Bram", game.CallOnScreen());
    }

    [Fact]
    public void ACallThatEndsTheEpisodeLeavesItCompletedOnDisk()
    {
        // The stray spaces and the empty entry show that the list is read leniently. Its last clue
        // ends the episode, which leads to the season selection.
        var story = CallStory.Create().Caller("Ada", cells: ("clues_unlocked_at_close", $" END_Ada ,, {StoryFixture.LastClue}"));
        using var game = TestGame.InEpisode(story).TapTheRingClue();
        game.Tap("Decline").WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName);

        // The file's raw text is searched for both key prefixes, so a completed episode must leave
        // no entry of either kind behind.
        var save = File.ReadAllText(PersistenceManager.Current.PersistedStateFilename!);
        Assert.DoesNotContain("current_call_", save, StringComparison.Ordinal);
        Assert.DoesNotContain("call_complete_", save, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only the exact value "no" makes a call outgoing: "No" keeps it ringing as an incoming one.
    /// The delay "soon" is no number, so its error is allowed and the call is answered at once,
    /// without "Calling..." being seen.
    /// </summary>
    [Theory]
    [InlineData("no", "1.5", false)]
    [InlineData("no", "soon", false)]
    [InlineData("No", "1.5", true)]
    public void OnlyAnOutgoingCallAnswersItself(string isIncoming, string delay, bool keepsRinging)
    {
        var story = CallStory.Create().AllowError("\"soon\" in the column seconds_before_answered")
            .Caller("Ada", cells: [("is_incoming", isIncoming), ("seconds_before_answered", delay)]);
        using var game = TestGame.InEpisode(story).TapTheRingClue();

        Assert.Equal(keepsRinging, game.Sees("Accept"));
        Assert.Equal(!keepsRinging && delay == "1.5", game.Sees("Calling..."));
        // With a delay of 1.5 and the first subtitle at 0.2, the line is due after about 1.7
        // seconds, within the 2 waited.
        Assert.Equal(!keepsRinging, game.Wait(2).Sees("It's me."));
    }

    [Fact]
    public void AnOutgoingCallHungUpBeforeItIsAnsweredIsOver()
    {
        var story = CallStory.Create().Caller("Ada", cells: [("is_incoming", "no"), ("seconds_before_answered", "3")]);
        using var game = TestGame.InEpisode(story).TapTheRingClue();
        game.WaitToSee("Calling...").Tap("End call").Settle().Settle();

        // Waiting 4 seconds outlasts the delay of 3, so a call that was still pending would have
        // answered itself by now.
        game.Relaunch(crash: true).Wait(4);
        Assert.True(game.HasFound("END_Ada"));
        Assert.Null(game.CallOnScreen());
    }

    [Fact]
    public void ATutorialStepRingsItsCallAndWaitsForItsEnd()
    {
        // The tutorial row names the call by phone, app and call id. RING is never found here, so
        // it is the step that makes the call ring.
        var story = CallStory.Create().Caller("Ada").Table("Tutorial", "id,next_tutorial,call_id\nFIRST_CALL,,ROVA_RU.Call=Ada");
        using var game = TestGame.InEpisode(story);
        game.Tap("Accept").WaitToSee("Listen.");
        // Answering is not enough: the step stays open while the call goes on, and its completion
        // must then survive the crash.
        Assert.False(TutorialManager.Current.GetTutorialElement("FIRST_CALL")!.Completed);

        game.Tap("End call").Settle().Relaunch(crash: true).Wait(1);
        Assert.True(TutorialManager.Current.GetTutorialElement("FIRST_CALL")!.Completed);
        Assert.Null(game.CallOnScreen());
    }
}
