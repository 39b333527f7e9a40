using Brevane.Apps.Maps;

namespace Brevane.Apps.Tests.Maps;

public class MapTests
{
    private const string Map = """
        { "dayMapSprite": "day", "nightMapSprite": "night",
          "liveMapData": { "id": "Live", "EndTime": 24, "PlaybackSpeed": 0,
            "paths": [{ "contactId": "NORA", "path": { "keys": [{ "time": 0, "x": 0.5, "y": 0.5 }] } }],
            "liveLocationList": [{ "contactId": "TOBY", "clueId": "CLUE_OFF" }, { "contactId": "CONTACT_HARBOUR_MASTER", "locationActive": true }] },
          "paths": [{ "id": " Trace ", "clueId": "CLUE_READY", "StartTime": 16, "EndTime": 26, "PlaybackSpeed": 1,
            "paths": [{ "contactId": "TOBY",
              "path": { "keys": [{ "time": 26, "x": 0.7, "y": 0.6 }, { "time": 16, "x": 0.3, "y": 0.6 }] },
              "clueData": [{ "clueId": "CLUE_TRACE", "TimeStart": 20, "TimeEnd": 24 }] }] }] }
        """;

    // Nora waits by the quay while Toby sets off from beside her; each has a name under their pin. Live, the two stand
    // side by side all day.
    private const string Meeting = """
        { "dayMapSprite": "day", "nightMapSprite": "night",
          "labels": [{ "key": "MAP_QUAY", "x": 0.51, "y": 0.62 }, { "key": "MAP_MILL", "x": 0.56, "y": 0.59 },
            { "key": "MAP_BAY", "x": 0.7, "y": 0.61, "water": true }],
          "liveMapData": { "id": "Live", "EndTime": 24, "PlaybackSpeed": 0.001,
            "paths": [
              { "contactId": "NORA", "path": { "keys": [{ "time": 0, "x": 0.47, "y": 0.5 }, { "time": 24, "x": 0.47, "y": 0.5 }] } },
              { "contactId": "TOBY", "path": { "keys": [{ "time": 0, "x": 0.49, "y": 0.5 }, { "time": 24, "x": 0.49, "y": 0.5 }] } }] },
          "paths": [{ "id": "Meeting", "StartTime": 10, "EndTime": 14, "PlaybackSpeed": 1,
            "paths": [{ "contactId": "NORA", "path": { "keys": [{ "time": 10, "x": 0.5, "y": 0.6 }] } },
              { "contactId": "TOBY",
                "path": { "keys": [{ "time": 10, "x": 0.545, "y": 0.6 }, { "time": 14, "x": 0.9, "y": 0.6 }] } }] }] }
        """;

    private static StoryFixture Phone() => new StoryFixture().App(StoryFixture.Rova, "Map", "MapApp", "MapAppScreen");

    private static TestGame Start(string map = Map) => TestGame.InEpisode(Phone()
        .App(StoryFixture.Rova, "Contacts", "ContactsApp").Table("ROVA_RU_Contacts", "id,name,phone\nNORA,Nora,1\nTOBY,Toby,2")
        .Picture("day").Picture("night").File("ROVA_RU_Maps.json", map).Clue("CLUE_READY").Clue("CLUE_TRACE").Clue("CLUE_OFF"));

    private static TestGame Recover(TestGame game) => game.FindClue("CLUE_READY").Tap("Map").Tap("RECOVER TRACE");

    private static MapApp App(TestGame game) => game.Rova.GetApp<MapApp>()!;

    private static MapContact Pin(TestGame game) => game.CurrentScreen!.Node.GetAllInChildren<MapContact>().Single();

    private static string Picture(TestGame game) => Pin(game).Node.Parent!.Get<Image>()!.Sprite!.Name;

