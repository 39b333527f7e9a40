/*
 * Tests notifications from their banner to their place in the history. They are raised by finding
 * a clue of the story or by handing one made by FromDiary to the alert manager; either way the
 * banner shows for a while and NotificationManager keeps an entry. Tests that open the history
 * first wait four seconds, which is longer than an ordinary banner stays. Layout tests read the
 * banner's card and the frosted band behind it frame by frame, with heights growing upwards.
 */
namespace Brevane.Phone.Tests.Shell;

public sealed class NotificationTests : IDisposable
{
    private const string Alibi = "Tobias asked Nora for an alibi";

    /// <summary>
    /// The second clue has the alert type NONE, so finding it must leave neither banner nor history
    /// entry.
    /// </summary>
    private readonly TestGame _game = TestGame.InEpisode(
        ShellStory.Create().Clue("CLUE_ALIBI", Alibi).Clue("CLUE_QUIET", "Unannounced", ("alert_type", "NONE")));

    private static NotificationAlertManager Alerts => NotificationAlertManager.Current;

    private static IEnumerable<string> History => NotificationManager.Current.NotifList.Select(sent => sent.Body);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AClueRaisesABannerForThreeSecondsAndNotAgainAfterARelaunch()
    {
        _game.Tap("Evidence").Tap("Diary").Settle();
        // At 2.9 seconds the banner is still up, and 0.7 later it must be gone, which brackets its
        // stay of three seconds and the slide that follows.
        _game.FindClue("CLUE_QUIET").FindClue("CLUE_ALIBI").Wait(2.9).Screenshot("shell-clue");
        Assert.True(_game.Sees(Alibi) && _game.Sees("CLUE FOUND"));
        Assert.Equal([Alibi], History);
        Assert.Contains(HapticKind.Success, _game.Device.PlayedHaptics);

        Assert.False(_game.Wait(0.7).Sees(Alibi));
        // The clue is still found after the relaunch, but that must not announce it a second time.
        Assert.False(_game.Relaunch().Wait(1).Sees(Alibi));
    }

    [Fact]
    public void AStampOnceShownKeepsItsTimeWhenTheStoryJumpsAndWhenItIsStored()
    {
        _game.Tap("Evidence").Tap("Diary").Settle().FindClue("CLUE_ALIBI").Wait(1);
        var shown = NotificationManager.Current.NotifList.Single().TimeText;

        // Moving the clock on by five minutes would change a stamp that is worked out on each
        // read; this one must stay as first shown, and also survive being written and read back.
        _game.Run(() => GameManager.Current.StoryClock.MoveStoryClockOn(TimeSpan.FromMinutes(5)));
        Assert.Equal(shown, NotificationManager.Current.NotifList.Single().TimeText);
        var stored = RecordJson.FromJson<Notification>(RecordJson.ToJson(NotificationManager.Current.NotifList.Single()));
        Assert.Equal(shown, stored.TimeText);
    }

