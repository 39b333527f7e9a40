/*
 * Tests how scripted conversations run: offering, typing and sending replies, resuming after a
 * relaunch, unread dots, forced chats, timed waits and broken story data. A test describes its
 * story with the helpers of ChatStory, plays it through TestGame as a player would, and compares
 * what is on screen with the chat's events, the log or the values published in Transient. Relaunch
 * is the usual way to test saving, since it starts the game again on the same device folder. Many
 * checks count messages, because a resumed script that repeats itself would show up as extra
 * texts.
 */
using static Brevane.Apps.Tests.Chats.ChatStory;

namespace Brevane.Apps.Tests.Chats;

public class ConversationTests
{
    /// <summary>
    /// Each reply has a label to pick, the player's own message and Nora's answer. Labels and
    /// messages differ, as in "fine" and "then", so a test can tell a picked reply from a typed
    /// one. The third reply stays hidden until CLUE_KEY is found.
    /// </summary>
    private const string Question = $"""
        CONTACT_NORA: Ask me, <hashtag>anything
        -> Where were you?
            {Me}: Where were you on Friday night, while the last ferry went out?
            CONTACT_NORA: At the ferry, like I said.
        -> Leave it <hashtag>fine
            {Me}: Leave it <hashtag>then
            CONTACT_NORA: Suit yourself.
        -> About the key | CLUE_KEY
            {Me}: I found the key.
            CONTACT_NORA: Oh.
        """;

    private static StoryFixture Asking() => Talking(Question).Clue("CLUE_KEY");

    /// <summary>
    /// Follows a reply through each stage, and relaunches after it was sent but before the answer
    /// has come.
    /// </summary>
    [Fact]
    public void AReplyIsPickedTypedAndSentAndTheAnswerSurvivesARelaunch()
    {
        using var game = TestGame.InEpisode(Asking());
        game.Open();
        // The first message takes time to arrive, so it is not there right after opening.
        Assert.False(game.Sees("Ask me"));

        // Send is tapped before anything is picked and must do nothing. The pick is then changed,
        // which has to replace the typed text and not add to it.
        game.WaitToSee("Ask me, #anything").Tap("Send").Tap("Leave it #fine").WaitToSee("Leave it #then");
        game.Tap("Where were you?").WaitToSee("Where were you on");
        // The reply is typed out bit by bit, so its beginning shows before its end does.
        Assert.False(game.Sees("went out?"));
        game.WaitToSee("went out?", 0.7).Screenshot("chat-reply").Tap("Send").Wait(0.6).Screenshot("chat-typing");
        Assert.False(game.Sees("Leave it"));

        game.Relaunch().Open().WaitToSee("At the ferry, like I said.").Wait(4);
        // Question, reply and answer: a fourth text would mean that the relaunch repeated one of
        // them.
        Assert.Equal(3, game.Texts().Count);
        // The script has run out, and that is what makes the back button glow.
        Assert.Equal(1, Transient.GetDouble(HeaderUI.BackGlowId));
    }

    [Fact]
    public void EnterSendsTheReplyThatIsReadyAndNothingElse()
    {
        using var game = TestGame.InEpisode(Asking());
        // Nothing has been picked yet, so Enter has nothing to send and the chat keeps its one
        // message.
        game.Open().WaitToSee("Leave it #fine").PressKey(Key.Enter).Wait(1);
        Assert.Single(game.Texts());

        game.Tap("Leave it #fine").WaitToSee("Leave it #then");
        // A reply is ready now, but a message box lies over the chat, and Enter must not reach
        // through it.
        game.Run(() => MessageBoxManager.Current.ShowMessageBox("In the way", "", MessageBoxManager.OkAction));
        game.Frames().PressKey(Key.Enter).Wait(1);
        Assert.Single(game.Texts());

        // With the box gone, the same key sends the reply that stayed ready.
        game.Tap("OK").Settle().PressKey(Key.Enter).WaitToSee("Suit yourself.").Screenshot("chat-enter");
        Assert.Equal(["Ask me, #anything", "Leave it #then", "Suit yourself."], game.Texts().Select(ChatText.ForDisplay));
    }

