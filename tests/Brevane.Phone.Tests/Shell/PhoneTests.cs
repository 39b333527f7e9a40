/*
 * Starts a game from a small made-up story in each test, works it by taps, waits and the back key,
 * and checks what the phone shell then shows or records. A chain of calls on the game runs in
 * order, and the waits in it let slides and labels reach the state that the next check expects.
 * Besides the screen, the tests read state that the game publishes by name through Transient and
 * the current GameManager. Helpers inside a test repeat one route or measurement, so that the same
 * question can be asked before and after a change.
 */
using static Brevane.Game.Testing.StoryFixture;

namespace Brevane.Phone.Tests.Shell;

public sealed class PhoneTests
{
    [Fact]
    public void AnAppOpensFromItsIconAndBackLeadsHomeAgain()
    {
        using var game = TestGame.InEpisode(ShellStory.Create());
        var events = new List<string>();
        // Listening starts before the first tap, so that the opening of the front page is recorded
        // too.
        GameManager.Current.SigAppEvent += appEvent => events.Add(appEvent.ToString());

        // Goes in, out by the page's own button, in again and out by the header's, which ends on
        // the front page.
        game.Tap("Notes").Tap("Go deeper").Tap("Done").Tap("Go deeper").Tap("Back").Settle().Screenshot("shell-app");
        Assert.True(game.Sees("Notes") && game.Sees("Go deeper"));
        Assert.Equal(game.App("Notes"), game.Rova.GetForegroundApp());

        game.Back().Settle();
        Assert.Same(game.Rova.HomeScreen, game.CurrentScreen);
        // Dropping the first six characters turns "ScreenShown,..." into "Shown,...". The four
        // entries are the two taps forward, "Done" and the second way forward; neither the
        // header's "Back" nor the return home adds one.
        Assert.Equal(
            ["Shown,ROVA_RU,Notes,FRONT", "Shown,ROVA_RU,Notes,INNER", "Hidden,ROVA_RU,Notes,INNER", "Shown,ROVA_RU,Notes,INNER"],
            events.Select(text => text["Screen".Length..]));
    }

    [Fact]
    public void TheHandsetLiesOverThePlayersPhoneUntilItIsPutDown()
    {
        using var game = TestGame.InEpisode(ShellStory.Create().Text("HANDSET_TITLE", "Tobias's phone"));

        game.Tap("Evidence").WaitToSee("Tobias's phone").Wait(1).Screenshot("shell-handset");
        Assert.True(game.Sees("Tidal"));
        game.Tap("Diary").Settle().Screenshot("shell-handset-app");
        // The background tells the phones apart: the handset's app is light here, while the
        // player's own app is dark at the same point below.
        Assert.Equal(Palette.Light.Background.ToHex(), game.PixelAt(100, 100).ToHex());

        // The first step back leaves Diary for the handset's home screen, and the second puts the
        // handset down.
        game.Back().Settle().Back().Settle();
        Assert.Same(game.Rova.HomeScreen, game.CurrentScreen);
        // Putting the handset down must also empty its own stack, not merely uncover the player's
        // home screen.
        Assert.Equal(0, game.Handset.ScreenManager.StackCount);
        // "My phone" is the other way to put the handset down, and Notes must then open on the
        // player's phone.
        game.Tap("Evidence").Tap("My phone").Tap("Notes").Settle();
        Assert.Equal(Palette.Dark.Background.ToHex(), game.PixelAt(100, 100).ToHex());
    }

