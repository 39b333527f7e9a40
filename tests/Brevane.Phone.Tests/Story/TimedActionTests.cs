using static Brevane.Phone.Tests.Story.StoryTesting;

namespace Brevane.Phone.Tests.Story;

public class TimedActionTests
{
    private static StoryFixture Waiting(string extraArguments = "") =>
        Playing($"<<wait(1)>>\nNORA_K: hold on\n<<timed_action(\"lab\", 15{extraArguments})>>\nresults");

    private static TestGame Started(TestGame game) =>
        game.WaitUntil(() => game.Chat.TimedActionInfo is not null, what: "the action");

    private static double MinutesLeft(TestGame game) => Transient.GetFloat(TimedActionInfo.TimeLeftPrefix + ChatId) / 60;

    [Theory]
    [InlineData("", "Click here to open.", "Your investigation is waiting for you...")]
    [InlineData(", 1, \"For {t:WHO}, {t:WHO}, {t:OTHER}\", \"Lab\"", "Lab", "For Lee, Lee, {t:OTHER}")]
    public void An_action_holds_the_script_under_a_reminder_until_it_is_skipped(string arguments, string title, string message)
    {
        using var game = TestGame.InEpisode(Waiting(arguments));
        var services = new RecordedServices();
        Transient.SetString("WHO", "Lee");
        Started(game).OpenChat().Wait(5);
        Assert.Equal((TimeSpan.FromMinutes(15), title, message), services.Reminders["lab"]);

        game.Run(((ChatTimedActionItem)game.Chat.Events[^1]).SkipTime).PlayToEnd();

        Assert.Equal(["hold on", "results"], game.Rows);
        Assert.Equal((0, 0), (MinutesLeft(game), services.Reminders.Count));
    }

    [Fact]
    public void The_countdown_goes_on_across_a_relaunch_even_when_the_chat_is_opened_before_the_script_has_caught_up()
    {
        using var game = TestGame.InEpisode(Waiting());
        Started(game).Relaunch(away: TimeSpan.FromMinutes(10));
        Assert.Null(game.Chat.TimedActionInfo);

        Assert.Equal(5, MinutesLeft(Started(game.OpenChat())), tolerance: 0.1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void An_action_that_ran_out_while_the_game_was_closed_ends_once_the_chat_is_open(double secondsBeforeOpening)
    {
        using var game = TestGame.InEpisode(Waiting());
        Started(game).Relaunch(away: TimeSpan.FromMinutes(20)).Wait(secondsBeforeOpening);
        Assert.Equal(["hold on"], game.Rows);

        Assert.Equal(["hold on", "results"], game.OpenChat().PlayToEnd().Rows);
    }

    [Fact]
    public void Time_away_counts_and_an_ending_unseen_leaves_its_row_and_news()
    {
        using var game = TestGame.InEpisode(Waiting());
        Assert.Equal(12, MinutesLeft(Started(game).Minimise(180)), tolerance: 0.1);

        game.Minimise(800).PlayToEnd();
        Assert.True(game.Chat.ShowingNewContent && game.Chat.Events[1] is ChatTimedActionItem);
        Assert.Equal(["hold on", "results"], game.OpenChat().Rows);
    }

    [Fact]
    public void An_action_started_without_focus_keeps_running_when_focus_returns()
    {
        using var game = TestGame.InEpisode(Waiting());
        game.Run(() => PersistenceManager.Instance.OnApplicationFocus(false));

        Started(game).Run(() => PersistenceManager.Instance.OnApplicationFocus(true)).Wait(30);

        Assert.Equal(14.5, MinutesLeft(game), tolerance: 0.05);
    }
}