    [Fact]
    public void ARecordingPlaysIntoTheNightGivesItsClueHalfwayThroughTheWindowAndEnds()
    {
        using var game = Start();
        var events = new List<AppEventType>();
        App(game).sigAppEvent += appEvent => events.Add(appEvent.eventType);
        Recover(game).Settle().Screenshot("map-replay");
        Assert.Equal(("day", false), (Picture(game), Pin(game).IsGlowing));

        game.WaitUntil(() => App(game).Time >= 21);
        Assert.Equal(("night", true, false), (Picture(game), Pin(game).IsGlowing, game.HasFound("CLUE_TRACE")));
        Assert.Equal(0.5, Pin(game).Node.AnchorMin.X, 0.01);
        game.Wait(1.1);
        Assert.Equal((false, true), (Pin(game).IsGlowing, game.HasFound("CLUE_TRACE")));

        game.WaitToSee("Play", 5).Wait(1);
        Assert.Equal((26, "night", true), (App(game).Time, Picture(game), game.Sees("02:00")));
        Assert.Single(events, AppEventType.MapRecordingCompleted);
        game.Tap("Play").WaitToSee("16:30", 1).Tap("Live");
        Assert.Equal("day", Picture(game));
    }

    [Fact]
    public void TheLiveListNamesAContactThatThePhoneDoesNotKnowInWords()
    {
        using var game = Start();
        game.Tap("Map").WaitToSee("Toby", 2).Settle().Screenshot("map-live-list");

        Assert.True(game.Sees("Harbour Master") && !game.Sees("CONTACT_HARBOUR_MASTER"));
    }

