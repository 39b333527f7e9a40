/*
 * Plays the shipped episodes, not made-up stories, so a change to their texts, tables or pictures
 * can fail these tests as surely as a change to the code. Start opens an episode in a given
 * language and skips the tutorial; the map tests that need a clue first or a set window size
 * launch for themselves. Apps and links are found by the exact words on screen, which differ
 * between English and French. Results are judged by clues found, by the rectangles of names and
 * pins, and by colours read back from the drawn screen.
 */
using Brevane.Apps.Browser;
using Brevane.Apps.Maps;

namespace Brevane.Apps.Tests.News;

/// <summary>The story's own newspapers, map and web pages give up their clues.</summary>
public class ShippedAppsTests
{
    /// <summary>
    /// TutorialManager.Current is read as the argument is formed, so the game has to exist first;
    /// hence two statements. The second of waiting lets the skip take effect before a test starts
    /// tapping.
    /// </summary>
    private static TestGame Start(string episodeId, string language = "en")
    {
        var game = TestGame.InEpisode(episodeId, new LaunchChoices { Language = language });
        return game.Run(TutorialManager.Current.SkipTutorial).Wait(1);
    }

    [Fact]
    public void TheHeraldAndTheTraceOfTheFirstEpisode()
    {
        using var game = Start("ep1_harbour");
        game.Tap("News").Settle().Screenshot("news-herald");

        // Scrolled, the list fades into the page at the masthead's foot rather than leaving a sliver of a picture there.
        var foot = Sight.Showing("Harbour Herald")[0].Graphic.Node.Parent!.WorldRect.YMin;
        // Read 3 units below the masthead before any scrolling, as the page's own colour to
        // compare with.
        var page = game.PixelAt(Stage.Column.Centre.X, foot - 3);
        game.Wheel(-2).Wait(1).Screenshot("news-herald-scrolled");
        var edge = game.PixelAt(Stage.Column.Centre.X, foot - 3);
        // The differences of the three channels are added up. Differences of 0.03, 0.03 and 0.02
        // make 0.08 and pass; a picture showing through would soon exceed 0.1.
        Assert.True(Math.Abs(edge.R - page.R) + Math.Abs(edge.G - page.G) + Math.Abs(edge.B - page.B) < 0.1, $"{edge} under {page}");
        // The wheel is turned back by as much as before, so that the headline is in view again for
        // the tap.
        game.Wheel(2).Wait(1).Tap("Marigold goes for scrap").Settle().Screenshot("news-article");
        // This clue is looked for after the article is closed, not while it is open.
        Assert.True(game.Back().Settle().HasFound("CLUE_E1_RECORDS"));

        game.Back().Wait(6).FindClue("CLUE_E1_TRACE_READY").Tap("Map").Settle().Screenshot("map-live");
        game.Tap("RECOVER TOBIAS’S TRACE").WaitToSee("01:04").Screenshot("map-recording");
        // The clue comes as the recording plays, so it is waited for rather than read at once.
        game.WaitUntil(() => game.HasFound("CLUE_E1_TRACE"), 3);
    }

    // The journeys are the season's, but the living move on, between episodes and within them, where the chats put them:
    // Okafor goes aboard the Marigold once she says so, is at the station with Pryce and then on the mud under Pier 4, and
    // brings Halloran in before she is ashore again; by the third episode Nora waits on Pier 4 for the ferry.
    [Theory]
    [InlineData("ep1_harbour", "MAP_PLACE_BAKERY", "MAP_PLACE_PIER_4")]
    [InlineData("ep1_harbour", "MAP_PLACE_BAKERY", "MAP_PLACE_MARIGOLD", "CLUE_E1_NORA_RINGS")]
    [InlineData("ep2_low-tide", "MAP_PLACE_BAKERY", "MAP_PLACE_POLICE")]
    [InlineData("ep2_low-tide", "MAP_PLACE_BAKERY", "MAP_PLACE_PIER_4", "CLUE_E2_PRYCE_CLEARED")]
    [InlineData("ep3_#ferry", "MAP_PLACE_PIER_4", "MAP_PLACE_PIER_4")]
    [InlineData("ep3_#ferry", "MAP_PLACE_PIER_4", "MAP_PLACE_POLICE", "CLUE_E3_HALLORAN_HELD")]
    [InlineData("ep3_#ferry", "MAP_PLACE_PIER_4", "MAP_PLACE_PIER_4", "CLUE_E3_HALLORAN_HELD", "CLUE_E3_SAFE")]
    public void TheLiveMapPutsNoraAndOkaforWhereTheirEpisodeHasThem(
        string episodeId, string nora, string okafor, params string[] found)
    {
        using var game = Start(episodeId);
        game.Tap("Map").Settle();
        // The clues are found with the map already open, in the order of the row, so the live map
        // has to move its people without being reopened. Rows without clues check where the
        // episode starts them.
        Array.ForEach(found, clue => game.FindClue(clue));
        var map = ((MapApp)GameManager.Current.GetApp("ROVA_RU.APP_MAP")!).MapData!;

        // Turns a contact's live position into the key of the closest named place, so a pin may
        // stand a little off its place and still pass. Names of water are left out, since nobody
        // is expected there. Single fails if the contact has no path or more than one.
        string NearestPlace(string contactId)
        {
            Assert.True(map.liveMapData!.paths.Single(path => path.contactId == contactId).TryGetPosition(0, out var at));
            return map.labels.Where(label => !label.water).MinBy(label => Vector2.Distance(new Vector2(label.x, label.y), at))!.key;
        }

        Assert.Equal((nora, okafor), (NearestPlace("CONTACT_NORA"), NearestPlace("CONTACT_OKAFOR")));
    }

