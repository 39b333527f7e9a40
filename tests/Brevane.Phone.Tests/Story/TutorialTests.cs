using Brevane.Apps.Chats;
using static Brevane.Phone.Tests.Story.StoryTesting;

namespace Brevane.Phone.Tests.Story;

public class TutorialTests
{
    private const string Welcome = "You are the detective on call, and this is your phone.";
    private const string OpenClues = "Everything you learn is kept here.";

    private static TutorialManager Tutorial => TutorialManager.Current;

    private static StoryFixture Step(StoryFixture story, string id, params (string, string)[] cells) =>
        story.Row("Tutorial", [("id", id), ("next_tutorial", ""), ("save_enabled", "yes"), .. cells]);

    private static StoryFixture Phone() =>
        new StoryFixture().App(StoryFixture.Rova, "Clues", "", nameof(CluesAppScreen)).HandsetApp();

    private static StoryFixture TwoSteps()
    {
        var story = Step(
            Phone().Clue("CLUE_TUTORIAL_COMPLETE"), "WELCOME", ("next_tutorial", "TUTORIAL_FINAL"),
            ("highlight", "yes"), ("text", Welcome),
            ("transient_start_ids", "LEVEL"), ("transient_start_values", "1"));
        return Step(
            story, "TUTORIAL_FINAL", ("tutorial_dependency", "WELCOME"), ("highlight", "yes"), ("highlight_id", "ROVA_RU.Clues"),
            ("click_highlight", "yes"), ("annotation", OpenClues),
            ("transient_start_ids", "LEVEL"), ("transient_start_values", "2"));
    }

    private static Rect IconOf(string app) => Transient.GetObject<Node>("ROVA_RU." + app)!.WorldRect;

    [Fact]
    public void ThePlayerIsLedFromATextToAnIconAndCanTapNothingElse()
    {
        using var game = TestGame.InEpisode(TwoSteps());
        game.Wait(1.2).Screenshot("tutorial-text").Back().Wait(0.5);
        Assert.False(MessageBoxManager.Current.IsBoxOpen);

        game.Tap(Welcome).WaitToSee(OpenClues).Wait(1.2).Screenshot("tutorial-callout").Resize(1800, 1000).Wait(0.5)
            .Screenshot("tutorial-callout-wide").Resize(750, 1334).Wait(0.5);
        var callout = SceneHost.Find<TutorialAnnotation>()!.Node.Children.Single();
        var (icon, tip) = (IconOf("Clues"), callout.GetInChildren<UIRect>()!.Node.WorldRect);
        // Beside the icon it would hide its neighbour, so it stands under the icon and points up at it.
        Assert.False(callout.WorldRect.Overlaps(icon) || callout.WorldRect.Overlaps(IconOf("Evidence")));
        Assert.Equal(icon.YMin - 5, callout.WorldRect.YMax, tolerance: 1);
        Assert.InRange(icon.Centre.X, tip.XMin, tip.XMax);
        Assert.Equal(callout.WorldRect.YMax, tip.YMax, tolerance: 1);

        game.TapAt(IconOf("Evidence").Centre).Wait(1);
        Assert.Same(game.Rova.HomeScreen, game.CurrentScreen);

        game.Tap("Clues").WaitUntilGone(OpenClues).Settle();
        Assert.IsType<CluesAppScreen>(game.CurrentScreen);
        Assert.True(game.HasFound("CLUE_TUTORIAL_COMPLETE") && !ListScrollRect.ScrollbarsLocked);
        Assert.Same(game.Rova.HomeScreen, game.Back().Settle().CurrentScreen);
    }