    [Fact]
    public void AClueRevealsAReplyAndWithdrawsTheOneThatWasPicked()
    {
        using var game = TestGame.InEpisode(Asking());
        game.Open().Tap("Leave it #fine").WaitToSee("Leave it #then");
        Assert.False(game.Sees("About the key"));

        // Finding the clue changes the offer and drops the pick, so Send has nothing to send and
        // the count below stays at one.
        game.FindClue("CLUE_KEY").WaitToSee("About the key").Tap("Send").Wait(2);
        Assert.Single(game.Texts());

        game.Say("About the key").WaitToSee("Oh.");
    }

    /// <summary>
    /// The reply marked "--&gt;" stands while later lines keep arriving. A clue, a reopening and a
    /// relaunch each rebuild the offer, and none of them may play a line again. The long last wait
    /// keeps the script running until the reply is sent.
    /// </summary>
    [Fact]
    public void LinesThatArriveUnderStandingRepliesAreNeverRepeatedByCluesOrReopening()
    {
        using var game = TestGame.InEpisode(Talking($"""
            CONTACT_NORA: one
            --> Interrupt
                {Me}: Stop there.
                CONTACT_NORA: What?
            CONTACT_NORA: two
            <<wait(3)>>
            CONTACT_NORA: three
            <<wait(20)>>
            """).Clue("CLUE_A"));
        game.Open().WaitToSee("Interrupt").FindClue("CLUE_A").WaitToSee("two").Back().Settle().Tap("Nora").WaitToSee("three");
        game.Relaunch().Open().Say("Interrupt").WaitToSee("What?");

        // "Stop there." comes after "three" because that line had arrived before the reply was
        // sent. A repeated line would shift the list and fail here.
        Assert.Equal(["one", "two", "three", "Stop there.", "What?"], game.Texts().Take(5));
    }

    /// <summary>
    /// Holds on to the offer object itself to show that sending through it does the same as tapping
    /// the button.
    /// </summary>
    [Fact]
    public void TheAnswerInProgressIsOneOfferThatAnySenderSendsAlike()
    {
        using var game = TestGame.InEpisode(Asking());
        game.Open().WaitToSee("Where were you?");
        Assert.True(game.Messages.TryGetChatRunner(game.Messages.Chats.Single(), out var runner));
        // The flag starts as true, so the false expected below can only come from the call to
        // Send.
        var (offer, sent) = (runner.ChatOptions!, true);
        game.Run(() => sent = offer.Send());
        Assert.False(sent);
        // Two of the three replies are visible; the third still waits for CLUE_KEY.
        Assert.Equal(2, offer.Items.Count(option => option.Visible));

        game.Tap("Leave it #fine").WaitToSee("Leave it #then");
        // Picked holds the reply's label, not the message it types, hence "fine" and not "then".
        Assert.Equal("Leave it #fine", ChatText.ForDisplay(offer.Picked?.OptionText));

        // What a key would do: send the offer's pick without the button.
        game.Run(() => sent = offer.Send()).WaitToSee("Suit yourself.");
        Assert.True(sent);
        // After sending, the runner has let go of the offer, the old object no longer waits for an
        // answer and its rows are gone.
        Assert.Equal((null, false, false), (runner.ChatOptions, offer.AwaitsAnswer, game.Sees("Where were you?")));
        Assert.Equal(["Ask me, #anything", "Leave it #then", "Suit yourself."], game.Texts().Select(ChatText.ForDisplay));
    }

    /// <summary>
    /// The rows are published in Transient under the chat's id and their index, which lets other
    /// code find them by name.
    /// </summary>
    [Fact]
    public void EachOptionRowIsPublishedUntilItsOwnRowGoes()
    {
        using var game = TestGame.InEpisode(Asking());
        string[] ids = ["Nora_TRAN_CHAT_OPTION_0", "Nora_TRAN_CHAT_OPTION_1"];
        game.Open().WaitToSee("Where were you?");
        Assert.All(ids, id => Assert.True(Transient.ContainsKey(id)));

        // Taps the node taken from Transient. Index 1 is "Leave it", so the answer "Suit
        // yourself." proves that the id led to the right row.
        game.Tap(Transient.GetObject<Node>(ids[1])!).Tap("Send").WaitToSee("Suit yourself.");
        Assert.All(ids, id => Assert.False(Transient.ContainsKey(id)));
    }

