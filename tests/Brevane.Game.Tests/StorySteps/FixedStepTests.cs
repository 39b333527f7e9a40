/*
 * Runs single story steps by name in a live episode and checks what they leave behind: clues,
 * season flags, visit counts, credits, videos and what is on the screen. Each test builds a
 * StoryFixture with just the tables and media its step needs, and Run hands the step to the
 * scene's QlyLogicRunner. Flags and progress last from one step to the next within a game, so the
 * order of the steps matters. TwoSeasons and TobiasPhone supply the set-ups that several tests
 * share.
 */
using System.Globalization;
using Brevane.Game.Credits;

namespace Brevane.Game.Tests.StorySteps;

public sealed class FixedStepTests
{
    private const string Replay = "PLAYER_REPLAY";
    private const string Tobias = "CONTACT_TOBIAS";

    private static SeasonsManager Seasons => SeasonsManager.Current;

    [Fact]
    public void EachEndingRollsToItsOwnClueAndTheLastTwoToggleTheReplay()
    {
        (string Step, string Clue, bool Replaying)[] endings =
        [
            ("QlyLgcEpFourEnd", "CLUE_EPISODE_4_END", false),
            ("QlyLgcEpFiveEnd", "CLUE_EPISODE_5_END", true),
            ("QlyLgcEpSixEnd", "CLUE_EPISODE_6_END", false),
            .. Enumerable.Range(1, 5).Select(number => ($"QlyLgcs2Ep{number}End", $"CLUE_S2E{number}_END", false)),
        ];
        // Adds every ending's clue to one story, so that a single game can run through them all.
        using var game = TestGame.InEpisode(endings.Aggregate(TwoSeasons(), (story, ending) => story.Clue(ending.Clue)));

        // The replay flag carries over from ending to ending: Five sets it, Six clears it, and the
        // second season's endings must leave it false.
        foreach (var (step, clue, replaying) in endings)
        {
            Run(game, step);
            // While the credits roll the flag has already changed but the clue is still missing.
            // Leaving them with the back key is what brings the clue.
            Assert.Equal((false, replaying), (game.HasFound(clue), Seasons.GetSeasonFlag(Replay)));
            Assert.True(game.Back().HasFound(clue), step);
        }
    }

    [Theory]
    [InlineData(true, "dawn")]
    [InlineData(false, "dusk")]
    public void TheSecondSeasonsReplayRollsTwiceToTheMusicOfItsPath(bool goodPath, string music)
    {
        const string Tracks = """
            { "Tracks": [{ "Id": "season_002_good_path", "Asset": "dawn" }, { "Id": "season_002_other_path", "Asset": "dusk" }] }
            """;
        using var game = TestGame.InEpisode(
            TwoSeasons().Clue("CLUE_S2E6_END").Sound("dawn", 1).Sound("dusk", 1).File("CreditTracks.json", Tracks));
        // The season is named here because the flags belong to the second season, whichever one is
        // being played.
        Seasons.SetSeasonFlag(Replay, "season_002", true);
        Seasons.SetSeasonFlag("ON_GOOD_PATH", "season_002", goodPath);

        // The back key ends the first roll, and the title of the platform's credits shows that the
        // second has begun.
        Run(game, "QlyLgcs2Ep5End").Back().WaitToSee("The whole game");
        Assert.True(game.HasFound("CLUE_S2E6_END"));
        // Single also proves that the first credits screen has gone.
        Assert.Equal(music, Assert.Single(SceneHost.FindAll<CreditsScreen>()).Node.Get<SoundSource>()!.Clip!.Name);
        game.Back().WaitUntil(() => SceneHost.Find<CreditsScreen>() is null, 3);
    }