    [Fact]
    public void IconsShowBadgesAndLocksAndFollowTheTable()
    {
        // Each added row tries one rule: Secret is kept off the home screen, Interviews is locked,
        // and Map gives its own place and size.
        using var game = TestGame.InEpisode(ShellStory.Create()
            .App(Rova, "Secret", views: "FRONT", cells: ("show_in_app_list", "no"))
            .App(Rova, "Clues", views: "FRONT", cells: ("icon", "icon_clues"))
            .App(Rova, "Contacts", views: "FRONT", cells: ("icon", "icon_contacts"))
            .App(Rova, "Interviews", "", "FRONT", ("available", "no"), ("icon", "icon_interviews"))
            .App(Rova, "Map", "", "FRONT", ("icon", "icon_map"), ("anchor_min", "0, 0"), ("anchor_max", "0, 0"),
                ("anchor_pos", "400, 200"), ("size_delta", "175,184"), ("pivot", "0,0")));
        game.Run(() => game.App("Notes").NotifyUser = true).Wait(1).Screenshot("shell-home");

        Assert.False(game.Sees("Secret"));
        // With both anchors and the pivot at 0, 0, the position is the icon's lower left corner
        // and the size delta its whole size, so the cells' numbers come back unchanged.
        Assert.Equal(new Rect(400, 200, 175, 184), Icon("Map").WorldRect);
        Assert.True(Icon("Notes").Find("Badge")!.IsActive);
        game.Run(() => game.App("Notes").NotifyUser = false);
        Assert.False(Icon("Notes").Find("Badge")!.IsActive);

        // The lock stands in for the app's picture, which does not show through it.
        Assert.DoesNotContain(Icon("Interviews").GetAllInChildren<Image>(), image => image.Enabled && image.Sprite == game.App("Interviews").Icon);
        // The picture is taken 0.3 s after the tap and the checks follow at 1 s, while the message
        // still stands in for the name. One second later the name must be back.
        game.Tap("Interviews").Wait(0.3).Screenshot("shell-home-locked").Wait(0.7);
        Assert.Same(game.Rova.HomeScreen, game.CurrentScreen);
        Assert.True(game.Sees("Locked for now"));
        Assert.True(game.Wait(1).Sees("Interviews"));
        // The app is unlocked from code, and the lock is looked for only after a visit to Notes
        // has brought the home screen back.
        game.App("Interviews").Available = true;
        game.Tap("Notes").Tap("Back").Wait(1);
        Assert.False(game.Sees("Locked"));
        // The icon with a place of its own must not be moved by the return to the home screen.
        Assert.Equal(new Rect(400, 200, 175, 184), Icon("Map").WorldRect);

        // Icons are published under the phone's id and the app's, such as "ROVA_RU.Map".
        static Node Icon(string app) => Transient.GetObject<Node>("ROVA_RU." + app)!;
    }

    [Fact]
    public void AWideWindowShowsTheSamePhoneAsACentredColumnAndNarrowingBackRestoresIt()
    {
        using var game = TestGame.InEpisode(ShellStory.Create());
        game.Wait(1);
        // The list is taken once, before any resize, so that every later measurement covers the
        // same icons. Apps without an icon in view drop out here.
        var apps = game.Rova.Apps.Where(app => Icon(app.LocalId) is { IsActiveInTree: true }).Select(app => app.LocalId).ToArray();
        var phone = Placed();
        Assert.NotEmpty(apps);

        // Each window is wide enough to leave a margin beside the phone, and the heights differ so
        // that scaling is tried as well.
        foreach (var (width, height) in new[] { (1200, 900), (1280, 700), (1280, 1000) })
        {
            game.Resize(width, height).Wait(0.5).Screenshot($"shell-home-wide-{width}x{height}");
            Assert.True(Stage.Column.XMin > 100);
            // Positions are measured from the column's left edge, so centring the phone does not
            // count as a change while a shift within it does.
            Assert.Equal(phone, Placed());
            // Half of the column's left edge is the middle of the margin, which must stay black.
            Assert.Equal(Colour.Black, game.PixelAt(Stage.Column.XMin / 2, 600));
        }
        game.Resize(Stage.ReferenceWidth, Stage.ReferenceHeight).Wait(0.5);
        Assert.Equal(Stage.Bounds, Stage.Column);
        Assert.Equal(phone, Placed());
        // A tap shows that the icons still answer where they are drawn after the window has
        // narrowed again.
        game.Tap(apps[0]).Settle();
        Assert.Equal(game.App(apps[0]), game.Rova.GetForegroundApp());

        // Each icon's place, and the home screen's own, within the phone.
        string Placed() => string.Join(" ", apps.Select(app => Icon(app)!.WorldRect).Append(game.CurrentScreen!.Node.WorldRect)
            .Select(rect => $"{MathF.Round(rect.XMin - Stage.Column.XMin)},{MathF.Round(rect.YMin)},{MathF.Round(rect.Width)}"));

        // May be null, unlike a plain lookup that insists on a node, because the filter above asks
        // for apps that have no icon.
        static Node? Icon(string app) => Transient.GetObject<Node>("ROVA_RU." + app);
    }