    [Fact]
    public void ManyRepliesScrollAndNeverCoverTheLastMessage()
    {
        // Nine replies, numbered 0 to 8, are more than fit on screen. Each block opens with a line
        // break, so the first can follow the wait command directly.
        var options = string.Concat(Enumerable.Range(0, 9).Select(index => $"\n-> reply {index}\n    {Me}: said {index}"));
        using var game = TestGame.InEpisode(Phones()
            .History(Rova, "Nora", "CONTACT_NORA,30/10/19 10:00,first,,,\n" + Lines(30), ("dialogue", "ask"))
            .Script("ask", "<<wait(3)>>" + options));
        game.Open().WaitToSee("reply 0").Wait(0.2);
        Assert.True(game.Sees("line 29") && !game.Sees("reply 8"));

        // The wheel turns over the replies, so it is their list that must scroll.
        game.Wheel(-20, at: new Vector2(375, 300)).Say("reply 8").WaitToSee("said 8");
    }

    [Fact]
    public void TheDotsFollowWhatIsNotYetSeenNewThreadsIncluded()
    {
        using var game = TestGame.InEpisode(Asking().Chat("Dev", "<<wait(1)>>\nCONTACT_DEV: Ahoy <hashtag>crew").Clue("CLUE_NEW")
            .History(Rova, "Juno", "CONTACT_NORA,30/10/19 10:00,new here,,,", ("dependencies", "CLUE_NEW")));
        // Follows the order of the story: Nora, Dev and then Juno. Juno's chat counts only once
        // CLUE_NEW unlocks it, so the list grows from two values to three.
        List<bool> Dots() => [.. game.Messages.Chats.Where(chat => chat.IsUnlocked()).Select(chat => chat.ShowingNewContent)];
        game.Tap("Messages").WaitToSee("Ahoy #crew").Screenshot("chat-list");
        // Opening Nora's chat reads it, while Dev's message stays unread and keeps the app's badge
        // on.
        game.Tap("Nora").WaitToSee("Where were you?").Settle().Back().Settle();
        Assert.Equal([false, true], Dots());
        Assert.True(game.Messages.NotifyUser);

        // A relaunch keeps what was unread as it was, the badge with it.
        game.Relaunch().Wait(1);
        Assert.Equal([false, true], Dots());
        Assert.True(game.Messages.NotifyUser);

        // Dev's chat is now read, but the clue has just brought Juno's, whose history counts as
        // new.
        game.Tap("Messages").Settle().FindClue("CLUE_NEW").Tap("Dev").Settle().Back().Settle();
        Assert.Equal([false, false, true], Dots());
        game.Tap("Juno").Settle().Back().Settle().Relaunch().Wait(1);
        Assert.Equal([false, false, false], Dots());
        Assert.False(game.Messages.NotifyUser);

        // An answer that arrives in the chat the player is looking at must not bring the badge
        // back.
        game.Tap("Messages").Settle().Tap("Nora").Say("Leave it #fine").WaitToSee("Suit yourself.");
        Assert.False(game.Messages.NotifyUser);
    }

    // A thread that a clue brings, or a conversation that a clue lets begin, begins while the player is elsewhere: the row
    // quotes its first message with the dot, as any other chat's row does, and opening it reads it.
    [Theory]
    [InlineData("dependencies")]
    [InlineData("dependencies_dialogue_start")]
    public void AThreadThatAClueBringsBeginsUnopenedAndItsRowQuotesItsFirstMessage(string column)
    {
        using var game = TestGame.InEpisode(
            Talking("CONTACT_NORA: it’s Nora", (column, "CLUE_NEW")).Clue("CLUE_NEW"));
        // The chat is taken from the model before the clue is found; Chats holds it even while it
        // is locked.
        var nora = game.Messages.Chats.Single();
        game.Tap("Messages").Settle().FindClue("CLUE_NEW").Wait(3).Settle().Screenshot("chat-list-new-thread");
        Assert.True(game.Sees("it’s Nora"));
        Assert.True(nora.ShowingNewContent);

        game.Tap("Nora").Settle().Back().Settle().Screenshot("chat-list-new-thread-read");
        Assert.True(game.Sees("it’s Nora"));
        Assert.False(nora.ShowingNewContent);
        // Opening the chat must not play its first message again.
        Assert.Single(game.Texts());
    }

