/*
 * Checks the timed action that holds up a chat's script, through skipping, relaunching, minimising
 * and loss of focus. Waiting supplies a script with one line before a fifteen minute action and
 * one after it, so the rows show whether the script has got past the action. Started waits until
 * the action is under way, and MinutesLeft reads its countdown from the transient store.
 */
using static Brevane.Phone.Tests.Story.StoryTesting;

namespace Brevane.Phone.Tests.Story;

public class TimedActionTests
{
    /// <summary>
    /// The extra arguments are placed straight after 15, so they have to begin with a comma.
    /// </summary>
    private static StoryFixture Waiting(string extraArguments = "") =>
        Playing($"<<wait(1)>>\nNORA_K: hold on\n<<timed_action(\"lab\", 15{extraArguments})>>\nresults");

    /// <summary>
    /// Also needed after a relaunch, when the info is null until the script has reached the action
    /// again.
    /// </summary>
    private static TestGame Started(TestGame game) =>
        game.WaitUntil(() => game.Chat.TimedActionInfo is not null, what: "the action");

    /// <summary>
    /// The store holds seconds, and the test of skipping expects zero there once the action is
    /// over.
    /// </summary>
    private static double MinutesLeft(TestGame game) => Transient.GetFloat(TimedActionInfo.TimeLeftPrefix + ChatId) / 60;

    [Theory]
    [InlineData("", "Click here to open.", "Your investigation is waiting for you...")]
    [InlineData(", 1, \"For {t:WHO}, {t:WHO}, {t:OTHER}\", \"Lab\"", "Lab", "For Lee, Lee, {t:OTHER}")]
    public void AnActionHoldsTheScriptUnderAReminderUntilItIsSkipped(string arguments, string title, string message)
    {
        using var game = TestGame.InEpisode(Waiting(arguments));
        var services = new RecordedServices();
        // Set before the action starts, so that its reminder can use it. OTHER is never set and
        // stays in the message as written.
        Transient.SetString("WHO", "Lee");
        Started(game).OpenChat().Wait(5);
        Assert.Equal((TimeSpan.FromMinutes(15), title, message), services.Reminders["lab"]);

        var before = TimeStampDisplayer.StoryNow;
        game.Run(((ChatTimedActionItem)game.Chat.Events[^1]).SkipTime);
        // Five of the 900 seconds have been waited out, so skipping moves the story clock on by
        // the remaining 895.
        Assert.Equal(15 * 60 - 5, (TimeStampDisplayer.StoryNow - before).TotalSeconds, tolerance: 1.5);
        game.PlayToEnd();

        Assert.Equal(["hold on", "results"], game.Rows);
        Assert.Equal((0, 0), (MinutesLeft(game), services.Reminders.Count));
    }

    [Fact]
    public void TheCountdownGoesOnAcrossARelaunchEvenWhenTheChatIsOpenedBeforeTheScriptHasCaughtUp()
    {
        using var game = TestGame.InEpisode(Waiting());
        Started(game).Relaunch(away: TimeSpan.FromMinutes(10));
        Assert.Null(game.Chat.TimedActionInfo);

        // The chat is opened before the wait for the action. Fifteen minutes less the ten away
        // leave five.
        Assert.Equal(5, MinutesLeft(Started(game.OpenChat())), tolerance: 0.1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void AnActionThatRanOutWhileTheGameWasClosedEndsOnceTheChatIsOpen(double secondsBeforeOpening)
    {
        using var game = TestGame.InEpisode(Waiting());
        Started(game).Relaunch(away: TimeSpan.FromMinutes(20)).Wait(secondsBeforeOpening);
        // Twenty minutes outlast the action, yet the script stays held before "results" until the
        // chat is opened.
        Assert.Equal(["hold on"], game.Rows);

        Assert.Equal(["hold on", "results"], game.OpenChat().PlayToEnd().Rows);
    }

    [Fact]
    public void TimeAwayCountsAndAnEndingUnseenLeavesItsRowAndNews()
    {
        using var game = TestGame.InEpisode(Waiting());
        // Minimise takes seconds: 180 are three minutes, which leaves twelve.
        Assert.Equal(12, MinutesLeft(Started(game).Minimise(180)), tolerance: 0.1);

        // 800 seconds outlast the 720 that are left, so the action ends with the chat unopened.
        // Its row stays at index 1 until the chat is opened, and then goes.
        game.Minimise(800).PlayToEnd();
        Assert.True(game.Chat.ShowingNewContent && game.Chat.Events[1] is ChatTimedActionItem);
        Assert.Equal(["hold on", "results"], game.OpenChat().Rows);
    }

    [Fact]
    public void AnActionStartedWithoutFocusKeepsRunningWhenFocusReturns()
    {
        using var game = TestGame.InEpisode(Waiting());
        // Focus is lost before the action starts, so its countdown begins without focus and must
        // survive the return.
        game.Run(() => PersistenceManager.Current.OnApplicationFocus(false));

        Started(game).Run(() => PersistenceManager.Current.OnApplicationFocus(true)).Wait(30);

        Assert.Equal(14.5, MinutesLeft(game), tolerance: 0.05);
    }
}