    [Fact]
    public void ARowsCalloutStandsClearOfTheRowUnderItAndOfTheHeaderOverItsList()
    {
        const string Partner = "DS Okafor is your partner.";
        var story = new StoryFixture().HandsetApp().Clue("CLUE_TUTORIAL_COMPLETE")
            .App(StoryFixture.Rova, "Messages", nameof(ChatApp), "ChatAppScreen\nChatMessagesAppScreen", ("app_dressing", "RovaRuChatsScreen"))
            .Row(StoryFixture.Rova + "_Chats", ("id", "okafor"), ("name", "DS Okafor"), ("history", "okafor"))
            .Row("okafor", ("from", "CONTACT_OKAFOR"), ("timestamp", "31/10/19 23:00"), ("text", "The new system"))
            .Row(StoryFixture.Rova + "_Chats", ("id", "wick"), ("name", "Wick"), ("history", "wick"))
            .Row("wick", ("from", "CONTACT_WICK"), ("timestamp", "31/10/19 22:00"), ("text", "It's mirrored to your Evidence app, all of it"));
        Step(story, "APP", ("next_tutorial", "CHAT"), ("highlight", "yes"), ("highlight_id", "ROVA_RU.Messages"),
            ("click_highlight", "yes"), ("annotation", "Your messages"));
        Step(story, "CHAT", ("tutorial_dependency", "APP"), ("highlight", "yes"), ("highlight_id", "ROVA_RU.Messages.okafor"),
            ("click_highlight", "yes"), ("annotation", Partner));
        using var game = TestGame.InEpisode(story);
        game.WaitToSee("Your messages").Wait(1).Tap("Messages").WaitToSee(Partner).Wait(1.5).Screenshot("tutorial-row-callout");

        // Under the row it would hide the next row's name, and over it the header, so it stands past the next row.
        var callout = SceneHost.Find<TutorialAnnotation>()!.Node.Children.Single();
        var list = ((AppScreen)game.CurrentScreen!).ListView!.Node.WorldRect;
        Assert.False(callout.WorldRect.Overlaps(Sight.Showing("DS Okafor")[0].Graphic.Node.WorldRect));
        Assert.False(callout.WorldRect.Overlaps(Sight.Showing("Wick")[0].Graphic.Node.WorldRect));
        Assert.InRange(callout.WorldRect.YMax, list.YMin, list.YMax);

        // A line runs on from its pointer up to the row, well clear of the next row's picture and its texts, though it
        // crosses the rule over that row.
        var (row, leader) = (Transient.GetObject<Node>("ROVA_RU.Messages.okafor")!.WorldRect, callout.FindInChildren("Leader")!);
        Assert.True(leader.IsActiveInTree);
        Assert.InRange(leader.WorldRect.Centre.X, row.XMin, row.XMax);
        foreach (var shown in Sight.Seen().Where(item => item.Graphic.Node.WorldRect.YMax < row.YMin && item.Graphic.Node.WorldRect.YMin > callout.WorldRect.YMax))
        {
            var box = shown.Graphic is Label label ? label.TextBounds.Transformed(label.Node.LocalToWorld) : shown.Graphic.Node.WorldRect;
            var kept = new Rect(leader.WorldRect.Min - new Vector2(Space.S, 0), leader.WorldRect.Size + new Vector2(2 * Space.S, 0));
            Assert.False(box.Width < row.Width * 0.8f && box.Height > 2 && box.Overlaps(kept), $"The line runs close to {shown.Graphic.Node.Path}");
        }
        Assert.Equal(row.YMin - 5, leader.WorldRect.YMax, tolerance: 2);
        Assert.Equal(callout.WorldRect.YMax, leader.WorldRect.YMin, tolerance: 2);
    }

    [Fact]
    public void AStepsCalloutWaitsForTheBannerThatArrivedWithIt()
    {
        const string Found = "A rope was cut, not frayed";
        using var game = TestGame.InEpisode(TwoSteps().Clue("CLUE_ROPE", Found));
        game.WaitToSee(Welcome).Wait(1.2).FindClue("CLUE_ROPE").Tap(Welcome).Wait(1);
        Assert.True(game.Sees(Found) && !game.Sees(OpenClues));

        game.WaitToSee(OpenClues, seconds: 4);
        Assert.False(game.Sees(Found));
    }