    /// <summary>
    /// Refreshes the list on every poll while two messages come in, and gathers the sounds that
    /// have newly started.
    /// </summary>
    [Fact]
    public void EachMessageSoundsOnceHoweverOftenTheListIsRefreshed()
    {
        using var game = TestGame.InEpisode(Talking("<<wait(2)>>\nCONTACT_NORA: one\ntwo"));
        var (playing, started) = (new List<SFXInstance>(), new List<string>());
        game.Open().WaitUntil(() =>
        {
            game.Runtime.Run(game.List.RefreshContent);
            var now = SceneHost.FindAll<SFXInstance>().Where(sound => sound.IsPlaying).ToList();
            // Except leaves the instances that were not playing at the last poll, so a long sound
            // is counted once however many polls it spans.
            started.AddRange(now.Except(playing).Select(sound => sound.AudioSource.Clip!.Name));
            playing = now;
            return game.Sees("two");
        });

        // Sorted by name, since the order of starting is not the point: each of the two messages
        // has one typing and one arrival sound. Taps come from the test itself and are left out.
        Assert.Equal(["MessageReceived", "MessageReceived", "Typing", "Typing"], started.Where(name => name != "Tap").Order());
    }

    [Fact]
    public void GoingFromOneOpenChatToAnotherLeavesTheFirstBehind()
    {
        using var game = TestGame.InEpisode(Asking().History(Rova, "Dev", "CONTACT_DEV,30/10/19 10:00,old news,,,"));
        // Navigates straight to the other chat without going back, so the first screen gets no
        // back step to tidy up in.
        game.Open().WaitToSee("Where were you?").Navigate("ROVA_RU,Messages,Dev").WaitToSee("old news");

        Assert.False(game.Sees("Where were you?"));
        // Nora comes first in the list and Dev second, so only the chat now on screen may call
        // itself visible.
        Assert.Equal([false, true], game.Messages.Chats.Select(chat => chat.CurrentlyVisible));
    }

    /// <summary>
    /// The relaunch falls into the script's wait of 5 seconds. The chat has to return by itself and
    /// finish, and after that a further relaunch leaves the player on the home screen.
    /// </summary>
    [Fact]
    public void AForcedChatComesBackAfterARelaunchOnlyUntilItHasEnded()
    {
        using var game = TestGame.InEpisode(Phones().Clue("CLUE_A").ChatOn(
            Rova, "Nora", "CONTACT_NORA: Listen.\n<<wait(5)>>\nCONTACT_NORA: Go.",
            ("unlocked", "no"), ("dependencies", "CLUE_A"), ("force_view_on_unlock", "yes")));
        game.FindClue("CLUE_A").WaitToSee("Listen.").Relaunch().WaitToSee("Go.", 15);
        game.WaitUntil(() => game.Messages.Chats.Single().Halted);

        game.Relaunch().Wait(2);

        Assert.IsType<HomeScreen>(game.CurrentScreen);
    }