    // The pictures hold no words: the game names the places in the player's language, clear of the live pins. Through the
    // whole of the recording no pin stands on another.
    [Theory]
    [InlineData("en", "Map", "RECOVER TOBIAS’S TRACE", "Old Mole", "Pier 4")]
    [InlineData("fr", "Carte", "RÉCUPÉRER LE TRAJET DE TOBIAS", "Vieux Môle", "Jetée 4")]
    public void TheMapNamesItsPlacesInThePlayersLanguageWherePinsLeaveThemRoom(
        string language, string map, string recover, params string[] names)
    {
        using var game = TestGame.InEpisode("ep1_harbour", new LaunchChoices(Language: language));
        game.Run(TutorialManager.Current.SkipTutorial).Wait(7).FindClue("CLUE_E1_TRACE_READY").Tap(map).Settle();
        var labels = game.CurrentScreen!.Node.GetInChildren<MapLabels>()!;
        Assert.All(names, name => Assert.Contains(name, labels.Labels.Select(label => label.Text)));
        // A text missing from the translations would show as its key, such as MAP_PLACE_BAKERY.
        Assert.DoesNotContain(labels.Labels, label => label.Text!.StartsWith("MAP_", StringComparison.Ordinal));

        var pins = game.CurrentScreen!.Node.GetAllInChildren<MapContact>().Select(pin => pin.Node.WorldRect).ToList();
        var shown = labels.Labels.Select(label => label.Node.WorldRect).ToList();
        // Without pins the overlap check on the next line would pass without testing anything.
        Assert.NotEmpty(pins);
        Assert.All(shown, name => Assert.DoesNotContain(pins, name.Overlaps));
        // A rectangle overlaps itself, so exactly one match means that the name is clear of the
        // others. The pins are checked in the same way below.
        Assert.All(shown, name => Assert.Single(shown, name.Overlaps));

        game.Tap(recover).Frames(2);
        var (app, recording) = (game.Rova.GetApp<MapApp>()!, game.Rova.GetApp<MapApp>()!.CurrentRecording!);
        // Walks the recording in sixtieths of its length: one of 3600 s would be looked at once a
        // minute.
        for (var time = (float)recording.StartTime; time <= recording.EndTime; time += (recording.EndTime - recording.StartTime) / 60f)
        {
            game.Run(() => app.SetTime(time)).Frames();
            // Pins are collected again at each moment, after a frame has drawn them at the new
            // time; the old rectangles would say nothing about it.
            pins = [.. game.CurrentScreen!.Node.GetAllInChildren<MapContact>().Select(pin => pin.Node.WorldRect)];
            Assert.All(pins, pin => Assert.Single(pins, pin.Overlaps));
        }
    }