    // Its hide starts at three seconds; a tap in it still opens the app, though the banner is on its way up.
    [Theory]
    [InlineData(3.1)]
    [InlineData(3.2)]
    public void AHidingBannerStillOpensUnderATap(double tappedAt)
    {
        var clicks = 0;
        Alerts.SendAlert(FromDiary("Hiding", () => clicks++));
        _game.Wait(tappedAt);
        // The centre is read at the moment of the tap because the banner is moving, and a place
        // measured earlier could miss it.
        var banner = Sight.Showing("Hiding")[0].Graphic.Node.WorldRect.Centre;
        _game.Runtime.Input.Press(banner);
        _game.Frames().Release(banner).Frames();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnUpwardSwipeDismissesAClueBanner()
    {
        // The swipe goes up by 100 in four frames. It ends well before the three seconds are over,
        // so the banner can only be gone because of it.
        _game.FindClue("CLUE_ALIBI").Wait(0.6).Drag(new(300, 1100), new(300, 1200), frames: 4).Wait(0.1);
        Assert.False(_game.Sees(Alibi));
    }

    [Fact]
    public void ANewBannerReplacesTheLastAndAnUnhideableOneWaitsForItsTap()
    {
        var clicks = 0;
        Alerts.SendAlert(FromDiary("First"));
        Alerts.SendUnhideableAlert(FromDiary("A post for DETECTIVE_LAST_NAME", () => clicks++));
        // Ten seconds is far beyond an ordinary banner's stay, so what still shows is there
        // because it waits for its tap.
        _game.Wait(10).Screenshot("shell-banner");
        Assert.False(_game.Sees("First"));

        MessageBoxManager.Current.ShowMessageBox("In the way", "", MessageBoxManager.OkAction);
        // This tap lands where the banner is, but the box lies over it, so the click must not get
        // through.
        _game.Frames().TapAt(new(300, 1100)).Tap("OK");
        Assert.Equal(0, clicks);

        _game.Tap("A post for").Wait(1);
        Assert.Equal((1, _game.App("Diary"), false), (clicks, _game.Handset.GetForegroundApp(), _game.Sees("A post for")));
    }

    [Fact]
    public void ABannerThatHasJustComeUnderTheFingerIsNotOpenedUntilItHasSettled()
    {
        var clicks = 0;
        Alerts.SendUnhideableAlert(FromDiary("First"));
        // The first banner comes to rest before its centre is taken, so the finger waits where the
        // next one will also pass.
        _game.Wait(2);
        var finger = Sight.Showing("First")[0].Graphic.Node.WorldRect.Centre;
        _game.Move(finger).Frames();

        // The next banner takes the first one's place under the resting finger, which presses at once.
        Alerts.SendUnhideableAlert(FromDiary("Second", () => clicks++));
        // Waits for the new banner to lie under the finger; the pattern also copes with the frames
        // in which its text is not shown yet.
        _game.WaitUntil(() => Sight.Showing("Second") is [{ } shown, ..] && shown.Graphic.Node.WorldRect.Contains(finger));
        HastyTap();
        Assert.Equal(0, clicks);

        // The same tap in the same place now counts, so it was refused only because the banner had
        // just arrived.
        _game.Wait(Pointer.SettleSeconds);
        HastyTap();
        Assert.Equal(1, clicks);

        // Presses at the resting finger with a single frame before the release, and does not wait
        // for anything to settle.
        void HastyTap()
        {
            _game.Runtime.Input.Press(finger);
            _game.Frames().Release(finger).Frames();
        }
    }

    [Fact]
    public void ABannerDrawsOverEverythingOpaqueAndLeavesNoLineOfThePageCut()
    {
        _game.Tap("Notes").Settle();
        // Numbered lines fill the page below the header, so the card's edge crosses text as it
        // slides.
        var lines = Enumerable.Range(0, 16).Select(line => Label(Font.Body, text: $"Line {line} of the page")).ToArray();
        var page = Column(Space.XS).DockTop(1000, inset: HeaderUI.Height).Holding([.. lines.Select(line => line.Node)]);
        // Drawn as high as a tutorial's highlight, which a banner still covers.
        var raised = Panel(Palette.Alert).At(Alignment.TopRight, y: -HeaderUI.Height).Sized(200, 300)
            .With(new SortingOverride { Order = TutorialHighlight.HighlightOrder });
        _game.Run(() => _game.CurrentScreen!.Node.Holding(page, raised)).Frames();

        _game.FindClue("CLUE_ALIBI");
        var banner = Stage.Root.GetAllInChildren<DropdownNotificationGeneric>().Single(shown => shown.Node.IsActiveInTree);
        var (frames, opaque) = (0, false);
        // Follows the banner from its first frame until it has left. The limit of 300 frames ends
        // the loop if it stays, and the last assertion then fails.
        while (banner.Node.IsActiveInTree && frames++ < 300)
        {
            var card = banner.MoveLayer.WorldRect;
            // Picks the lines that the card hides only in part. Each must lie wholly within the
            // frosted band, so that no half line of sharp text shows beside the card.
            foreach (var line in lines.Select(line => line.Node.WorldRect).Where(line => line.Overlaps(card) && !card.Covers(line)))
                Assert.True(banner.FrostRect.Covers(line), $"A line at {line} is cut by the banner at {card} in frame {frames}");
            if (frames == 60)
            {
                _game.Screenshot("banner-over-page");
                // A point just inside the card's lower right corner, on the side of the raised
                // panel. The card's own colour there shows that neither the panel nor the page
                // comes through.
                var inside = new Vector2(card.XMax - Space.S, card.YMin + Space.S);
                opaque = _game.PixelAt(inside.X, inside.Y) == Palette.Dark.Raised;
            }
            _game.Frames();
        }

        Assert.True(opaque && !banner.Node.IsActiveInTree, "The banner at rest is opaque and above everything, and then goes");
    }

    [Fact]
    public void ABannerRestsBelowABarThatStandsUnderTheHeaderAndStillFrostsWhatItCuts()
    {
        _game.Tap("Notes").Settle();
        var bar = Panel(Tone.Surface).DockTop(96, inset: HeaderUI.Height).With(new BannerClearance());
        _game.Run(() => _game.CurrentScreen!.Node.Holding(bar)).Frames();

        _game.FindClue("CLUE_ALIBI").Wait(1).Screenshot("banner-under-bar");
        var banner = Stage.Root.GetAllInChildren<DropdownNotificationGeneric>().Single(shown => shown.Node.IsActiveInTree);
        var (card, barBox) = (banner.MoveLayer.WorldRect, bar.Node.WorldRect);
        // The card's top may touch the bar's lower edge or leave a gap of up to Space.S, but must
        // not overlap it.
        Assert.InRange(barBox.YMin - card.YMax, 0, Space.S);
        // The band starts at the bar's lower edge, so it blurs the page and not the bar.
        Assert.Equal(barBox.YMin, banner.FrostRect.YMax, 1f);
    }

    /// <summary>
    /// The text only names the screenshot; the number is how many seconds after the clue the bar
    /// appears.
    /// </summary>
    public static TheoryData<string, double> BarsThatComeAfterTheBanner => new()
    {
        // A new page's title bar, shown while the banner comes down, and a drawer's title opened once it is at rest.
        { "page-title", 0.1 },
        { "drawer-title", 1 },
    };

    [Theory]
    [MemberData(nameof(BarsThatComeAfterTheBanner))]
    public void ABannerMovesBelowABarThatComesUnderTheHeaderAfterIt(string bar, double after)
    {
        _game.Tap("Notes").Settle();
        // The bar is built but inactive, so the banner first takes the place it would have without
        // one.
        var title = Panel(Tone.Surface).DockTop(96, inset: HeaderUI.Height).With(new BannerClearance()).Inactive();
        _game.Run(() => _game.CurrentScreen!.Node.Holding(title)).Frames();

        _game.FindClue("CLUE_ALIBI").Wait(after).Run(() => title.Node.SetActive(true));
        var banner = Stage.Root.GetAllInChildren<DropdownNotificationGeneric>().Single(shown => shown.Node.IsActiveInTree);
        // While it glides down past the bar, the band blurs nothing of the bar above the card.
        for (var frame = 0; frame < 48; frame++)
        {
            var (gliding, passed) = (banner.MoveLayer.WorldRect, title.Node.WorldRect);
            // Checked once the card's top has sunk below the bar's top. With it 30 down a bar of
            // 96, the band may reach up to the card's top; once the card has passed the bar, no
            // higher than the bar's lower edge. Half a unit allows for rounding.
            if (gliding.YMax < passed.YMax - 0.5f)
            {
                Assert.True(banner.FrostRect.YMax <= Math.Max(gliding.YMax, passed.YMin) + 0.5f,
                    $"The band covers the bar above the card at {gliding} in frame {frame}");
            }
            _game.Frames();
        }

        _game.Screenshot($"banner-under-late-{bar}");
        var (card, barBox) = (banner.MoveLayer.WorldRect, title.Node.WorldRect);
        // However late the bar came, the card ends in the same place as under a bar that was there
        // before it.
        Assert.InRange(barBox.YMin - card.YMax, 0, Space.S);
    }

    [Fact]
    public void SuppressedAndEmptyNotificationsAreDroppedAndTheHistoryKeepsFifteen()
    {
        Alerts.AddNewItemToBlackList("origin");
        Alerts.SendAlert(FromDiary("Suppressed"), "origin");
        Alerts.SendAlert(FromDiary(""));
        // The first alert is dropped because its origin is on the blacklist, the second because
        // its body is empty; neither may reach the history.
        Assert.Empty(History);

        Alerts.RemoveItemFromBlackList("origin");
        var bodies = Enumerable.Range(0, 16).Select(number => $"Post {number}").ToList();
        bodies.ForEach(body => Alerts.SendAlert(FromDiary(body), "origin"));
        // Sixteen are sent and fifteen kept: Post 0, the oldest, falls out and the others stay in
        // the order in which they were sent.
        Assert.Equal(bodies[1..], History);
    }

    [Fact]
    public void TheHistoryListsTheNewestFirstAndItsRowsOpenTheirApp()
    {
        _game.Tap("Notifications").WaitToSee("Nothing yet").Screenshot("shell-history-empty").Back().Frames();
        // One press of the back key closes the empty history, and no message box may open in its
        // place.
        Assert.False(_game.Sees("Nothing yet") || MessageBoxManager.Current.IsBoxOpen);

        _game.FindClue("CLUE_ALIBI").Run(() => Alerts.SendAlert(FromDiary("Ferry sails early, with two hundred people aboard")));
        _game.Wait(4).Tap("Notifications").Tap(Alibi).Wait(0.5).Screenshot("shell-history");
        var rows = SceneHost.FindAll<NotifListItem>().OrderBy(row => row.Index).ToArray();
        Assert.Equal(2, rows.Length);

        // Row 0 is the newest, the ferry post that carries the Diary app. Opening it must bring
        // that app forward and close the list, so the older clue is no longer seen.
        _game.Tap(rows[0].Node).Settle();
        Assert.Equal((_game.App("Diary"), false), (_game.Handset.GetForegroundApp(), _game.Sees(Alibi)));
        _game.Navigate(StoryFixture.Rova).Run(() => Transient.SetDouble(StoryIds.NotificationPanelActive, 0));
        Assert.False(_game.Sees("Notifications"));
    }

    [Fact]
    public void TheBellHasADotOnlyWhileTheHistoryHoldsSomethingNotYetSeen()
    {
        // Finds the dot by its look, an active image of 24 by 24 in the alert colour, after a
        // frame that lets the bell catch up.
        bool Dot()
        {
            _game.Frames();
            return SceneHost.FindAll<Image>().Any(dot =>
                dot.Node.IsActiveInTree && dot.Colour == Palette.Alert && dot.Node.Size == new Vector2(24, 24));
        }

        _game.FindClue("CLUE_QUIET").Wait(1);
        Assert.False(Dot(), "A clue without a notification left a dot");

        _game.FindClue("CLUE_ALIBI").Wait(4);
        Assert.True(Dot());
        // Opening the history is what marks its entries as seen; going back must then leave no
        // dot.
        _game.Tap("Notifications").WaitToSee(Alibi).Back().Frames();
        Assert.False(Dot());
        // With the history seen but not empty, a quiet clue must not count as something new.
        _game.FindClue("CLUE_QUIET").Wait(1);
        Assert.False(Dot(), "A clue without a notification brought the dot back");

        _game.FindClue("CLUE_ALIBI").Wait(4).Relaunch().Wait(1);
        Assert.False(Dot(), "A relaunch empties the history but left its dot");
    }

    [Fact]
    public void AHistoryRowReusedForANotificationWithoutAStyleShowsThatNotification()
    {
        Alerts.SendAlert(FromDiary("Ferry sails early"));
        // Opening the history once makes a row for the ferry post, which is then there to be
        // reused when it opens again.
        _game.Wait(4).Tap("Notifications").WaitToSee("Ferry sails early").Back().Frames();

        // No style, app or other detail is given, so text left over from the row's last use would
        // not be overwritten by chance.
        Alerts.SendAlert(new Notification("", "Styled by nobody", null, null, null, null, interactable: true));
        _game.Wait(4).Tap("Notifications").Frames(2);
        var rows = SceneHost.FindAll<NotifListItem>().Where(row => row.IsActive).OrderBy(row => row.Index);
        var labels = rows.Select(row => row.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList()).ToList();
        // The new entry takes the first row and the ferry post moves to the second, so each row
        // must show its own text.
        Assert.Equal((2, true, true), (labels.Count, labels[0].Contains("Styled by nobody"), labels[1].Contains("Ferry sails early")));
    }

    [Fact]
    public void AStoredNotificationFindsItsStyleAndAppAgain()
    {
        var sent = FromDiary("Hello");
        var read = RecordJson.FromJson<Notification>(RecordJson.ToJson(sent));
        // Init runs on the copy read back from JSON before its style and app are compared with
        // those of the notification that was sent.
        read.Init();
        Assert.Equal((sent.Body, sent.Style, sent.App), (read.Body, read.Style, read.App));
    }

    [Fact]
    public void BannersAndTheHistoryTellTheTimeOfTheStatusBar()
    {
        _game.Time.Advance(TimeSpan.FromMinutes(95));
        _game.FindClue("CLUE_ALIBI").Wait(1);
        // The story's clock starts at four, so 95 minutes later it reads 5:35.
        var time = TimeStampDisplayer.GetTimeString(new DateTime(2019, 11, 1, 5, 35, 0));
        Assert.Contains(time, TextsOf<HeaderUI>());
        Assert.Contains(time, TextsOf<DropdownNotificationGeneric>());

        // Ten more minutes pass before the history is opened, so a row that took the current time
        // would read 5:45; it must keep 5:35.
        _game.Time.Advance(TimeSpan.FromMinutes(10));
        _game.Wait(4).Tap("Notifications").Frames(2);
        Assert.Contains(time, TextsOf<NotifListItem>());

        static IEnumerable<string> TextsOf<T>() where T : Component =>
            SceneHost.Find<T>()!.Node.GetAllInChildren<Label>().Select(label => label.Text);
    }

    [Theory]
    [InlineData("GenericNotifStyle", true)]
    [InlineData("NewsNotifStyle", true)]
    [InlineData("RevirezNotifStyle", true)]
    [InlineData("RozuvaduNotifStyle", true)]
    [InlineData("NewsNotifStyle", false)]
    public void ABannerChimesWhenItsSenderAsks(string style, bool sound)
    {
        _game.Run(() => Alerts.SendAlert(Alerts.CreateNotification("Hello", styleId: style), sound));
        // The sender's flag decides: each style chimes when asked to, and the news style, which
        // appears with both values, stays silent without it.
        var sources = SceneHost.FindAll<SoundSource>();
        Assert.Equal(sound, sources.Any(source => source is { IsPlaying: true, Clip.Name: "Notification" }));
    }

    /// <summary>
    /// Builds a notification that differs only in its body and click action, so tests can tell
    /// entries apart by text. It carries the Diary app, which is what opening it brings forward.
    /// </summary>
    private Notification FromDiary(string body, Action? clicked = null) =>
        Alerts.CreateNotification(body, "Breaking News", "NewsNotifStyle", _game.App("Diary"), "item", clicked);
}