    [Fact]
    public void TheWheelSetsTheHourAndATapOnTheGlowingPinFindsItsClue()
    {
        using var game = Start();
        Recover(game).Tap("Pause");
        var wheel = game.CurrentScreen!.Node.GetInChildren<NumberScrollSlider>()!.Node.WorldRect.Max - new Vector2(20);
        game.Drag(wheel, wheel - new Vector2(440, 0)).Wait(1);
        Assert.InRange(App(game).Time, 20, 22);
        Assert.False(game.HasFound("CLUE_TRACE"));
        Assert.True(game.Tap(Pin(game)).HasFound("CLUE_TRACE"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APinLooksPressedOnlyWhileItGlows(bool glowing)
    {
        using var game = Start();
        if (glowing)
            Recover(game).WaitUntil(() => Pin(game).IsGlowing).Tap("Pause");
        else
            game.Tap("Map").Settle();

        var pin = Pin(game);
        game.Press(pin.Node.WorldRect.Centre).Wait(0.3);
        var button = pin.Node.Get<Button>()!;
        Assert.Equal(glowing, pin.Node.Scale.X < 0.99f || (button.IsPressed && button.Transition != Transition.None));
        game.Release(pin.Node.WorldRect.Centre);
    }

    [Fact]
    public void APinUsedAgainForAnotherContactDoesNotKeepTheClue()
    {
        using var game = Start();
        Recover(game).WaitUntil(() => Pin(game).IsGlowing).Tap("Live").Tap(Pin(game));
        Assert.False(game.HasFound("CLUE_TRACE"));
    }

    [Fact]
    public void ARecordingIsOfferedOnlyOnceItsClueIsFoundAndStillAfterARelaunch()
    {
        using var game = Start();
        Assert.False(game.Tap("Map").Settle().Sees("RECOVER TRACE"));
        game.FindClue("CLUE_READY").Back().Settle().Tap("Map").WaitToSee("RECOVER TRACE", 1).Settle().Back().Settle();

        game.Relaunch(away: TimeSpan.FromHours(2)).Tap("Map").WaitToSee("RECOVER TRACE", 1);
        Assert.Equal(2, App(game).Time, 0.01);
    }

    // The episode says where Nora stands at its start, and where she goes once a clue is found: at once on a map on show,
    // and still there after a relaunch. The later of two moves found counts, in the episode's order.
    [Fact]
    public void ALivePinGoesWhereAFoundClueSendsItAndStaysThere()
    {
        static string At(string name, string clue, string x) => $$"""
            { "id": "{{name}}", "clueId": "{{clue}}", "EndTime": 24, "PlaybackSpeed": 0,
              "paths": [{ "contactId": "NORA", "path": { "keys": [{ "time": 0, "x": {{x}}, "y": 0.5 }] } }] }
            """;
        var moves = $$"""{ "liveMapData": {{At("Start", "", "0.2")}}, "liveMapMoves": [{{At("Pier", "CLUE_PIER", "0.6")}}, {{At("Ship", "CLUE_SHIP", "0.8")}}] }""";
        using var game = TestGame.InEpisode(Phone()
            .App(StoryFixture.Rova, "Contacts", "ContactsApp").Table("ROVA_RU_Contacts", "id,name,phone\nNORA,Nora,1")
            .Picture("day").Picture("night").File("ROVA_RU_Maps.json", Map).File("ROVA_RU_LiveMap.json", moves)
            .Clue("CLUE_READY").Clue("CLUE_TRACE").Clue("CLUE_OFF").Clue("CLUE_PIER").Clue("CLUE_SHIP"));
        float Place() => Pin(game).Node.AnchorMin.X;

        game.Tap("Map").Settle();
        Assert.Equal(0.2, Place(), 0.01);
        game.FindClue("CLUE_SHIP").Frames(2);
        Assert.Equal(0.8, Place(), 0.01);
        game.FindClue("CLUE_PIER").Frames(2);
        Assert.Equal(0.8, Place(), 0.01);

        game.Back().Settle().Relaunch().Tap("Map").Settle();
        Assert.Equal(0.8, Place(), 0.01);
    }

    [Fact]
    public void AContactsRowGivesItsClueInAStoryWithoutTheMapsTutorial()
    {
        using var game = Start();
        game.Tap("Map").Tap("Location disabled");
        Assert.True(game.HasFound("CLUE_OFF"));
        Assert.Null(game.CurrentScreen!.Node.GetInChildren<ClueHighlight>());
    }

    [Fact]
    public void AMissingMapIsReportedAndShownEmpty()
    {
        using var game = TestGame.InEpisode(Phone().AllowError("ROVA_RU_Maps is missing"));
        game.Tap("Map").WaitToSee("There is no map of this area.", 1).Settle().Back().Settle();
        Assert.Contains(game.Logged, entry => entry.Message.Contains("ROVA_RU_Maps", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1000, 25f)]
    [InlineData(210, null)]
    public void TheContactsAreSpacedSoThatTheEdgeCutsOneInHalf(float width, float? spacing) =>
        Assert.Equal(spacing, LiveLocationContactList.SpacingToOverlapEdge(width, rowWidth: 200, minSpacing: 20, leftPadding: 0));

    // The names and pins are placed once for what they depend on, and kept while the map scrolls. After any other change
    // the pins stand where they would be placed afresh, and the names whole, clear of the live pins and of one another. A window taller than the phone makes the map larger: there the two pins
    // stand apart, and in a window of the phone's shape side by side.
    [Theory]
    [InlineData("made shorter", 2000, 1334)]
    [InlineData("made taller", 1334, 2000)]
    [InlineData("set while paused", 1334, 1334)]
    [InlineData("set back while paused", 2000, 1334)]
    [InlineData("shown live", 1334, 1334)]
    [InlineData("scrolled", 1334, 1334)]
    public void AfterAChangeTheNamesAndPinsStandAsIfPlacedAfresh(string change, int height, int heightAfter)
    {
        using var game = Start(Meeting);
        game.Resize(750, height).Tap("Map").Tap("RECOVER MEETING").Tap("Pause").Run(() => App(game).SetTime(10)).Settle();
        var labels = game.CurrentScreen!.Node.GetInChildren<MapLabels>()!;
        var map = labels.Node.Parent!;
        switch (change)
        {
            case "made shorter" or "made taller":
                game.Resize(750, heightAfter).Settle();
                break;
            case "set while paused":
                game.Run(() => App(game).SetTime(12)).Settle();
                break;
            case "set back while paused":
                game.Run(() => App(game).SetTime(12)).Settle().Resize(750, heightAfter).Run(() => App(game).SetTime(10)).Settle();
                break;
            case "shown live":
                game.Tap("Live").Settle();
                break;
            default:
                game.Drag(map.Parent!.WorldRect.Centre, map.Parent!.WorldRect.Centre - new Vector2(300, 0)).Settle();
                break;
        }

        var pins = game.CurrentScreen!.Node.GetAllInChildren<MapContact>().Where(pin => pin.Node.IsActive).ToList();
        var shifts = MapContact.SideBySide([.. pins.Select(pin => pin.Node.AnchorMin * map.Size)]);
        Assert.Equal(shifts, pins.Select(pin => pin.Node.AnchoredPosition.X), (a, b) => Math.Abs(a - b) < 0.01f);
        Assert.All(pins, pin => Assert.Single(pins, other => other.Node.WorldRect.Overlaps(pin.Node.WorldRect)));

        // The names keep clear of where the live pins stand, in a recording too, whose pins may pass over them.
        var live = App(game).MapData!.liveMapData!.paths.Select(path => path.TryGetPosition(0, out var at) ? at * map.Size : default)
            .ToList();
        var liveShifts = MapContact.SideBySide(live);
        var livePins = live.Select((place, i) => MapContact.RectAt(labels.Node.WorldRect.Min + place + new Vector2(liveShifts[i], 0)))
            .ToList();
        var names = labels.Labels.Select(label => label.Node.Parent!.WorldRect).ToList();
        Assert.All(names, name => Assert.True(labels.Node.WorldRect.Covers(name), $"{name} is cut by the picture's edge"));
        Assert.All(names, name => Assert.DoesNotContain(livePins, name.Overlaps));
        Assert.All(names, name => Assert.Single(names, other => other.Overlaps(name)));
        if (change == "shown live")
            Assert.All(names, name => Assert.DoesNotContain(pins, pin => pin.Node.WorldRect.Overlaps(name)));
    }

    // A name whose place lies at the edge of the map as it opens, or under the way back to the live map, stands whole inside
    // the map shown and clear of the recording's controls, in a window of the phone's shape and in a wide one.
    [Theory]
    [InlineData("at the right edge", 750, 1334)]
    [InlineData("under the pill", 750, 1334)]
    [InlineData("at the right edge", 1600, 900)]
    [InlineData("under the pill", 1600, 900)]
    public void ANameStandsWholeInsideTheMapShownAndClearOfItsControls(string where, int width, int height)
    {
        using var game = Start(Meeting);
        game.Resize(width, height).Tap("Map").Tap("RECOVER MEETING").Tap("Pause").Settle();
        var screen = game.CurrentScreen!.Node;
        var labels = screen.GetInChildren<MapLabels>()!;
        var (picture, shown) = (labels.Node.WorldRect, labels.Node.Parent!.Parent!.WorldRect);
        var controls = screen.Find("Recording")!.Children.Select(control => control.WorldRect).ToList();
        var place = where == "under the pill" ? controls[^1].Centre : new Vector2(shown.XMax - 5, shown.Centre.Y);
        var at = (place - picture.Min) / picture.Size;
        game.Run(() => labels.Show([new MapLabel { key = "MAP_QUAY", x = at.X, y = at.Y }])).Settle();

        var name = labels.Labels.Single().Node.Parent!.WorldRect;
        Assert.True(shown.Covers(name), $"{name} is cut by the map's edge {shown}");
        Assert.DoesNotContain(controls, name.Overlaps);
    }

    // The live map, from which the recording can be opened, already keeps its names clear of the recording's controls, as
    // they will stand, so that a name by the pill's far end does not move as the recording opens.
    [Fact]
    public void ANameOnTheLiveMapKeepsClearOfTheRecordingsControlsAndStaysAsItOpens()
    {
        using var game = Start(Meeting);
        game.Tap("Map").Settle();
        var screen = game.CurrentScreen!.Node;
        var labels = screen.GetInChildren<MapLabels>()!;
        List<Rect> Controls() => [.. screen.Find("Recording")!.Children.Select(control => control.WorldRect)];
        var controls = Controls();
        var place = new Vector2(controls[^1].XMax - 5, controls[^1].Centre.Y);
        var at = (place - labels.Node.WorldRect.Min) / labels.Node.WorldRect.Size;
        game.Run(() => labels.Show([new MapLabel { key = "MAP_QUAY", x = at.X, y = at.Y }])).Settle();
        var name = labels.Labels.Single().Node.Parent!;
        var live = name.WorldRect;
        Assert.DoesNotContain(controls, live.Overlaps);

        game.Tap("RECOVER MEETING").Tap("Pause").Settle();
        Assert.Equal(controls, Controls());
        Assert.Equal(live, name.WorldRect);
    }

    // The live clock runs on, but pins that stand still give the frame nothing to draw.
    [Fact]
    public void ALiveMapWhosePinsStandStillIsNotDrawnAgain()
    {
        using var game = Start(Meeting);
        game.Tap("Map").Settle().Draw();
        Assert.Equal(2, game.CurrentScreen!.Node.GetAllInChildren<MapContact>().Count(pin => pin.Node.AnchoredPosition.X != 0));
        Assert.Equal(0, Enumerable.Range(0, 30).Count(_ => game.Frames().Draw()));
    }

    // Two pins at one place stand side by side around it; one a pin's width away, or alone, stays where it is.
    [Fact]
    public void PinsThatWouldCoverOneAnotherStandSideBySide() =>
        Assert.Equal([-45, 45, 0, 0], MapContact.SideBySide([new(100, 300), new(110, 310), new(400, 300), new(100, 500)]));

    // Pins that stand side by side keep their faces, their clue rings and their shadows apart: a boat moored a little above
    // and beside a man on the quay, as the harbour trace ends, and three people at one spot.
    [Theory]
    [InlineData(375f, 525f, 412.5f, 546f, 0f, 0f)]
    [InlineData(100f, 300f, 100f, 300f, 100f, 300f)]
    public void PinsSideBySideLeaveRoomForTheirRings(float x1, float y1, float x2, float y2, float x3, float y3)
    {
        List<Vector2> places = x3 == 0 ? [new(x1, y1), new(x2, y2)] : [new(x1, y1), new(x2, y2), new(x3, y3)];
        var shifts = MapContact.SideBySide(places);
        var pins = places.Select((place, i) => MapContact.RectAt(place + new Vector2(shifts[i], 0)).Grown(6)).ToList();
        Assert.All(pins, pin => Assert.Single(pins, other => other.Overlaps(pin)));
    }

    // A name that a live pin moved aside stays where it was moved to when other pins take the live ones' place, so long as
    // one of them still covers its home and none comes near it where it stands.
    [Fact]
    public void ANameStaysWhereItStandsWhileNothingCoversIt()
    {
        using var game = Start(Meeting);
        game.Tap("Map").Settle();
        var labels = game.CurrentScreen!.Node.GetInChildren<MapLabels>()!;
        game.Run(() => labels.Show([new MapLabel { key = "MAP_MILL", x = 0.48f, y = 0.54f }])).Settle();
        var name = labels.Labels.Single().Node.Parent!;
        Vector2 Place() => name.WorldRect.Min - labels.Node.WorldRect.Min;
        Assert.NotEqual(Vector2.Zero, name.AnchoredPosition);

        var before = Place();
        IReadOnlyList<Rect> overItsHome = [new(before - name.AnchoredPosition, name.Size)];
        game.Run(() => labels.AvoidPins(() => overItsHome)).Settle();
        Assert.Equal(before, Place(), (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    // A name that a live pin pushed aside stays where it stands as the recording starts and while it plays, though no
    // pin of the recording comes near its home, and a name at home stays there though the recording's pins pass over it.
    // Back on the live map each name stands as it did there before.
    [Fact]
    public void ANamePushedAsideByALivePinDoesNotMoveAsTheRecordingStarts()
    {
        using var game = Start(Meeting);
        game.Tap("Map").Settle();
        var labels = game.CurrentScreen!.Node.GetInChildren<MapLabels>()!;
        game.Run(() => labels.Show([new MapLabel { key = "MAP_MILL", x = 0.48f, y = 0.54f },
            new MapLabel { key = "MAP_QUAY", x = 0.51f, y = 0.62f }])).Settle();
        var names = labels.Labels.Select(label => label.Node.Parent!).ToList();
        List<Vector2> Places() => [.. names.Select(name => name.AnchoredPosition)];
        var live = Places();
        var aside = names.Where(name => name.AnchoredPosition != Vector2.Zero).ToList();
        Assert.NotEmpty(aside);

        game.Tap("RECOVER MEETING").Frames();
        var started = Places();
        Assert.Equal(live, started);
        for (var step = 0; step < 6; step++)
        {
            game.Wait(0.5);
            Assert.Equal(started, Places());
        }

        game.Tap("Live").Settle();
        Assert.Equal(live, Places());
    }

    // A small drag turns the wheel by as far as the finger went, a slow one as a quick one, and a tap brings the hour
    // tapped to the needle, either side of it, but not beyond the recording's ends.
    [Theory]
    [InlineData("drag", -30, 12, 0.3125)]
    [InlineData("drag", -30, 1, 0.3125)]
    [InlineData("drag", 20, 20, -0.2083)]
    [InlineData("tap", 96, 0, 1)]
    [InlineData("tap", -144, 0, -1.5)]
    [InlineData("tap", -230, 0, -2.4)]
    public void TheWheelFollowsASmallDragAndSeeksWhereItIsTapped(string gesture, float by, int frames, double hours)
    {
        using var game = Start();
        Recover(game).Tap("Pause").Run(() => App(game).SetTime(18)).Settle();
        var wheel = game.CurrentScreen!.Node.GetInChildren<NumberScrollSlider>()!.Node.WorldRect.Centre;
        if (gesture == "drag")
            game.Drag(wheel, wheel + new Vector2(by, 0), frames);
        else
            game.TapAt(wheel + new Vector2(by, 0));
        game.Settle();
        Assert.Equal(Math.Max(16, 18 + hours), App(game).Time, 0.02);
    }

    // The pin takes a tap a little beside its disc and below its point, where nothing of it is drawn.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    public void AGlowingPinTakesATapJustOutsideItsDisc(int across, int down)
    {
        using var game = Start();
        Recover(game).WaitUntil(() => Pin(game).IsGlowing).Tap("Pause").Settle();
        var disc = Pin(game).Node.WorldRect;
        var point = disc.Centre + new Vector2(across * (disc.Width / 2 + 7), down * (disc.Height / 2 + 14));
        Assert.True(game.TapAt(point).HasFound("CLUE_TRACE"));
    }

    // A pointer resting near the edge of a pin's disc, as the pin moves on under it, is still over the pin and no other
    // part of it, so a press there reaches the pin at once.
    [Fact]
    public void APinMovingUnderARestingPointerTakesThePress()
    {
        using var game = Start();
        Recover(game).WaitUntil(() => Pin(game).IsGlowing);
        var disc = Pin(game).Node.WorldRect;
        game.Move(disc.Centre + new Vector2(disc.Width / 2 - 4, 0)).Wait(0.15);
        Assert.NotEqual(disc, Pin(game).Node.WorldRect);
        Assert.True(Pointer.TakesPressAt(Pointer.Position));
    }
}