    /// <summary>
    /// Covers a forced chat on either phone, and one that stays open after its end because
    /// close_on_ended is "no".
    /// </summary>
    [Theory]
    [InlineData(Rova, "yes")]
    [InlineData(Handset, "yes")]
    [InlineData(Rova, "no")]
    public void AForcedChatHoldsThePlayerUntilItEnds(string phone, string closeOnEnded)
    {
        using var game = TestGame.InEpisode(Phones().Clue("CLUE_A").ChatOn(
            phone, "Nora", "<<change_name(\"Unknown\")>>\nCONTACT_NORA: Listen.\n<<wait(2)>>",
            ("dependencies", "CLUE_A"), ("force_view_on_unlock", "yes"), ("close_on_ended", closeOnEnded)));
        // The chat does not take over at once: shortly after the clue the player is still on the
        // home screen.
        game.FindClue("CLUE_A").Wait(0.4);
        Assert.IsType<HomeScreen>(game.CurrentScreen);

        // The back key is pressed while the script is in its wait and must not get the player out;
        // the header offers no way back either.
        game.WaitToSee("Listen.").Back().Settle();
        Assert.True(game.Sees("Unknown") && !game.Sees("Back"));
        Assert.IsType<ChatMessagesAppScreen>(game.CurrentScreen);

        game.Wait(6);
        // Without closing by itself the chat stays up and still hides its back button, but the
        // back key works now that it has ended. Both ways lead to the list of chats.
        if (closeOnEnded == "no")
        {
            Assert.False(game.Sees("Back"));
            game.Back().Settle();
        }

        Assert.IsType<ChatAppScreen>(game.CurrentScreen);
    }

    [Fact]
    public void ClosingAChatUnlocksItsOwnCluesAndThoseOfItsParticipants()
    {
        // Participants are separated by line breaks in one cell. Closing looks for a clue named
        // CLUE_ plus the contact's id, which the story declares for Nora and not for Dev.
        using var game = TestGame.InEpisode(Talking(
                "CONTACT_NORA: Hi", ("participants", "CONTACT_DEV\nCONTACT_NORA"), ("clue_unlocked_at_close", "CLUE_READ"))
            .Clue("CLUE_CONTACT_NORA").Clue("CLUE_READ"));
        game.Open();
        Assert.False(game.HasFound("CLUE_READ") || game.HasFound("CLUE_CONTACT_NORA"));

        game.Tap("Back").Settle();
        Assert.True(game.HasFound("CLUE_READ"));
        // The origin joins the phone, the app and the chat's id, which records where the contact
        // was found.
        Assert.Equal("ROVA_RU.MessagesNora", ClueManager.Current.GetClue("CLUE_CONTACT_NORA")!.originId);
    }

    /// <summary>
    /// The timed action of 2 minutes counts down on screen, and "Skip" ends it early.
    /// </summary>
    [Fact]
    public void AWaitCountsDownAndCanBeSkipped()
    {
        using var game = TestGame.InEpisode(
            Talking("CONTACT_NORA: Hold on\n<<timed_action(\"lab\", 2)>>\n<<wait(1, \"Later\")>>\nDone"));
        game.StartAnalytics().Open().WaitToSee("Waiting for news").Wait(1);
        // The captions are compared over 30 seconds, so a countdown that stands still fails the
        // test.
        var before = Sight.Captions();
        game.Wait(30).Screenshot("chat-wait");
        Assert.NotEqual(before, Sight.Captions());

        game.Back().Wait(3).Screenshot("chat-list-wait").Tap("Nora").Tap("Skip").WaitToSee("Done", 5);
        // The label of the second wait, "Later", stays in the conversation as an entry of its own.
        Assert.Equal(["Hold on", "Later", "Done"], game.Texts());
        Assert.True(game.Sees("Later") && !game.Sees("Skip"));
        // The full wait is 120 seconds. The test lets 1 + 30 + 3 = 34 pass, plus the moments for
        // screens to settle, which leaves a remainder in the eighties.
        Assert.Matches("Nora.*120.*8[0-9]", Assert.Single(game.Reported("skip_time_true")));
    }

    // A renamed script column would leave every chat with its history alone, and the story waiting for a reply.
    [Fact]
    public void AChatsTableThatHasLostItsScriptColumnSaysSo()
    {
        const string Lost = "Table 'ep1_harbour/ROVA_RU_Other.csv', row 1: the header lacks the column 'dialogue'";
        // The filename cell makes the app read ROVA_RU_Other, whose header says "script" where
        // "dialogue" is expected. The chat is still listed, so the log is what gives the mistake
        // away.
        using var game = TestGame.InEpisode(Phones(("filename", "Other"))
            .Table("ROVA_RU_Other", "id,name,script,start_node\nkept,Kept,nora,Start").AllowError(Lost));

        game.Tap("Messages").WaitToSee("Kept");
        Assert.Contains(game.Logged, entry => entry.Message.Contains(Lost, StringComparison.Ordinal));
    }