    // Each name stands at its place, or just beside it where a live pin stands there, and keeps still as the recording
    // opens, while it plays and while it is wound: its pins pass over the names. In a phone's window and a wide one.
    [Theory]
    [InlineData("en", "Map", "RECOVER TOBIAS’S TRACE", 750, 1334)]
    [InlineData("fr", "Carte", "RÉCUPÉRER LE TRAJET DE TOBIAS", 750, 1334)]
    [InlineData("en", "Map", "RECOVER TOBIAS’S TRACE", 1280, 800)]
    [InlineData("fr", "Carte", "RÉCUPÉRER LE TRAJET DE TOBIAS", 1280, 800)]
    public void TheMapsNamesStandByTheirPlacesAndKeepStillThroughTheRecording(
        string language, string map, string recover, int width, int height)
    {
        using var game = TestGame.InEpisode("ep1_harbour", new LaunchChoices(Language: language));
        // The window is resized before the map opens, so the names are laid out for that size from
        // the start.
        game.Resize(width, height).Run(TutorialManager.Current.SkipTutorial).Wait(7).FindClue("CLUE_E1_TRACE_READY")
            .Tap(map).Settle();
        var labels = game.CurrentScreen!.Node.GetInChildren<MapLabels>()!;
        var picture = labels.Node;
        // Measures the centre of each name from the lower corner of the picture. If the picture
        // moves as a whole, that is not counted as the names moving.
        List<(string?, Vector2)> Places() =>
            [.. labels.Labels.Select(label => (label.Text, label.Node.Parent!.WorldRect.Centre - picture.WorldRect.Min))];
        // Taken while the map is live, before the recording opens; the later looks are compared
        // with this list.
        var live = Places();
        // AnchoredPosition is the name's offset from the place it belongs to, so a name may be
        // shifted aside for a pin, but by less than 60 units.
        Assert.All(labels.Labels, label => Assert.True(label.Node.Parent!.AnchoredPosition.Length() < 60,
            $"{label.Text} stands {label.Node.Parent!.AnchoredPosition} from its place"));

        // The comparison is exact, in order and without tolerance, so a shift by a fraction of a
        // unit fails too. The message pairs new and old places and lists those that differ.
        void StillAsLive(string when) => Assert.True(live.SequenceEqual(Places()),
            $"{when}: {string.Join(", ", Places().Zip(live).Where(pair => pair.First != pair.Second).Select(pair => $"{pair.First} was {pair.Second.Item2}"))}");

        game.Tap(recover).Frames();
        StillAsLive("as the recording opens");
        // Six looks half a second apart: step 0 is reported as 0.5 s and step 5 as 3 s.
        for (var step = 0; step < 6; step++)
        {
            game.Wait(0.5);
            StillAsLive($"{step * 0.5 + 0.5} s into the recording");
        }

        var (app, recording) = (game.Rova.GetApp<MapApp>()!, game.Rova.GetApp<MapApp>()!.CurrentRecording!);
        // Playing is stopped first; otherwise the time would run on while the screen settles after
        // each SetTime.
        game.Run(() => app.SetPlaying(false)).Settle();
        // Middle, back, end, start: the winding goes both ways and touches both ends. In a
        // recording from 0 to 100 s these would be 50, 20, 100 and 0 s.
        foreach (var part in new[] { 0.5f, 0.2f, 1f, 0f })
        {
            game.Run(() => app.SetTime(recording.StartTime + (recording.EndTime - recording.StartTime) * part)).Settle();
            StillAsLive($"wound to {part:0.0} of the recording");
        }
    }

    // The map is on the detective's dark phone: by day it is a dark map too, in a phone's window and a wide one, and every
    // name on it reads against what lies under it.
    [Theory]
    [InlineData("en", 750, 1334)]
    [InlineData("fr", 1600, 1000)]
    public void ByDayTheMapOnTheDarkPhoneIsDarkAndItsNamesRead(string language, int width, int height)
    {
        using var game = TestGame.InEpisode("ep1_harbour", new LaunchChoices(Language: language));
        game.Resize(width, height).Run(TutorialManager.Current.SkipTutorial).Wait(7).FindClue("CLUE_E1_TRACE_READY")
            .Tap(language == "fr" ? "Carte" : "Map").Settle().Screenshot($"map-day-{language}-{width}");
        var map = game.Rova.GetApp<MapApp>()!.MapData!;
        var labels = game.CurrentScreen!.Node.GetInChildren<MapLabels>()!;
        var picture = labels.Node.Parent!;
        Assert.Same(map.dayMapSprite, picture.Get<Image>()!.Sprite);

        // The picture's parent is the frame it is seen through, so points are taken from what is
        // on view and not from picture lying outside it.
        var shown = picture.Parent!.WorldRect;
        // A grid of 9 by 9 points at tenths of the width and height, 81 in all, which keeps clear
        // of the frame's edges.
        var samples = Enumerable.Range(1, 9).SelectMany(i => Enumerable.Range(1, 9).Select(j =>
            game.PixelAt(shown.XMin + shown.Width * i / 10, shown.YMin + shown.Height * j / 10))).ToList();
        // Luminance runs from 0 for black to 1 for white. An average lets a few light spots pass,
        // such as names and pins.
        Assert.True(samples.Average(Luminance) < 0.08, $"The map averages {samples.Average(Luminance):0.00} in luminance");

        Assert.All(labels.Labels, label =>
        {
            var pill = label.Node.Parent!.WorldRect;
            // Read just inside the left end of the name's backing, at half its height, to get the
            // ground rather than a letter.
            var under = game.PixelAt(pill.XMin + 3, pill.Centre.Y);
            // This is the usual contrast ratio with the text taken as the lighter side: white on
            // black gives 1.05 / 0.05 = 21. Dark text on a light ground would come out below 1 and
            // fail.
            var contrast = (Luminance(label.Colour) + 0.05) / (Luminance(under) + 0.05);
            Assert.True(contrast >= 4.5, $"{label.Text} reads at {contrast:0.0}:1");
        });
    }