    [Fact]
    public void AnAppOpenedBeforeItsIconIsPointedAtAnswersTheStep()
    {
        using var game = TestGame.InEpisode(TwoSteps().Clue("CLUE_ROPE", "A rope was cut, not frayed"));

        // While the banner holds the callout back, the player opens the app that it is about to point at.
        game.WaitToSee(Welcome).Wait(1.2).FindClue("CLUE_ROPE").Tap(Welcome).Wait(0.5).Tap("Clues").Settle();
        Assert.IsType<CluesAppScreen>(game.CurrentScreen);
        game.WaitUntil(() => game.HasFound("CLUE_TUTORIAL_COMPLETE"), seconds: 5);
        Assert.False(game.Wait(1).Sees(OpenClues) || ListScrollRect.ScrollbarsLocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStepThatAClueStartedIsTakenUpAfterARelaunchThatCameBeforeItsCard(bool crash)
    {
        const string Found = "A rope was cut, not frayed";
        var story = Step(Phone().Clue("CLUE_TUTORIAL_COMPLETE").Clue("CLUE_ROPE", Found), "WELCOME", ("highlight", "yes"),
            ("text", Welcome));
        Step(story, "TUTORIAL_FINAL", ("tutorial_dependency", "WELCOME"), ("clue_dependency", "CLUE_ROPE"),
            ("trigger_from_clue", "yes"), ("highlight", "yes"), ("highlight_id", "ROVA_RU.Clues"), ("click_highlight", "yes"),
            ("annotation", OpenClues));
        using var game = TestGame.InEpisode(story);
        game.Tap(Welcome).WaitUntilGone(Welcome).FindClue("CLUE_ROPE").Wait(0.5);
        Assert.True(game.Sees(Found) && !game.Sees(OpenClues));

        // A crash keeps what the last save held, so here a save is written while the card still waits.
        if (crash) game.Run(() => PersistenceManager.Current.SaveState());
        game.Relaunch(crash: crash).WaitToSee(OpenClues, seconds: 6).Tap("Clues").WaitUntilGone(OpenClues).Settle();

        Assert.True(game.HasFound("CLUE_TUTORIAL_COMPLETE"));
        Assert.Null(Tutorial.CurrentElement);
    }

    [Fact]
    public void AResumedEpisodeTakesUpTheTutorialWhereItStood()
    {
        using var game = TestGame.InEpisode(TwoSteps());
        game.Tap(Welcome).WaitToSee(OpenClues).Relaunch(crash: true).WaitToSee(OpenClues);
        Assert.Equal(2, Transient.GetDouble("LEVEL"));

        game.Tap("Clues").Relaunch().Wait(1);

        Assert.Null(Tutorial.CurrentElement);
        game.Back().WaitUntil(() => MessageBoxManager.Current.IsBoxOpen, seconds: 1);
    }

    [Fact]
    public void SkippingFreesThePhoneForGood()
    {
        using var game = TestGame.InEpisode(TwoSteps());
        game.Tap(Welcome).WaitToSee(OpenClues).Tap("Skip tutorial").WaitUntilGone(OpenClues);
        Assert.False(ListScrollRect.ScrollbarsLocked);

        game.Tap("Clues").Settle().Back().Settle().Wait(1);

        Assert.Same(game.Rova.HomeScreen, game.CurrentScreen);
        Assert.False(game.Sees(OpenClues) || game.Relaunch().Wait(1).Sees(OpenClues));
    }

    // A lone card, such as an episode's recap, is ended by the tap that skipping it would be, so it offers no skip and
    // keeps no room for one; a card with a step after it still does.
    [Fact]
    public void ALoneCardOffersNoSkipAndATutorialsFirstCardDoes()
    {
        using (var game = TestGame.InEpisode(Step(Phone(), "RECAP", ("highlight", "yes"), ("highlight_id", ""), ("text", Welcome))))
        {
            game.WaitToSee(Welcome).Wait(1.2).Screenshot("tutorial-lone-card");
            var continues = Sight.Showing("TAP TO CONTINUE")[0].Graphic.Node.WorldRect;
            var card = Transient.GetObject<MarkupText>(TutorialOverlay.TextStoreId)!.Node.Parent!.WorldRect;
            Assert.False(game.Sees("Skip tutorial"));
            Assert.Equal(card.YMin + Space.XL, continues.YMin, tolerance: 1);

            game.Tap(Welcome).Wait(1);
            Assert.True(!game.Sees(Welcome) && Tutorial.GetTutorialElement("RECAP")!.Completed);
        }

        using var twoSteps = TestGame.InEpisode(TwoSteps());
        Assert.True(twoSteps.WaitToSee(Welcome).Wait(1.2).Sees("Skip tutorial"));
    }

    [Fact]
    public void TheSkipButtonMakesWayForAStepAtTheFootOfThePhone()
    {
        const string DownHere = "Down here";
        var story = Step(Phone(), "FOOT", ("next_tutorial", "TEXT"), ("highlight", "yes"), ("highlight_id", "FOOT"),
            ("click_highlight", "yes"), ("annotation", DownHere));
        using var game = TestGame.InEpisode(Step(story, "TEXT", ("tutorial_dependency", "FOOT"), ("highlight", "yes"), ("text", Welcome)));
        var foot = new Image().Square(120).At(Alignment.Bottom, y: Space.XL).Tappable();
        game.Run(() => foot.Node.SetParent(game.CurrentScreen!.Node)).Run(() => Transient.SetObject("FOOT", foot.Node))
            .WaitToSee(DownHere).Wait(1.2).Screenshot("tutorial-skip-raised");

        var skip = SceneHost.Find<TutorialOverlay>()!.SkipButton.Node;
        var callout = SceneHost.Find<TutorialAnnotation>()!.Bounds!.Value;
        // It steps up past the element and its callout, and no further.
        Assert.False(skip.WorldRect.Overlaps(foot.Node.WorldRect.Grown(12)) || skip.WorldRect.Overlaps(callout));
        Assert.Equal(callout.YMax + Space.S, skip.WorldRect.YMin, tolerance: 1);

        // With the element answered, the next step's card holds the button under its text, where it covers nothing more.
        game.Tap(foot.Node).WaitToSee(Welcome).Wait(1.2).Screenshot("tutorial-skip-on-card");
        var text = Transient.GetObject<MarkupText>(TutorialOverlay.TextStoreId)!.Node;
        var card = text.Parent!.WorldRect;
        var (on, within) = (skip.WorldRect, card.Grown(0.5f));
        Assert.True(on.XMin >= within.XMin && on.XMax <= within.XMax && on.YMin >= within.YMin && on.YMax <= within.YMax, $"{on} is off the card {card}");
        Assert.True(skip.WorldRect.YMax <= text.WorldRect.YMin);
        Assert.Equal(card.Centre.X, skip.WorldRect.Centre.X, tolerance: 1);

        // Tapped there, it skips rather than continuing.
        game.Tap(skip).Wait(1);
        Assert.False(game.Sees(Welcome) || game.Sees("Skip tutorial"));
    }

    // On a card the button wears a fill apart from the card's, and a tap on the card just beside it or just above it goes
    // on to the next step rather than ending the tutorial.
    [Fact]
    public void OnACardTheSkipButtonStandsApartAndATapJustOutsideItGoesOn()
    {
        string[] texts = ["First card", "Second card", "Third card"];
        var story = Step(Phone(), "CARD0", ("next_tutorial", "CARD1"), ("highlight", "yes"), ("highlight_id", ""), ("text", texts[0]));
        for (var i = 1; i < texts.Length; i++)
        {
            Step(story, $"CARD{i}", ("next_tutorial", i + 1 < texts.Length ? $"CARD{i + 1}" : ""),
                ("tutorial_dependency", $"CARD{i - 1}"), ("highlight", "yes"), ("text", texts[i]));
        }

        using var game = TestGame.InEpisode(story);
        game.WaitToSee(texts[0]).Wait(1.2);
        var skip = SceneHost.Find<TutorialOverlay>()!.SkipButton.Node;
        var card = Transient.GetObject<MarkupText>(TutorialOverlay.TextStoreId)!.Node.Parent!;
        Assert.NotEqual(card.Get<Image>()!.Colour, skip.Get<Image>()!.Colour);

        game.TapAt(new Vector2(skip.WorldRect.XMin - 6, skip.WorldRect.Centre.Y)).WaitToSee(texts[1]).Wait(1.2);
        Assert.True(card.WorldRect.Contains(new Vector2(skip.WorldRect.Centre.X, skip.WorldRect.YMax + 6)));
        game.TapAt(new Vector2(skip.WorldRect.Centre.X, skip.WorldRect.YMax + 6)).WaitToSee(texts[2]).Wait(1.2);

        game.Tap(skip).Wait(1);
        Assert.False(game.Sees(texts[2]) || game.Sees("Skip tutorial"));
    }

    [Fact]
    public void TheSkipButtonNeverShowsBesideTheHomesPillAndStandsAboveAScreensFootBar()
    {
        using var game = TestGame.InEpisode(TwoSteps());
        var (skipSeen, frame) = (false, 0);
        for (; frame < 150 && !game.Sees(Welcome); frame++)
            game.Frames();
        for (; frame < 240; frame++)
        {
            skipSeen |= game.Frames().Sees("Skip tutorial");
            Assert.False(game.Sees("Skip tutorial") && game.Sees("Episodes"), $"Both pills show in frame {frame}");
        }
        Assert.True(skipSeen);

        // Past the card, a step that only points at an icon leaves the button at the foot, above the screen's bar.
        game.Tap(Welcome).WaitToSee(OpenClues).Wait(1.2);
        var bar = Panel(Tone.Surface).DockBottom(240).With(new FootBar());
        game.Run(() => bar.Node.SetParent(game.CurrentScreen!.Node)).Frames(2);
        var skip = SceneHost.Find<TutorialOverlay>()!.SkipButton.Node.WorldRect;
        Assert.Equal(bar.Node.WorldRect.YMax + Space.S, skip.YMin, tolerance: 1);
    }

    [Fact]
    public void AReplacedHighlightNoLongerAnswers()
    {
        var story = Step(Phone(), "TEXT", ("highlight", "yes"), ("text", Welcome));
        Step(story, "ICON", ("highlight", "yes"), ("highlight_id", "ROVA_RU.Clues"), ("click_highlight", "yes"));
        using var game = TestGame.InEpisode(story);

        game.WaitToSee(Welcome).Run(() => Tutorial.StartTutorialElement("ICON")).Wait(1).TapAt(Stage.Bounds.Centre).Wait(1);

        Assert.False(Tutorial.GetTutorialElement("ICON")!.Completed || game.Sees(Welcome));
    }

    [Fact]
    public void ScreensAndCluesStartAndCompleteSteps()
    {
        var story = Step(Phone().Clue("A").Clue("B"), "SCREEN",
            ("screen_id", nameof(CluesAppScreen)), ("start_on_screen_show", "no"), ("complete_on_screen_show", "false"),
            ("complete_on_screen_hide", "yes"), ("allowNativeEvents", "yes"));
        using var game = TestGame.InEpisode(Step(story, "CLUE", ("clue_dependency", "A\nB"), ("trigger_from_clue", "yes")));
        List<string> steps = [];
        TutorialManager.sigTutorialElementStarted += step => steps.Add("+" + step.Id);
        TutorialManager.sigTutorialElementCompleted += step => steps.Add("-" + step.Id);

        game.FindClue("A").Tap("Clues").Wait(1).Back().Wait(1).FindClue("B");

        Assert.Equal(["+SCREEN", "-SCREEN", "+CLUE"], steps);
    }

    [Fact]
    public void ALinkedChatAndAScriptCompleteStepsAndABadLinkIsNamed()
    {
        var story = Playing("<<wait(1)>>\n<<tutorial_complete_element(\"FIRST\")>>\nNORA_K: hi")
            .AllowError("does not have a chat");
        Step(story, "FIRST", ("next_tutorial", "LINKED"), ("chat_id", "ROVA_RU.Host=nobody"));
        using var game = TestGame.InEpisode(Step(story, "LINKED", ("chat_id", "ROVA_RU.Host=c1")));

        game.WaitUntil(() => game.Chat.CurrentlyVisible);
        Assert.Equal("LINKED", Tutorial.CurrentElement?.Id);
        game.PlayToEnd();

        Assert.True(Tutorial.GetTutorialElement("LINKED")!.Completed);
        Assert.True(game.HasLogged("TutorialElement FIRST: ChatApp: ROVA_RU.Host does not have a chat with the id nobody"));
    }

    [Fact]
    public void AHighlightWaitsForItsTargetAndWithoutAButtonForAClueOnIt()
    {
        var story = Step(Phone().Clue("A"), "SPOT", ("highlight", "yes"), ("highlight_id", "SPOT"), ("click_highlight", "yes"));
        using var game = TestGame.InEpisode(story);
        var spot = new Image().Square(200).With(new ClueSpot(onRelease: true, "A")).Inactive();
        game.Run(() => spot.Node.SetParent(game.CurrentScreen!.Node)).Run(() => Transient.SetObject("SPOT", spot.Node)).Frames(5);
        Assert.False(Tutorial.TutorialIsActive);

        game.Run(() => spot.Node.SetActive(true)).Frames(2).Tap(spot.Node);

        Assert.True(game.HasFound("A") && Tutorial.GetTutorialElement("SPOT")!.Completed);
    }

    [Fact]
    public void ARowStartsItsStepOnceItsListIsScrolledToTheEnd()
    {
        using var game = TestGame.InEpisode(Step(Phone(), "END", ("screen_id", "NOWHERE")));
        var list = game.Show(ListScrollRect.Build());
        game.Run(() => list.RebuildContent(new Shell.NumberedRows([1000, 1000])));
        var row = list.VisibleObject.Single(visible => visible.Index == 1);
        game.Run(() => row.Node.Add(new ViewBasedTutorialElement { TutorialId = "END", ScrollView = list }));

        game.Run(() => list.OnGoToPos(60 - list.SpaceBelow));
        Assert.Null(Tutorial.CurrentElement);

        game.Run(() => list.OnGoToPos(-20));
        Assert.Equal("END", Tutorial.CurrentElement?.Id);
    }

    [Theory]
    [InlineData(50, 600, 100, 305, 650)]
    [InlineData(600, 600, 100, 445, 650)]
    [InlineData(325, 600, 100, 375, 555)]
    [InlineData(325, 20, 100, 375, 165)]
    [InlineData(320, 600, 100, 575, 650)]
    [InlineData(0, 600, 700, 375, 555)]
    [InlineData(50, 1280, 100, 305, 1289)]
    public void TheCalloutStandsBesideItsTargetWhereItFits(float targetX, float targetY, float width, float x, float y) =>
        Assert.Equal(
            new Vector2(x, y),
            new TutorialAnnotation().Place(new(300, 80), new Rect(targetX, targetY, width, 100), new(750, 1334)));

    // A row of a list, with a row under it that shows something all the way across and the list's top edge over it,
    // keeps the usual place under itself, as it does with no room left under that row: a callout past the row would
    // draw its line through it. An icon with a neighbour beside it stands under itself instead.
    [Theory]
    [InlineData(0, 1000, 750, 0, 900, 750, 16, 375, 955)]
    [InlineData(0, 1000, 750, 0, 900, 750, 860, 375, 955)]
    [InlineData(50, 900, 120, 200, 900, 120, 16, 166, 855)]
    public void TheCalloutStepsClearOfTheTargetsNeighbours(
        float targetX, float targetY, float width, float besideX, float besideY, float besideWidth, float areaBottom, float x, float y)
    {
        var (target, beside) = (new Rect(targetX, targetY, width, 100), new Rect(besideX, besideY, besideWidth, 100));
        var area = new Rect(16, areaBottom, 718, 1100 - areaBottom);
        Assert.Equal(new Vector2(x, y), new TutorialAnnotation().PlaceClear(new(300, 80), target, area, [beside]));
    }

    // Past the row underneath only where the pointer's line keeps well clear of what that row shows (its picture, its
    // texts, its arrow): not through the narrow gap between the picture and
    // the texts, but through a wide one, on either side; where no such gap is left, under the target over the row.
    [Theory]
    [InlineData(104, 640, 569, 855)]
    [InlineData(104, 720, 375, 955)]
    [InlineData(140, 720, 213, 855)]
    public void TheCalloutPastARowDrawsItsLineOnlyWellClearOfWhatTheRowShows(float textFrom, float textTo, float x, float y)
    {
        var (target, beside) = (new Rect(0, 1000, 750, 100), new Rect(0, 900, 750, 100));
        Rect[] inks = [new(30, 920, 60, 60), new(textFrom, 925, textTo - textFrom, 50), new(700, 935, 20, 30)];
        var place = new TutorialAnnotation().PlaceClear(new(300, 80), target, new Rect(16, 16, 718, 1084), [beside], inks: inks);
        Assert.Equal(new Vector2(x, y), place);
    }

    // Past the row underneath, where nothing that the row shows is in the way of the pointer's line. A callout too narrow
    // to keep its pointer clear of both rounded corners, as a short word in a small window makes it, stands centred on the
    // line instead of failing to be placed at all.
    [Theory]
    [InlineData(300, 375)]
    [InlineData(40, 375)]
    public void TheCalloutPastTheNeighboursStandsOnItsPointersLine(float width, float x)
    {
        var (target, beside) = (new Rect(0, 1000, 750, 100), new Rect(0, 900, 750, 100));
        var place = new TutorialAnnotation().PlaceClear(new(width, 80), target, new Rect(16, 16, 718, 1084), [beside], inks: []);
        Assert.Equal(new Vector2(x, 855), place);
    }
}