    // A script changed under a save would otherwise leave the chat without replies for good, and the player none the wiser;
    // started again, it must not show its opening lines under the ones that the chat already holds.
    [Fact]
    public void ASaveInANodeThatTheScriptNoLongerHasIsToldAndTheChatStartsAgainWithoutRepeatingItself()
    {
        const string Told = "A conversation could not go on from where it was saved, so it starts again from its beginning.";
        // Ends in an empty line so that the next node's title starts on a line of its own.
        const string Opening = """
            title: Start
            ---
            CONTACT_NORA: First.
            -> Ask
                CONTACT_NORA: Asked.
            [[Later]]
            ===

            """;
        using var game = TestGame.InEpisode(Talking(Opening + """
            title: Later
            ---
            CONTACT_NORA: Second.
            -> Go on
                CONTACT_NORA: Third.
            ===
            """).AllowError("No node named Later").AllowError("the saved place cannot be resumed"));
        // Plays on into the node "Later", so that is the place the save points to.
        game.Open().Tap("Ask").Tap("Send").WaitToSee("Go on");

        // Renames both the jump and the node behind it, leaving the saved name without a match.
        File.WriteAllText(ScriptFile(game), Opening.Replace("Later", "Renamed", StringComparison.Ordinal)
            + "title: Renamed\n---\nCONTACT_NORA: Again.\n-> Here\n    CONTACT_NORA: Yes.\n===\n");
        game.Relaunch().WaitToSee(Told).Screenshot("chat-resume-lost").Open().Tap("Ask").Tap("Send").WaitToSee("Here");
        // "Ask" is picked a second time, yet "First." and "Asked." appear once, because lines the
        // chat already holds are not added again. "Second." stays from before the change.
        Assert.Equal(["First.", "Asked.", "Second.", "Again."], game.Texts());
        Assert.Contains(game.Logged, entry => entry.Message.Contains("Nora.txt: No node named Later", StringComparison.Ordinal));
    }