    /// <summary>
    /// Relative luminance of an sRGB colour: each channel, from 0 to 1, is made linear and then
    /// weighted by how bright it looks. The weights add up to 1, so white gives 1, while a middle
    /// grey of 0.5 gives about 0.21.
    /// </summary>
    private static double Luminance(Colour colour)
    {
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(colour.R) + 0.7152 * Linear(colour.G) + 0.0722 * Linear(colour.B);
    }

    [Fact]
    public void TheRegisterAndTheFoghornOfTheSecond()
    {
        using var game = Start("ep2_low-tide");
        var browser = game.Rova.GetApp<BrowserApp>()!;
        // The site is chosen before the browser comes to the front, so that it opens on the
        // register's page.
        browser.CurrentWebsiteId = "SITE_REGISTER";
        game.Run(browser.BringToFront).Settle().Screenshot("browser");
        game.Tap("Safety certificate").Wait(1).Screenshot("browser-clue");
        // The taps follow links from page to page, so each relies on the one before having brought
        // its words on screen.
        game.Tap("9.8 mm").Tap("Tide tables").Tap("01:40").WaitToSee("For ten minutes", 1).Back().Wait(12);
        Assert.True(game.HasFound("CLUE_E2_CERTIFICATE"));

        game.Tap("Evidence").Tap("Foghorn").Settle().Screenshot("news-foghorn").Wheel(-3).Wait(1).Screenshot("news-foghorn-more");
        game.Tap("VANE, BUT NOT IN VAIN").Settle().Screenshot("news-foghorn-article").Back().Settle();
        Assert.True(game.HasFound("CLUE_E2_VANE_ASLEEP"));
    }

    [Fact]
    public void InFrenchAnArticleKeepsThePapersEnglishBarAndTheSecondEpisodesPagesAreFrench()
    {
        // The first game is disposed at the end of this block, before the second starts, because
        // managers are reached through a static Current that the games would otherwise share.
        using (var first = Start("ep1_harbour", "fr"))
        {
            first.Tap("Infos").WaitToSee("À la une").Tap("Le Marigold part à la casse lundi").Settle().Screenshot("news-article-fr");
            // The list has a French heading, but within the article the bar keeps the paper's
            // English one, so the French words must be gone.
            Assert.True(first.Sees("Top Stories"));
            Assert.False(first.Sees("À la une"));
        }

        using var game = Start("ep2_low-tide", "fr");
        var browser = game.Rova.GetApp<BrowserApp>()!;
        browser.CurrentWebsiteId = "SITE_REGISTER";
        game.Run(browser.BringToFront).Settle().Screenshot("browser-fr");
        game.Tap("Certificat de sécurité").Wait(1).Screenshot("browser-clue-fr");
        // The page sets a no-break space between number and unit and a decimal comma; the tap
        // needs the same characters to find the link.
        game.Tap("9,8\u00A0mm").Tap("Horaires des marées").Tap("01:40").WaitToSee("Pendant dix minutes", 1).Back().Wait(12);
        Assert.True(game.HasFound("CLUE_E2_CERTIFICATE"));

        game.Tap("Scellés").Tap("Foghorn").Settle().Screenshot("news-foghorn-fr");
        game.Tap("VANE, MAIS PAS EN VAIN").Settle().Screenshot("news-foghorn-article-fr");
        Assert.True(game.Sees("Top Stories"));
        game.Back().Settle();
        Assert.True(game.HasFound("CLUE_E2_VANE_ASLEEP"));
    }

    [Fact]
    public void TheCrewRadiosOfTheThird()
    {
        using var game = Start("ep3_#ferry");
        // CLUE_E3_SLIP has to be found before the map is opened for the button to be there. The
        // wait ends as soon as the clue comes and fails after 12 s.
        game.FindClue("CLUE_E3_SLIP").Tap("Map").Tap("RECOVER CREW RADIOS").WaitUntil(() => game.HasFound("CLUE_E3_RADIO"), 12);
    }
}