    [Fact]
    public void BadRowsOfTheAppsTableAreReportedAndTheRestStillLoad()
    {
        // Mixes an unknown class, a blank line, a row cut short and names that do not exist. Only
        // D is expected to load, even though its view and its dressing are both reported.
        const string Table = """
            class,id,icon,views,header_configs,app_dressing
            Nonsense,A,icon_map,,,None

            ,B,icon_map
            RozuVaduApp,C,icon_map,,,None
            ,D,icon_map,NOWHERE,,Bogus
            """;
        // Parts of the expected messages, used both to allow the errors and to check that they
        // came. The header counts as row 1, so row 2 is the one with the class Nonsense.
        string[] errors = ["ep1_harbour/HANDSET_Apps.csv, row 2: there is no app", "\"views\" is missing", "for NOWHERE is empty", "Bogus is not added"];
        var story = new StoryFixture().Table("HANDSET_Apps", Table).Text("D", "D").AllowError("Missing localization id=D");
        // The errors must be allowed before the episode starts, since starting it is what loads
        // the table.
        Array.ForEach(errors, error => story.AllowError(error));
        using var game = TestGame.InEpisode(story);

        Assert.Equal(["HANDSET.D"], game.Handset.Apps.Select(app => app.Id));
        // Passing the text as the message too makes a failure say which error was not logged.
        Assert.All(errors, error => Assert.True(game.HasLogged(error), error));
    }

    [Fact]
    public void AnAlternateAppOpensBetweenItsTwoClues()
    {
        // Mail stands aside for Notes from the moment CLUE_LOCK is found until CLUE_UNLOCK is.
        using var game = TestGame.InEpisode(ShellStory.Create().Clue("CLUE_LOCK").Clue("CLUE_UNLOCK").App(
            Rova, "Mail", "", "FRONT",
            ("alternate_app", "Notes"), ("alternate_app_lock_clue", "CLUE_LOCK"), ("alternate_app_unlock_clue", "CLUE_UNLOCK")));

        Assert.Equal("Mail", Opened());
        game.FindClue("CLUE_LOCK");
        Assert.Equal("Notes", Opened());
        game.FindClue("CLUE_UNLOCK");
        Assert.Equal("Mail", Opened());

        // Starts from the phone's home each time, so that the last opened app cannot be mistaken
        // for the new one. "Go deeper" is on the front page of both apps, so the wait works
        // whichever opens, and the id tells which it was.
        string Opened() => game.Navigate(Rova).Tap("Mail").WaitToSee("Go deeper").Rova.GetForegroundApp()!.LocalId;
    }

    [Fact]
    public void TheHandsetAppFollowsTheLatestClueAndAfterARelaunchTheLastRow()
    {
        // The indexes count the handsets in order: 0 is HANDSET, 1 is SECOND and 2 is THIRD. The
        // row without a clue holds from the start.
        using var game = TestGame.InEpisode(new StoryFixture().AddHandset("SECOND").AddHandset("THIRD")
            .Clue("CLUE_A").Clue("CLUE_B")
            .App(Rova, "Evidence", "HandsetApp", cells: ("filename", "Handsets"))
            .Table("ROVA_RU_Handsets", "clue_to_unlock,handset_index\nCLUE_A,1\n,0\nCLUE_B,2"));

        Assert.Equal("HANDSET", Opened());
        // The clues are found against the order of the rows, so that the latest clue (A, index 1)
        // and the last row (B, index 2) give different answers.
        game.FindClue("CLUE_B").FindClue("CLUE_A");
        Assert.Equal("SECOND", Opened());
        // After a relaunch the order of finding no longer counts: both clues are known, and the
        // lowest row wins.
        game.Relaunch();
        Assert.Equal("THIRD", Opened());

        // Any screen other than a home screen gives an empty id, which fails the comparison
        // instead of throwing.
        string Opened() => game.Navigate(Rova).Tap("Evidence").WaitToSee("My phone").CurrentScreen is HomeScreen home
            ? home.GetVidovevedar()!.Id
            : "";
    }