    // A script that no longer compiles cannot run at all: the player hears just that, and the saved place waits for a mend.
    [Fact]
    public void AChatWhoseScriptNoLongerCompilesIsToldAsNotLoadedAndKeepsItsPlaceForTheMend()
    {
        const string Script = """
            CONTACT_NORA: First.
            -> Go on
                CONTACT_NORA: Second.
            """;
        using var game = TestGame.InEpisode(Talking(Script).AllowError("does not compile").AllowError("Unable to load"));
        game.Open().WaitToSee("Go on");

        // The doubled "and" keeps the script from compiling, unlike a missing node, which is found
        // only on resuming.
        File.WriteAllText(ScriptFile(game), "title: Start\n---\n<<if true and and false>>\n<<endif>>\n===\n");
        game.Relaunch().WaitToSee("The conversation with Nora could not be loaded.");
        // The message about starting again would be wrong here, since the saved place is kept.
        Assert.False(game.Sees("could not go on"));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("Program is null", StringComparison.Ordinal));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("Nora.txt", StringComparison.Ordinal));

        // Writes the title and separators itself, because this goes past the fixture and straight
        // to the file. Going on from the saved replies, "First." must not come twice.
        File.WriteAllText(ScriptFile(game), "title: Start\n---\n" + Script + "\n===\n");
        game.Relaunch().Open().Tap("Go on").Tap("Send").WaitToSee("Second.");
        Assert.Equal(["First.", "Second."], game.Texts());
    }

    /// <summary>
    /// The path is that of the script of the chat "Nora" in the game's own content folder, so a
    /// write takes effect at the next relaunch.
    /// </summary>
    private static string ScriptFile(TestGame game) =>
        Path.Combine(game.Device.ContentFolder, "bundles", StoryFixture.EpisodeId, "Nora.txt");

    [Fact]
    public void ARowWithoutAnIdIsReportedAndTheOthersLoad()
    {
        using var game = TestGame.InEpisode(Phones(("filename", "Other"))
            .Table("ROVA_RU_Other", "id,name\n,Lost\nkept,Kept").AllowError("doesn't contain an id - id = ,name = Lost"));

        game.Tap("Messages").WaitToSee("Kept");
        // The header is row 1, so the row without an id is row 2.
        Assert.Contains(game.Logged, entry => entry.Message.Contains("ep1_harbour/ROVA_RU_Other.csv, row 2", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWaitForTheOfferOfHelpStartsAgainOnEveryVisit()
    {
        using var game = TestGame.InEpisode(Phones(("additional_config", "ENABLE_BOT_CHAT")));
        // Ten seconds are spent in the app in all, but never more than five at a stretch. If the
        // visits were added up, the offer would come sooner than the last wait allows.
        game.Tap("Messages").Wait(5).Back().Wait(5).Tap("Messages").Wait(5);
        Assert.False(game.Sees("Need some help?"));
        game.WaitToSee("Need some help?", 4);
    }

    [Fact]
    public void ALockedChatIsUnlistedAndGivesNothingWhenClosedAndThePhoneMaySleepAgain()
    {
        using var game = TestGame.InEpisode(Phones().Clue("CLUE_A").Clue("CLUE_CONTACT_NORA")
            .History(Rova, "Secret", "CONTACT_NORA,30/10/19 10:00,hush,,,",
                ("dependencies", "CLUE_A"), ("participants", "CONTACT_NORA")));
        // The list hides the locked chat, but navigation by name still opens it, which is how the
        // test gets inside.
        game.Tap("Messages").WaitToSee("No conversations yet.").Navigate("ROVA_RU,Messages,Secret").Settle();
        Assert.True(game.Sees("hush") && Device.Current.KeepAwake.Enabled);

        game.Back().Settle();
        // Closing a chat normally gives its participants' clues, but not while it is locked.
        // Leaving also ends the hold that kept the phone awake.
        Assert.False(game.HasFound("CLUE_CONTACT_NORA") || Device.Current.KeepAwake.Enabled);
        game.FindClue("CLUE_A").WaitToSee("Secret");
    }

    [Fact]
    public void AForcedChatThatIsStillDueEndsWithTheEpisode()
    {
        using var game = TestGame.InEpisode(
            Talking("CONTACT_NORA: Listen.", ("dependencies", "CLUE_A"), ("force_view_on_unlock", "yes")).Clue("CLUE_A"));
        // Taken before the episode ends, so the check below looks at the same app that had the
        // chat due.
        var app = game.Messages;
        // Leaves the episode right after the clue, within the delay before a forced chat opens.
        // The wait gives a leftover timer the chance to open it wrongly.
        game.FindClue("CLUE_A").Run(GameManager.Current.ExitToEpisodeSelectScreen).Wait(2);

        Assert.Null(app.LastChat);
    }

    [Theory]
    [InlineData("ENABLE_BOT_CHAT", true)]
    [InlineData("", false)]
    public void OnlyAnAppWithABotOffersHelpAfterAWhile(string config, bool offersHelp)
    {
        using var game = TestGame.InEpisode(Phones(("additional_config", config)));
        game.Tap("Messages").WaitToSee("No conversations yet.");
        Assert.False(game.Sees("Need some help?"));

        // Nine seconds is past the point at which the offer appears, so its absence without the
        // option is not a matter of waiting too short.
        Assert.Equal(offersHelp, game.Wait(9).Screenshot($"chat-bot-{offersHelp}").Sees("Need some help?"));
    }

    [Fact]
    public void TheButtonOfACarouselOpensTheChosenChatOrGivesWayToANotice()
    {
        // Builds a replacement for the view of ChatAppScreen: a sideways list that snaps to one
        // chat, a button to open it and a notice. The same snap object goes to both list and
        // button, so the button knows which chat is chosen.
        var carousel = new Template<ChatAppScreen>(screen =>
        {
            var list = screen.ListView = ListScrollRect.Build(direction: ScrollDirection.Horizontal);
            var snap = new ListScrollSnap { ListView = list };
            var (open, notice) = (Button("Open").DockBottom(88), Label(Font.Body, text: "None"));
            return new Node().With(new ChatListButton { ListScrollSnap = snap, Button = open, UnavailableText = notice })
                .Holding(list.With(snap), notice, open);
        });
        using var game = TestGame.InEpisode(Talking("CONTACT_NORA: Hello", ("dependencies", "CLUE_A")).Clue("CLUE_A")
            .With(catalogue => catalogue.AddView(nameof(ChatAppScreen), carousel)));
        // The only chat is locked, so the notice takes the button's place.
        Assert.False(game.Tap("Messages").Settle().WaitToSee("None").Sees("Open"));

        game.Back().Settle().FindClue("CLUE_A").Tap("Messages").Tap("Open").WaitToSee("Hello");
    }

    [Fact]
    public void TheGenericMessengerResumesItsScriptWithoutDoublingIt()
    {
        // Uses a bare fixture, not Phones, because this messenger has its own app type and reads
        // the table "Chats", whose name carries no phone.
        using var game = TestGame.InEpisode(new StoryFixture()
            .App(Rova, "Crewline", "Qly.UI.TestChatApp", "", ("app_dressing", "DidAvUdizMessengerChat"))
            .Script("crew", "CONTACT_DEV: one\ntwo\nthree")
            .Row("Chats", ("id", "crew"), ("name", "Night crew"), ("dialogue", "crew")));
        game.Tap("Crewline").Settle().Screenshot("chat-landing");
        Assert.Equal((Space.Margin, Space.Margin), Sight.Sides("Open channels"));
        game.Tap("Open channels").Tap("Night crew").Settle().WaitToSee("one");

        game.Relaunch().Tap("Crewline").Tap("Open channels").Tap("Night crew").Settle().WaitToSee("three").Wait(5);
        // The relaunch came after "one", so a script started from the top would show that line
        // twice.
        Assert.Equal(["one", "two", "three"], game.Rova.GetApp<ChatAppBase>()!.Chats[0].Events.Select(item => item.Text));
    }

    [Fact]
    public void TheTitleFollowsTheChatsNameAndOnlyItsOwnHaltLightsTheBackButton()
    {
        using var game = TestGame.InEpisode(Talking("CONTACT_NORA: one\n<<wait(2)>>\n<<change_name(\"Nora, at the quay\")>>\ntwo"));
        game.Open().WaitToSee("one");
        Assert.False(game.Sees("Nora, at the quay"));

        var app = game.Messages;
        // Each event differs from the open chat in one part: the phone, the app or the chat. None
        // of them may light the back button.
        foreach (var (phone, appId, chat) in new[] { (Handset, app.LocalId, "Nora"), (Rova, "Photos", "Nora"), (Rova, app.LocalId, "Dev") })
            game.Run(() => GameManager.Current.SendAppEvent(new AppEvent(AppEventType.ChatHalted, phone, appId, chat)));
        Assert.Equal(0, Transient.GetDouble(HeaderUI.BackGlowId));

        // Now the chat's own script ends, and that halt does light the button.
        game.WaitToSee("two").WaitToSee("Nora, at the quay").Wait(5);
        Assert.Equal(1, Transient.GetDouble(HeaderUI.BackGlowId));
    }

    [Fact]
    public void AChatRenamedWhileItsScreenSlidesAwayLeavesTheNextScreensTitleAlone()
    {
        using var game = TestGame.InEpisode(Talking("CONTACT_NORA: one"));
        var chat = ((ChatMessagesAppScreen)game.Open().WaitToSee("one").CurrentScreen!).Chat!;

        // Two frames in, the old screen is still sliding away and may still be listening for its
        // chat's name.
        game.Back().Frames(2).Run(() => chat.SetName("Nora, at the quay")).Settle();
        Assert.True(game.Sees("Nora, at the quay"));
        // The new name belongs in the chat's row; finding it inside a header would mean that the
        // leaving screen wrote over the next screen's title.
        Assert.DoesNotContain(Sight.Showing("Nora, at the quay"), item => item.Graphic.Node.GetInParents<HeaderUI>() is not null);
    }
}
