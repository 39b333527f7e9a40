/*
 * Plays an episode from outside: finishing it, leaving and re-entering it, closing the game for a
 * while, and checking what is kept or released. Each test builds a StoryFixture, enters it with
 * TestGame.InEpisode, drives it through TestGame until a condition holds, and then reads the
 * managers' static Current instances. GameManager.Instance is null once an episode has been left,
 * so tests wait for that before they look at what remains or enter again. The story clock tests
 * depend on the order of play, relaunch and reading, since each step starts from the time the last
 * one reached.
 */
using static Brevane.Phone.Tests.Story.StoryTesting;

namespace Brevane.Phone.Tests.Story;

public class EpisodeTests
{
    [Fact]
    public void TheLastClueCompletesTheEpisodeAndLeavesBeforeItsOwnEvent()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        // Created once the episode has been entered, so the list holds only the calls made from
        // here on.
        var services = new RecordedServices();
        // These handlers write into the same list as the services, so one assertion can check the
        // order of events and service calls together.
        GameManager.Current.SigAppEvent += appEvent => services.Calls.Add(appEvent.ToString());
        GameManager.Current.ExitToEpisodeSelect += () => services.Calls.Add("exit");

        game.FindClue(StoryFixture.LastClue).WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName);

        // Finding the clue completes the episode and leaves it before the clue's own ClueUnlocked
        // event goes out, which is why that event comes last. The whole list is compared, so an
        // extra or a repeated call fails too.
        Assert.Equal(
            [
                "EpisodeCompleted,,,ep1_harbour", "episode_end", "music stopped", "exit", "reminders dropped",
                "ClueUnlocked,,,CLUE_EPISODE_END",
            ],
            services.Calls);
        Assert.True(SeasonsManager.Current.IsEpisodeComplete(StoryFixture.EpisodeId));
    }

    [Fact]
    public void SetUpLogicRunsButPreloadedCluesSetNothingOff()
    {
        // OLD carries two things that finding it in play could set off, a text and a command that
        // unlocks EFFECT. The last clue is preloaded beside it, which in play would end the
        // episode.
        var story = new StoryFixture().Clue("SET_UP").Clue("EFFECT")
            .Clue("OLD", "Old news", ("run_logic", "QlyLgcUnlockClue<EFFECT>"))
            .Config("seasons/preload", ("ClueIds", new[] { "OLD", StoryFixture.LastClue }))
            .Episode(("PreLoadClues", "preload"), ("OnSetupLogic", " QlyLgc UnlockClue <SET_UP>"));
        using var game = TestGame.InEpisode(story);
        game.Wait(1);

        // SET_UP shows that the setup command ran, despite the blanks in its name. EFFECT is
        // missing, so OLD's command did not run.
        Assert.Equal(["SET_UP", "OLD", StoryFixture.LastClue], ClueManager.Current.FoundClues.Select(clue => clue.Id));
        Assert.Equal(SceneLoadingManager.EpisodeSceneName, game.SceneName);
        Assert.False(game.Sees("Old news"));
    }

    [Fact]
    public void MinimisingBetweenTheScenesCreationAndItsRestoreLosesNothing()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("A"));
        // The old episode has to be gone before the handler below is attached, so that the pause
        // falls in the new scene's start.
        game.FindClue("A").Run(ExitToEpisodeSelect.ShowMainScreen).WaitUntil(() => GameManager.Instance is null);
        var paused = false;
        SceneHost.ActiveSceneChanged += (_, _) =>
        {
            // Pauses and resumes at the moment the scene becomes active. A save written now could
            // replace the found clue with an empty state, which the last assertion would show.
            PersistenceManager.Current.OnApplicationPause(true);
            AppManager.Current.OnApplicationPause(true);
            AppManager.Current.OnApplicationPause(false);
            paused = true;
        };

        EnterAgain(game);

        // Without this the test could pass although no scene change had ever triggered the pause.
        Assert.True(paused);
        Assert.Equal(["A"], ClueManager.Current.FoundClues.Select(clue => clue.Id));
    }

    [Fact]
    public void LeavingReleasesEverythingThatTheEpisodeSubscribed()
    {
        // One chat gets a fifteen minute action and the other a 400 character message, so leaving
        // has long-running work to abandon.
        var story = Playing("<<timed_action(\"lab\", 15)>>").Script("other", $"NORA_K: {new string('a', 400)}")
            .HostedChat("typing", ("dialogue", "other"));
        using var game = TestGame.InEpisode(story);
        game.Run(ExitToEpisodeSelect.ShowMainScreen).WaitUntil(() => GameManager.Instance is null).Frames(5);

        Delegate?[] signals =
        [
            AppManager.sigTick, AppManager.sigAppBundlesLoaded, AppManager.sigAppMainReady, PersistenceManager.sigSaveState,
            PersistenceManager.sigOnEpisodeComplete, PersistenceManager.sigAfterFocusLost,
            PersistenceManager.sigAfterFocusRegained,
            ScreenManager.sigScreenShown, ClueManager.sigClueStateChanged, ClueCursor.sigPressedOnClue,
        ];
        // An event without listeners is null and counts as an empty list. Target is the object
        // that a handler is bound to, and is null for a static method, which passes the check
        // below.
        var listeners = signals.SelectMany(signal => signal?.GetInvocationList() ?? []).Select(listener => listener.Target);
        // Timers and chats may not remain in any state, whereas a component fails only if it has
        // been destroyed, because living ones may go on listening.
        Assert.DoesNotContain(listeners, target => target is EasyTimer or Chat or Component { IsDestroyed: true });
    }

    [Fact]
    public void AddressesAndIdsResolveToThePlayersPhoneOrElseTheFirstHandset()
    {
        using var game = TestGame.InEpisode(Hosted().AddHandset("SECOND").HostedChat(ChatId));
        var episode = GameManager.Current;

        Assert.Same(game.Handset, episode.GetHandset("SECOND"));
        Assert.Equal("SECOND", episode.GetVidovevedar(1)!.Id);
        Assert.Same(game.Host, episode.GetApp("ROVA_RU.Host"));
        // The ?? makes both lookups count: an address that runs on to a chat, and an app id
        // without its phone, must each give null.
        Assert.Null(episode.GetApp("ROVA_RU.Host.c1") ?? episode.GetApp("Host"));
        Assert.False(GameManager.Navigate(""));
        // An unknown app still leads to its phone's home screen, while the empty address above is
        // refused.
        Assert.Same(game.Handset.HomeScreen, game.Navigate("HANDSET,NO_SUCH_APP").CurrentScreen);
    }

    [Fact]
    public void TheStoryClockRunsOnWhileTheGameIsClosedAndHoldsAtItsLatestUntilAPauseMovesItOn()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        game.Run(() => GameManager.Current.StartStoryClock(At("04:00"), At("04:10"))).Wait(60);
        Assert.Equal(At("04:01"), TimeStampDisplayer.StoryNow);

        game.Relaunch(away: TimeSpan.FromMinutes(4));
        // Nine minutes were left before 04:10, so up to 4.5 may be added, and the four minutes
        // away count in full.
        Assert.Equal(At("04:05"), TimeStampDisplayer.StoryNow);
        game.Relaunch(away: TimeSpan.FromHours(3));
        // Now five minutes are left, so three hours away add only half of that, 2.5 minutes.
        Assert.Equal(At("04:07:30"), TimeStampDisplayer.StoryNow);

        // An explicit move is not held to the latest time: 04:07:30 and six minutes make 04:13:30,
        // past 04:10. After that neither play nor time away moves the clock.
        game.Run(() => GameManager.Current.StoryClock.MoveStoryClockOn(TimeSpan.FromMinutes(6)));
        game.Time.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(At("04:13:30"), TimeStampDisplayer.StoryNow);
        game.Relaunch(away: TimeSpan.FromHours(3));
        Assert.Equal(At("04:13:30"), TimeStampDisplayer.StoryNow);
    }

    /// <summary>
    /// Each episode's clock, from its start to its latest, left after some minutes of play and taken up again: the time away
    /// counts until it would take more than half of what is left before the latest, so a minute of play after the return
    /// still moves the clock on. Only a clock that play had already brought to its latest stays there.
    /// </summary>
    [Theory]
    [InlineData("04:00", "06:10", 10, 0, "04:10", "04:11")]
    [InlineData("04:00", "06:10", 10, 10, "04:20", "04:21")]
    [InlineData("04:00", "06:10", 10, 3 * 60, "05:10", "05:11")]
    [InlineData("04:00", "06:10", 10, 3 * 24 * 60, "05:10", "05:11")]
    [InlineData("06:52", "07:12", 10, 0, "07:02", "07:03")]
    [InlineData("06:52", "07:12", 10, 10, "07:07", "07:08")]
    [InlineData("06:52", "07:12", 10, 3 * 60, "07:07", "07:08")]
    [InlineData("07:20", "07:40", 4, 10, "07:32", "07:33")]
    [InlineData("07:20", "07:40", 4, 3 * 24 * 60, "07:32", "07:33")]
    [InlineData("07:20", "07:40", 30, 3 * 60, "07:40", "07:40")]
    public void TimeAwayLeavesTheClockRoomToMoveOnWithPlay(
        string start, string latest, int minutesPlayed, int minutesAway, string afterTheReturn, string afterAMinute)
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        game.Run(() => GameManager.Current.StartStoryClock(At(start), At(latest)));
        game.Time.Advance(TimeSpan.FromMinutes(minutesPlayed));

        // For 06:52 to 07:12 with ten minutes played, the clock stands at 07:02 with ten minutes
        // left. Ten minutes away would take more than half of them, so it returns at 07:07, and a
        // minute of play makes it 07:08.
        game.Relaunch(away: TimeSpan.FromMinutes(minutesAway));
        // Kept now, because StoryNow moves on with the minute that follows.
        var returned = TimeStampDisplayer.StoryNow;
        game.Time.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal((At(afterTheReturn), At(afterAMinute)), (returned, TimeStampDisplayer.StoryNow));
    }

    /// <summary>
    /// Parsed in the story's culture rather than the machine's, so that the order of day and month
    /// in 01/11/19 does not depend on where the test runs.
    /// </summary>
    private static DateTime At(string time) => DateTime.Parse("01/11/19 " + time, TimeStampDisplayer.StoryCulture);

    [Theory]
    [InlineData("", "PlatformCredits")]
    [InlineData(StoryFixture.EpisodeId, "EndCredits")]
    public void TheCreditsUnlockTheirClueWhenTheyEnd(string episodeId, string content)
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("SEEN"));
        var services = new RecordedServices();
        // Stays null if the callback never runs, and Assert.True fails on null as well as on
        // false. The callback looks the clue up itself, which proves that the clue is unlocked
        // before the caller is told.
        bool? foundByThen = null;
        GameManager.Current.PlayCredits(episodeId, "music", "Music", "SEEN", () => foundByThen = game.HasFound("SEEN"));
        Assert.Equal((content, false), (services.Credits!.ContentName, game.HasFound("SEEN")));

        // RecordedServices only keeps the request and plays nothing, so the test ends the credits
        // by hand.
        game.Run(services.Credits.OnComplete);

        Assert.True(foundByThen);
    }

    [Fact]
    public void AGlitchEndsWithItsEpisode()
    {
        // The glitch would last 60 seconds and the episode is left after about one, so only
        // leaving can bring it to zero.
        using var game = TestGame.InEpisode(new StoryFixture().Clue("A", "", ("run_logic", "QlyLgcGlitch<60,5>")));
        game.FindClue("A").Wait(1)
            .Run(ExitToEpisodeSelect.ShowMainScreen).WaitUntil(() => GameManager.Instance is null).Frames(2);
        Assert.Equal(0, Stage.Glitch);
    }

    /// <summary>
    /// Loads the boot scene and waits until a new GameManager shows a phone. It asks Instance,
    /// which is null between episodes, so the wait also covers the time before the new manager
    /// exists.
    /// </summary>
    private static void EnterAgain(TestGame game) =>
        game.Run(() => SceneHost.Find<SystemManager>()!.GetDependency<SceneLoadingManager>()!
            .LoadScene(SceneLoadingManager.Scene.Boot))
            .WaitUntil(() => GameManager.Instance?.CurrentShowingVidovevedar is not null);
}
