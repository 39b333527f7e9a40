/*
 * Plays a two-phone story through the interface: a clue found in Nora's texts on the handset
 * brings Wick's chat to the first phone, and his script leads to the end of the episode. Story
 * builds the tables and script, Answer sends a reply, and TravelTo changes the time zone of the
 * whole process. The relaunch falls inside the script's timed action, so the test also covers a
 * wait that outlasts both a restart and a move between zones.
 */
using Brevane.Apps.Chats;
using static Brevane.Game.Testing.StoryFixture;

namespace Brevane.Phone.Tests.Story;

/// <summary>A small episode, played from its tutorial to its end by taps and the back key alone.</summary>
public sealed class WholeEpisodeTests : IDisposable
{
    private const string ChatViews = "ChatAppScreen\nChatMessagesAppScreen";
    private const string Alibi = "if anyone asks I was on the 00:40";
    private const string Finding = "Tobias asked Nora for an alibi";

    /// <summary>
    /// A line indented under an option runs once that option is sent. The timed action lasts 30
    /// minutes, which the relaunch and the countdown check are built around.
    /// </summary>
    private const string LabScript = """
        CONTACT_WICK: Got anything for me?
        -> Check the ferry log|CLUE_ALIBI
            CONTACT_ROVA_RU: Was he on that ferry?
        CONTACT_WICK: Give me half an hour.
        <<timed_action("log", 30)>>
        CONTACT_WICK: He never boarded.
        -> Close the case
            CONTACT_ROVA_RU: That will do.
        <<unlock_clue("CLUE_SOLVED")>>
        """;

    /// <summary>
    /// Read when the test object is created, before the test body changes TZ. Null means the
    /// variable was unset, and passing null back removes it again.
    /// </summary>
    private readonly string? _machineZone = Environment.GetEnvironmentVariable("TZ");

    public void Dispose() => TravelTo(_machineZone);

    [Fact]
    public void AnEpisodeIsPlayedToItsEndAcrossARelaunchInAnotherTimeZone()
    {
        TravelTo("Europe/London");
        using var game = TestGame.InEpisode(Story());

        game.Tap("This is your phone.").Tap("Messages").Settle();
        // Wick's row depends on CLUE_ALIBI, which is not found yet.
        Assert.False(game.Sees("Wick"));

        game.Back().Tap("Evidence").Tap("Texts").Tap("Nora").WaitToSee("That is worth a closer look.").Wait(1.2);
        game.Screenshot("tutorial-row").Tap(Alibi).WaitToSee(Finding).WaitUntilGone(Finding);
        Assert.Same(game.Handset, GameManager.Current.CurrentShowingVidovevedar);

        game.Back().Settle().Back().Settle().Back().Tap("Messages").Tap("Wick");
        Answer(game, "Check the ferry log").WaitToSee("Skip");

        TravelTo("Asia/Tokyo");
        game.Relaunch(away: TimeSpan.FromMinutes(29)).Tap("Messages").Tap("Wick").WaitToSee("Skip");
        // Shows that the move took effect; without it the checks below could pass in the old zone.
        Assert.Equal(TimeSpan.FromHours(9), TimeZoneInfo.Local.BaseUtcOffset);
        // 30 minutes less 29 away leaves 60 seconds, and the range allows up to 10 for reopening
        // the chat. The key ends in the script's name, "lab", not in the action's "log".
        Assert.InRange(Transient.GetFloat(TimedActionInfo.TimeLeftPrefix + "lab"), 50, 60);
        Assert.InRange(TimeStampDisplayer.StoryNow, new DateTime(2019, 11, 1, 4, 29, 0), new DateTime(2019, 11, 1, 4, 31, 0));

        // Longer than the 60 seconds that can be left.
        game.WaitToSee("He never boarded.", seconds: 70);
        // The exact list fails if the relaunch loses, repeats or reorders a line.
        Assert.Equal(
            ["Got anything for me?", "Was he on that ferry?", "Give me half an hour.", "He never boarded."],
            game.Rova.GetApp<ChatApp>()!.Chats.Single().Events.Select(item => item.Text));

        Answer(game, "Close the case").WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName);
        Assert.True(SeasonsManager.Current.IsEpisodeComplete(EpisodeId));
    }

    private static TestGame Answer(TestGame game, string option) => game.WaitToSee(option).Tap(option).Tap("Send");

    private static void TravelTo(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        // TimeZoneInfo keeps the local zone once read, so a new TZ goes unnoticed until the cache
        // is cleared.
        TimeZoneInfo.ClearCachedData();
    }

    /// <summary>
    /// Names must agree across rows: the tutorial's highlight_id is made of the app "Texts" and the
    /// chat id "nora".
    /// </summary>
    private static StoryFixture Story() => new StoryFixture()
        .App(Rova, "Messages", nameof(ChatApp), ChatViews, ("app_dressing", "RovaRuChatsScreen"))
        .HandsetApp()
        .App(Handset, "Texts", nameof(ChatApp), ChatViews, ("app_dressing", "ChatChats"))
        .Clue("CLUE_ALIBI", Finding)
        .Clue("CLUE_SOLVED", "", ("unlock_type", "AUTOMATIC"), ("run_logic", $"QlyLgcUnlockClue<{LastClue}>"))
        .Row(Rova + "_Chats", ("id", "lab"), ("name", "Wick"), ("dialogue", "lab"), ("dependencies", "CLUE_ALIBI"))
        .Script("lab", LabScript)
        .Row(Handset + "_Chats", ("id", "nora"), ("name", "Nora"), ("history", "nora"))
        .Row("nora", ("from", "CONTACT_NORA"), ("timestamp", "31/10/19 22:10"), ("text", "what favour"))
        .Row("nora", ("from", "CONTACT_HANDSET"), ("timestamp", "60"), ("text", Alibi), ("clue", "CLUE_ALIBI"))
        .Row("Tutorial", ("id", "WELCOME"), ("next_tutorial", ""), ("save_enabled", "yes"), ("highlight", "yes"),
            ("text", "This is your phone."))
        .Row("Tutorial", ("id", "ROW"), ("save_enabled", "yes"), ("screen_id", "HOME_HANDSET"), ("start_on_screen_show", "yes"),
            ("highlight", "yes"), ("highlight_id", "HANDSET.Texts_CHAT_LIST_ITEMS_nora"), ("chat_list_item_scroll_index", "1"),
            ("click_highlight", "yes"), ("annotation", "That is worth a closer look."));
}