    [Fact]
    public void AHandsetTableWhoseHeaderLacksAColumnIsNamedByItsFile()
    {
        // The file's name joins the phone's id to the app's "filename" cell, and the message must
        // carry it so that the faulty table can be found.
        const string Lacks = "Table 'ep1_harbour/ROVA_RU_Handsets.csv', row 1: the header lacks the column 'handset_index'";
        using var game = TestGame.InEpisode(new StoryFixture().AddHandset("SECOND").Clue("CLUE_A")
            .App(Rova, "Evidence", "HandsetApp", cells: ("filename", "Handsets"))
            .Table("ROVA_RU_Handsets", "clue_to_unlock,handset\nCLUE_A,1").AllowError(Lacks));

        Assert.Contains(game.Logged, entry => entry.Message.Contains(Lacks, StringComparison.Ordinal));
    }

    [Fact]
    public void AStartAddressOpensOnlyTheFirstTimeEvenAcrossARelaunch()
    {
        using var game = TestGame.InEpisode(ShellStory.Create().Config("HANDSET_config", ("startNavString", "HANDSET,Diary")));

        game.Tap("Evidence").Wait(1);
        Assert.Equal(game.App("Diary"), game.Handset.GetForegroundApp());
        // The address was used up before the relaunch, so the handset now opens on its home
        // screen.
        game.Relaunch().Tap("Evidence").Wait(1);
        Assert.Same(game.Handset.HomeScreen, game.CurrentScreen);
    }

    [Fact]
    public void AnAccountChecksBothCredentialsAndSurvivesARelaunch()
    {
        using var game = TestGame.InEpisode(ShellStory.Create().App(Rova, "Bank", nameof(AppWithAccount)));
        var account = new AccountBehaviour("Ada", "Lee", "ada", "tide");
        var attempts = new List<bool>();
        account.sigLoginAttemped += attempts.Add;

        // The right password with the wrong user fails, and so does a password that differs only
        // in its capital letter. The call with one argument checks the password alone.
        account.AttemptLogin("eve", "tide");
        account.AttemptLogin("Tide");
        Assert.False(account.LoggedIn);
        account.AttemptLogin("tide");
        // The event fires for failed attempts as well, once for each call.
        Assert.Equal([false, false, true], attempts);

        // The account under test belongs to no app, so its state is carried into the bank's
        // account as JSON, and the relaunch then has to bring it back.
        game.Rova.GetApp<AppWithAccount>()!.Account.FromJson(account.ToJson());
        var restored = game.Relaunch().Rova.GetApp<AppWithAccount>()!;
        Assert.Equal((true, "Lee"), (restored.IsLoggedIn(), restored.Account.LastName));
    }

    [Fact]
    public void LeavingAsksFirstSavesAndReleasesThePhones()
    {
        using var game = TestGame.InEpisode(ShellStory.Create().Clue("CLUE_A"));
        const string Question = "Return to the title screen?";

        // On the home screen the back key asks the question, and pressed again it takes the
        // question away without leaving.
        game.FindClue("CLUE_A").Back().WaitToSee(Question).Wait(1).Screenshot("shell-leave").Back().Frames();
        Assert.False(game.Sees(Question));
        game.Tap("Episodes").Tap("Yes").WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName);