    [Fact]
    public void TheFirstSeasonsReplayForgetsTheCluesOnlyOnce()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("OLD"));
        game.FindClue("OLD").Run(() => PersistenceManager.Current.SaveState());
        // Without the replay flag the step leaves the clues alone.
        Assert.Contains("OLD", SavedAfterTheStep());

        Seasons.SetSeasonFlag(Replay, true);
        Assert.Empty(SavedAfterTheStep());
        // The crash leaves no chance of a later save, so the step itself must have stored that it
        // has done its work.
        game.Relaunch(crash: true);
        Assert.True(Seasons.GetSeasonFlag("HAS_SET_REPLAY"));

        game.FindClue("OLD").Run(() => PersistenceManager.Current.SaveState());
        // The clue found since then survives the step, because HAS_SET_REPLAY is already set.
        Assert.Contains("OLD", SavedAfterTheStep());

        IEnumerable<string> SavedAfterTheStep()
        {
            Run(game, "QlyLgcS1Ep5And6Start");
            return PersistenceManager.Current.SeasonProgressState.GetStrings(SeasonsManager.FoundCluesKey)!;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSecondSeasonsReplayForgetsVisitsUnlessItIsUnderWay(bool underWay)
    {
        using var game = TestGame.InEpisode(TwoSeasons());
        Seasons.SetSeasonFlag(Replay, underWay);
        // One visit is planted, so that forgetting it can be told from there never having been
        // any.
        GameManager.Current.SetNodeVisitedCount("nora", "Start", 1);

        Run(game, "QlyLgcS2Ep6Start");
        Assert.Equal(underWay, GameManager.Current.TryGetNodeVisitedCount("nora", "Start", out _));
        // Where the replay was already under way the step changes nothing: the visit stays and
        // season_002 gets no flag. Otherwise the visit goes and the flag is set.
        Assert.Equal(!underWay, Seasons.GetSeasonFlag(Replay, "season_002"));
    }

    [Fact]
    public void TheFourthEpisodesReplayOpensWithItsVideoInPlaceOfTheFirstCall()
    {
        // The step is named as the episode's set-up logic, so it runs while the episode opens and
        // needs no call to Run.
        using var game = TestGame.InEpisode(new StoryFixture().Video("alt-replay-intro", 30)
            .Episode(("OnSetupLogic", "QlyLgcSetupEp4Replay")).Table("Tutorial", "id,next_tutorial\n01_TUTORIAL_START_CALL,"));

        // The first call counts as completed, which keeps it from competing with the video.
        Assert.True(TutorialManager.Current.GetTutorialElement("01_TUTORIAL_START_CALL")!.Completed);
        Assert.Equal("alt-replay-intro", SceneHost.Find<SkippableVideoPlayer>()!.Node.GetInChildren<VideoPlayer>()!.Clip!.Name);
    }

    [Theory]
    [InlineData("en", 750, 1334, "Remote wipe in progress", "wipe")]
    [InlineData("fr", 1800, 1000, "Effacement à distance en cours", "wipe-fr-wide")]
    public void TheWipeWarnsAndHoldsThePlayerInTheDocksChat(string language, int width, int height, string warning, string shot)
    {
        using var game = TestGame.InEpisode(TobiasPhone()
            .App(Tobias, "APP_CHAT", "ChatApp", "ChatAppScreen\nChatMessagesAppScreen", ("app_dressing", "ChatChats"))
            .Row("CONTACT_TOBIAS_Chats", ("id", "CHAT_DOCKS"), ("name", "Docks"), ("history", "history_docks"))
            .Table("history_docks", """
                from,timestamp,text,attachment,clue,clue_times
                CONTACT_DOCKS,01/11/19 03:58,Who is this? This phone was reported lost.,,,
                CONTACT_DOCKS,01/11/19 03:59,Stay where you are.,,,
                """), new LaunchChoices(Language: language));

        Run(game.Resize(width, height), "QlyEndEpisode5").WaitToSee(warning, 1).Wait(1).Screenshot(shot);
        var text = Sight.Showing(warning).Single().Graphic.Node.WorldRect;
        // Both ends of the text must keep the margin within the column, which matters most in
        // French and on the wide screen.
        Assert.InRange(text.XMin, Stage.Column.XMin + Space.Margin, Stage.Column.XMax - Space.Margin);
        Assert.InRange(text.XMax, Stage.Column.XMin + Space.Margin, Stage.Column.XMax - Space.Margin);
        // The chat makes room for the card, which covers none of its messages.
        var card = Stage.Root.Subtree().Single(node => node.Name == "HandsetTerminatingWarning");
        // Heights grow upwards, so the message's top edge must lie below the card's bottom edge.
        Assert.True(Sight.Showing("Who is this? This phone was reported lost.").Single().Graphic.Node.WorldRect.YMax < card.WorldRect.YMin);
        // The band of light is on its track all through a lap but for the instants at its ends.
        var track = card.Subtree().Single(node => node.Get<Clip>() is not null);
        // Takes 16 samples a tenth of a second apart, 1.6 seconds in all. Count draws them one by
        // one, and each moves the game on before the band is measured; one sample may catch it off
        // the track.
        var away = Enumerable.Range(0, 16).Select(_ => game.Wait(0.1).Frames()).Count(_ => !track.Children.Single().WorldRect.Overlaps(track.WorldRect));
        Assert.InRange(away, 0, 1);
        Assert.Same(game.Handset, GameManager.Current.CurrentShowingVidovevedar);
        Assert.IsType<ChatMessagesAppScreen>(game.CurrentScreen);
        // With the back key disabled, the player cannot leave the chat.
        Assert.False(Transient.GetBool(StoryIds.BackEnabled));

        // Once the card goes the chat has its room back, and its picture viewer still reaches just to the top of the screen.
        game.Run(card.Destroy).Wait(1);
        var page = game.CurrentScreen!.Node;
        // The content must reach up to the header's lower edge again, within a hundredth of a
        // unit.
        Assert.Equal(Stage.Height - HeaderUI.Height, page.Find("Content")!.WorldRect.YMax, 0.01f);
        Assert.Equal(Stage.Height, page.GetInChildren<EnlargedMediaViewer>()!.Node.WorldRect.YMax, 0.01f);
    }

    [Theory]
    [InlineData("en", 750, 1334, "KEcho added a new post!", "finale-alert")]
    [InlineData("fr", 1800, 1000, "KEcho a ajouté une publication\u00A0!", "finale-alert-fr-wide")]
    public void TheThirdEpisodesFinaleWaitsInTheDarkForItsAlertAndThenPlays(
        string language, int width, int height, string alert, string shot)
    {
        using var game = TestGame.InEpisode(TobiasPhone()
            .App(Tobias, "APP_ROZUVADU", "RozuVaduApp", "SnapAppScreen", ("app_dressing", "RozuVadu"))
            .Table(Tobias + "_RozuVadu", "id,history\nROZU_VADU_FEED,posts\nROZU_VADU_STORIES,posts").Table("posts", "from,text")
            .App(StoryFixture.Rova, "APP_CINEMATIC", nameof(CinematicApp), nameof(CinematicScreen))
            .Video("Finale Video Ep3 S1", 3).Clue("CLUE_EPISODE_3_CREDIT"), new LaunchChoices(Language: language));
        game.Resize(width, height);
        var middle = Stage.Size / 2;

        // Twenty seconds without a tap show that the finale does not start by itself.
        Run(game, "QlyLgcEpThreeEnd").Wait(20).Screenshot(shot);
        Assert.Equal(Colour.Black, game.PixelAt(middle.X, middle.Y));
        // The dark phone reads as a locked one: the story's date and time, large, under the alert.
        Assert.True(game.Sees("04:00") && Sight.Showing("04:00").Any(item => item.Graphic.Node.Height > 100));
        Assert.True(game.Sees(CalendarText.Format(TimeStampDisplayer.StoryNow, "dddd d MMMM", CultureInfo.GetCultureInfo(language))));
        // The back key is pressed halfway through the three-second video and must not skip it: the
        // picture stays and the clue is still to come.
        game.Tap(alert).Wait(1.5).Back().Frames();
        Assert.NotEqual(Colour.Black, game.PixelAt(middle.X, middle.Y));
        Assert.False(game.HasFound("CLUE_EPISODE_3_CREDIT"));

        // The clue comes with the end of the video. After that the screen must not fall back into
        // the dark.
        game.WaitUntil(() => game.HasFound("CLUE_EPISODE_3_CREDIT"), 5).Settle();
        Assert.NotEqual(Colour.Black, game.PixelAt(middle.X, middle.Y));
    }

    [Fact]
    public void TheFinaleLeavesTheScreenAloneWithoutItsApp()
    {
        using var game = TestGame.InEpisode(TobiasPhone());
        // The missing app must be noticed before the screen is darkened, or the player would be
        // left in front of a black picture.
        Assert.Equal("app", Assert.Throws<ArgumentNullException>(() => Run(game, "QlyLgcEpThreeEnd")).ParamName);
        Assert.False(SceneHost.FindByTag(EpisodeScene.BlackOutTag)!.Get<Image>()!.Enabled);
    }

    /// <summary>
    /// The handset becomes Tobias's through its id. The table of apps has headings but no rows; a
    /// test adds the apps it needs with App, and the finale without its app depends on there being
    /// none.
    /// </summary>
    private static StoryFixture TobiasPhone() => new StoryFixture()
        .Config(StoryFixture.Handset + "_config", ("id", Tobias)).HandsetApp()
        .Table(Tobias + "_Apps", "class,id,icon,views,header_configs")
        .Table(Tobias + "_Strings_all", "id,en-GB\nEvidence,Evidence\nAPP_CHAT,Chats\nAPP_ROZUVADU,Stories\nAPP_CINEMATIC,Video");

    /// <summary>
    /// The runner is looked up for each step, since a relaunch replaces the scene. An exception
    /// from the step reaches the caller, as the finale without its app expects.
    /// </summary>
    private static TestGame Run(TestGame game, string step) => game.Run(() => SceneHost.Find<QlyLogicRunner>()!.RunLogic(step));

    /// <summary>
    /// The second season is listed after the fixture's own. The title in the platform's credits is
    /// what the replay test waits for.
    /// </summary>
    private static StoryFixture TwoSeasons() => new StoryFixture()
        .File("seasons/Seasons.csv", "path\nseason\nsecond").Config("seasons/second", ("Id", "season_002"))
        .File("season_001/EndCredits.json", "{}")
        .File("seasons/PlatformCredits.json", """{ "Titles": [{ "Title": "The whole game" }] }""");
}