        // The episode's texts are gone and input is on again, so nothing of the phones lingers on
        // the title side.
        Assert.False(LocalizationManager.HasText("Notes"));
        Assert.True(Pointer.InputEnabled);
        // Relaunching as after a crash shows that the clue had been saved by the time the episode
        // was left.
        Assert.True(game.Relaunch(crash: true).HasFound("CLUE_A"));
    }

    [Fact]
    public void ALockedIconThatNamesItsAppAgainAsTheEpisodeIsLeftFindsTheName()
    {
        using var game = TestGame.InEpisode(ShellStory.Create()
            .App(Rova, "Interviews", "", "FRONT", ("available", "no"), ("icon", "icon_interviews")));

        // The name comes back 1.6 s after the tap, in the first frame after the phone has been tidied away.
        game.Tap("Interviews").WaitToSee("Locked for now").FrameSeconds = 0.25;
        // Six frames of 0.25 s bring the tidying to about 1.5 s after the tap, and the next frame
        // falls at about 1.75 s, past the moment when the name returns.
        game.Wait(1.5).Run(GameManager.Current.TidyUpEndOfEpisode);
        // Proves that the texts really were unloaded, without which the late label would have met
        // no difficulty.
        Assert.False(LocalizationManager.HasText("Interviews"));
    }

    [Fact]
    public void TheLeaveButtonAlsoLeavesWithoutAskingAndStillSaves()
    {
        using var game = TestGame.InEpisode(ShellStory.Create().Clue("CLUE_A"));

        // Calls the button's action directly, so the question has no chance to come up by way of
        // the back key.
        game.FindClue("CLUE_A").Run(ExitToEpisodeSelect.ShowMainScreen)
            .WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName);

        Assert.False(game.Sees("Return to the title screen?"));
        Assert.True(game.Relaunch(crash: true).HasFound("CLUE_A"));
    }

    [Fact]
    public void AScreenWithoutAnAppSetsTheHeaderWhenItShows()
    {
        using var game = TestGame.InEpisode(ShellStory.Create());
        var config = new HeaderStyleConfig { ShowHeader = true, ShowTitle = true, TitleString = "Locked out" };
        // The screen belongs to no app, so the setter on its node is the only source for the
        // header.
        var screen = new Template<ScreenComponent>(_ => new Node().With(new HeaderConfigSetter { HeaderStyleConfig = config }))
            .Instantiate(game.Rova.ScreenManager.OffScreenParent);
        // Creating the screen must leave the header alone; only pushing it below may change the
        // title.
        Assert.False(game.Frames().Sees("Locked out"));

        game.Run(() => game.Rova.PushScreen(screen)).WaitToSee("Locked out");
    }

    [Fact]
    public void AnAppsOwnHeaderStyleLastsUntilTheHomeScreenIsBack()
    {
        // The two calls for RED add to one style, as the colour and the provider's name are both
        // expected to apply.
        using var game = TestGame.InEpisode(ShellStory.Create()
            .Config("RED", ("_textMat", "on"), ("_detailColour", "#FFF"), ("_backgroundColour", "#F00"))
            .Config("RED", ("_serviceProviderStr", "Gull"))
            .App(Rova, "Loud", "", "FRONT", ("header_style", "RED")));

        game.Tap("Loud").Settle();
        // The point lies in the header bar, and "#F00" is full red.
        Assert.Equal((new Colour(1, 0, 0), true), (game.PixelAt(200, 1230), game.Sees("Gull")));
        Assert.True(game.Back().Settle().Sees("ROVA"));
    }

    [Fact]
    public void TheHeaderFollowsItsConfigurationTheStoryAndAnOverride()
    {
        using var game = TestGame.InEpisode(ShellStory.Create()
            .Config("HEADER_OWN", ("_showHeader", true), ("_showCurrency", true))
            .App(Rova, "Bare", "", "FRONT", ("header_configs", "HEADER_OWN")));
        var header = GameManager.GetHeader()!.GetHeaderUI();
        var overridden = 0;

        game.Tap("Notes").Tap("Go deeper").Settle();
        // The override must catch both the back key and the header's button, which makes two calls
        // and leaves the inner page open.
        header.OverrideBackAction(() => overridden++);
        game.Back().Tap("Back").Settle();
        header.ResetBackButton();
        // With the story's switch at 0 the back key does nothing even after the override is gone,
        // so "Done" is still in view.
        game.Run(() => Transient.SetDouble(StoryIds.BackEnabled, 0)).Back().Settle();
        Assert.Equal((2, true, false), (overridden, game.Sees("Done"), game.Sees("Back")));

        game.Run(() => Transient.SetDouble(StoryIds.BackEnabled, 1)).Run(() => Transient.SetDouble(HeaderUI.BackGlowId, 1));
        Assert.True(header.Node.Find("Glow")!.IsActiveInTree);
        // The currency is shown for 2 s, so the picture at 1.5 s still has it. Going back must
        // also put out the glow.
        game.Run(() => GameManager.GetHeader()!.TemporarilyShowCurrency(2)).Wait(1.5).Screenshot("shell-header").Back().Settle();
        Assert.False(header.Node.Find("Glow")!.IsActiveInTree);

        // The app's own configuration names no back button and no title, and without the button
        // the back key cannot leave the app either.
        game.Navigate("ROVA_RU,Bare").Back().Settle();
        Assert.Equal((false, false, "Bare"), (game.Sees("Back"), game.Sees("ROVA"), game.Rova.GetForegroundApp()!.LocalId));
    }

    [Fact]
    public void AViewOverAPageHoldsTheHeaderUntilItOrThePageGoes()
    {
        using var game = TestGame.InEpisode(ShellStory.Create());
        game.Tap("Notes").Settle();
        var overlay = GameManager.GetHeader()!;
        var header = overlay.GetHeaderUI();
        // A cover is known by the object that asked for it, so two plain objects can stand for two
        // views.
        var (view, other) = (new object(), new object());

        // What the screen asks meanwhile waits for the view to go; another view's leaving changes nothing.
        game.Run(() => overlay.Cover(view)).Run(() => overlay.SetTitleText("Later", false, false)).Run(() => overlay.Uncover(other));
        Assert.Equal((true, false, false), (game.Sees("ROVA"), game.Sees("Later"), header.ShowsBackButton));
        game.Run(() => overlay.Uncover(view));
        // Lifting the cover applies the title that was held back and returns the back button.
        Assert.Equal((true, true), (game.Sees("Later"), header.ShowsBackButton));

        // A page that goes takes its view along, and the next page has its whole header from the start of the slide.
        game.Run(() => overlay.Cover(view)).Tap("Go deeper").Frames(2);
        // Nobody uncovers the view this time: the button is back after two frames only because the
        // page went.
        Assert.True(header.ShowsBackButton);
        Assert.True(game.Settle().Sees("Notes") && header.ShowsBackButton);
    }

    [Fact]
    public void EveryFrameOfASlideShowsEachPageUnderItsOwnHeader()
    {
        using var game = TestGame.InEpisode(ShellStory.Create());
        game.Tap("Notes").Settle();

        void Slide(string button, string shot)
        {
            game.Tap(button);
            // The frames run past the end of the slide, so the rule is checked both in motion and
            // at rest.
            for (var frame = 0; frame < 30; frame++)
            {
                var pages = game.Rova.ScreenManager.VisibleParent.Children
                    .Where(page => page.IsActiveInTree && page.WorldRect.Overlaps(Stage.Bounds)).ToList();
                // Searches the whole stage, not just the pages, so that a header left behind
                // elsewhere is counted too.
                var headers = Stage.Root.GetAllInChildren<HeaderUI>().Where(header => header.Node.IsActiveInTree).ToList();
                foreach (var page in pages)
                    Assert.Contains(headers, header => Math.Abs(header.Node.WorldRect.XMin - page.WorldRect.XMin) < 1);
                // Equal counts rule out a spare header, which the search for a match by position
                // would miss.
                Assert.Equal(pages.Count, headers.Count);

                // The chevron keeps to the bar's left edge, fading rather than travelling with its page.
                var chevrons = headers.Select(header => header.Node.Find("Back button")!)
                    .Where(back => back.IsActiveInTree && (back.Get<CanvasGroup>()?.Alpha ?? 1) > 0).ToList();
                Assert.All(chevrons, back => Assert.InRange(back.WorldRect.XMin - Stage.Column.XMin, 0, Space.M));
                if (frame == 6)
                    game.Screenshot(shot);
                // Time moves only after the checks, so the frame that the tap itself leaves is
                // checked as well.
                game.Frames();
            }
        }

        // The order matters, as "Done" is on the page that "Go deeper" opens.
        Slide("Go deeper", "header-push");
        Slide("Done", "header-pop");
        Assert.True(game.Settle().Sees("Go deeper"));
    }
}
