using System.Text.RegularExpressions;

namespace Brevane.Season.Tests;

public class ContentTests
{
    private const string Okafor = "bundles/ep1_harbour/okafor.txt";
    private const string Chats = "bundles/ep1_harbour/ROVA_RU_Chats.csv";
    private const string Gangway = "bundles/season_001/cctv_gangway.json";

    public static TheoryData<string, string> EpisodesAndTranslations()
    {
        var folder = Path.Combine(Repository.Root, "content", "resources", "Localisation");
        var translations = Directory.GetFiles(folder, "Localisation_*.csv")
            .Select(file => Path.GetFileNameWithoutExtension(file).Split('_')[^1])
            .Where(language => language != "en");
        var data = new TheoryData<string, string>();
        foreach (var episode in Walkthrough.Season())
        {
            foreach (var language in translations)
                data.Add(episode.Id, language);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EpisodesAndTranslations))]
    public void EveryNameThatTheContentUsesLeadsSomewhereAndEveryScriptCompiles(string episodeId, string language)
    {
        using var game = InFrench(episodeId, language);

        var broken = ContentAudit.Of(game);

        Assert.True(broken.Count == 0, $"{broken.Count} broken names:\n{string.Join('\n', broken)}");
    }

    [Theory]
    [InlineData(Okafor, "unlock_clue(\"CLUE_E1_OPENING\")", "unlock_clue(\"CLUE_E1_OPENNIG\")",
        "okafor.txt: node Opening: there is no clue 'CLUE_E1_OPENNIG'")]
    [InlineData(Okafor, "Image:photo_wheelhouse", "Image:photo_whelhouse", "there is no picture 'photo_whelhouse'")]
    [InlineData(Okafor, "    [[Opening]]", "    [[Openign]]", "there is no node 'Openign'")]
    [InlineData(Okafor, "<<unlock_clue(", "<<unlock_clue(1, ", "okafor.txt: the script 'okafor' does not compile")]
    [InlineData(Chats, "okafor,Start", "okafor,Begin", "row 2: the script 'okafor' has no node 'Begin'")]
    [InlineData(Chats, "portrait_nora,", "portrait_norah,", "row 3: there is no picture 'portrait_norah'")]
    [InlineData(Chats, "history_okafor", "history_okafro", "row 2: there is no history table 'history_okafro'")]
    [InlineData(Chats, ",CLUE_E1_BLOOD,", ",CLUE_E1_BLUD,", "ROVA_RU_Chats.csv: row 3: there is no clue 'CLUE_E1_BLUD'")]
    [InlineData(Chats, "#LocKey: CONTACT_WICK_NAME", "#LocKey: CONTACT_WICK_NOM", "row 4: 'CONTACT_WICK_NOM' is not translated")]
    [InlineData(Chats, "DS Okafor#LocKey: CONTACT_OKAFOR_NAME", "DS Okafor", "row 2: \"DS Okafor\" has no translation key")]
    [InlineData(Okafor, "\"DS Okafor#LocKey: CONTACT_OKAFOR_NAME\"", "\"DS Okafor\"", "\"DS Okafor\" has no translation key")]
    [InlineData(Gangway, "\"cctv_gangway\"", "\"cctv_gangwya\"", "no VideoClip named 'cctv_gangwya'")]
    [InlineData(Gangway, "\"CCTV_GANGWAY_2\"", "\"CCTV_GANGWAY_9\"", "'CCTV_GANGWAY_9' is not translated")]
    [InlineData("bundles/season_001/Localisation_fr.csv", "\nS1E0_Marlow_Fake_1,", "\nS1E0_Marlow_Faux_1,",
        "TextSwap.csv: row 3: 'S1E0_Marlow_Fake_1' is not translated")]
    [InlineData("bundles/ep1_harbour/tobias_pryce.txt", "<<wait(0.5)>>", "<<wait(0.5, \"Today#LocKey: TIMESTAMP_TODAY\")>>",
        "tobias_pryce.txt: node Start: a wait writes the day")]
    public void TheAuditNamesTheFileAndThePlaceOfABrokenName(string file, string sound, string broken, string report)
    {
        using var game = InFrench(Walkthrough.TheHarbour().Id, "fr");
        var text = File.ReadAllText(Path.Combine(game.Machine.ContentFolder, file));
        Assert.Contains(sound, text, StringComparison.Ordinal);

        game.Device.WriteContent(file, text.Replace(sound, broken, StringComparison.Ordinal));
        var problems = ContentAudit.Of(game.Relaunch());

        Assert.Contains(problems, problem => problem.Contains(report, StringComparison.Ordinal));
    }

    // A ferry text that would stay in English: its French line is gone (no replacement), its key is gone, or its French
    // is misprinted.
    [Theory]
    [InlineData("Localisation_fr.csv", "E3_OKAFOR_SLIP_3,", null,
        "okafor.txt: node Slip: 'E3_OKAFOR_SLIP_3' is not translated into French")]
    [InlineData("okafor.txt", " #LocKey: E3_OKAFOR_SAFE_2", "",
        "okafor.txt: node Safe: \"Everyone’s ashore. Vane’s under arrest, still in the hat.\" has no translation key")]
    [InlineData("okafor.txt", "Close the case #LocKey: E3_OKAFOR_CLOSE_4", "Close the case",
        "okafor.txt: node Close: \"Close the case\" has no translation key")]
    [InlineData("okafor.txt", "later#LocKey: E3_OKAFOR_FETCHED_1", "later", "node Fetched: \"Six minutes later\" has no translation key")]
    [InlineData("herald_ferry.txt", "ferry.#LocKey: E3_HERALD_TURNED_1", "ferry.",
        "herald_ferry.txt: node Turned: \"The lifeboat is standing by the morning ferry.\" has no translation key")]
    [InlineData("Chats.csv", "Night crew#LocKey: E3_CREW_NIGHT_NAME", "Night crew",
        "Chats.csv: row 3: \"Night crew\" has no translation key")]
    [InlineData("history_stores.csv", "#LocKey: E3_STORES_6", "", "history_stores.csv: row 7: \"OUT: hatch spanner.")]
    [InlineData("call_dev_1.json", ", \"locKey\": \"CALL_DEV_1_2\"", "",
        "call_dev_1.json: $.serilisedSubtitles[1].subtitle: \"The water’s over the floor plates. Which hatch?\" has no translation key")]
    [InlineData("Localisation_fr.csv", "Qui\u00A0?", "Qui ?", "wants a no-break space at \"?\"")]
    [InlineData("Localisation_fr.csv", "E3_TREND_QUAYNIGHT,#nuitduquai", "E3_TREND_QUAYNIGHT,#nuit, du quai",
        "Localisation_fr.csv: 'E3_TREND_QUAYNIGHT' is cut short at a comma outside quotes")]
    [InlineData("Localisation_fr.csv", "«\u00A0pour la vue\u00A0»", "« pour la vue »", "wants a no-break space at \"«\"")]
    public void TheAuditFindsAFerryTextThatIsLeftInEnglish(string file, string sound, string? broken, string report)
    {
        using var game = InFrench(Walkthrough.Ferry().Id, "fr");
        var path = $"bundles/ep3_#ferry/{file}";
        var text = File.ReadAllText(Path.Combine(game.Machine.ContentFolder, path));
        Assert.Contains(sound, text, StringComparison.Ordinal);

        game.Device.WriteContent(path, broken is null
            ? string.Join('\n', text.Split('\n').Where(line => !line.Contains(sound, StringComparison.Ordinal)))
            : text.Replace(sound, broken, StringComparison.Ordinal));
        var problems = ContentAudit.Of(game.Relaunch());

        Assert.Contains(problems, problem => problem.Contains(report, StringComparison.Ordinal));
    }

    // A screen's fixed label is read by its key from the language's table, English included; a key that only the game's
    // strings table holds stays in English for a French player, and in the code's own words for an English one.
    [Theory]
    [InlineData("fr")]
    [InlineData("en")]
    public void EveryFixedLabelThatTheCodeReadsByItsKeyHasItsTextInEachLanguage(string language)
    {
        var reads = new Regex(@"(?:LocalizeKey|MenuTexts\.Format|Localised|mLocalisationKey =)\(?\s*""([A-Z0-9_]*[A-Z0-9])""");
        var keys = Directory.GetFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => reads.Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Distinct().Order().ToList();
        Assert.Contains("LOGIN_WELCOME", keys);

        using var game = InFrench(Walkthrough.TheHarbour().Id, language);
        var missing = keys.Where(key => !LocalizationManager.TryLocalizeKey(key, out _)).ToList();
        Assert.True(missing.Count == 0, $"No text in '{language}' for: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryKeyOfTheGamesOwnTablesHasItsEnglishText()
    {
        var folder = Path.Combine(Repository.Root, "content", "resources", "Localisation");
        var tables = Directory.GetFiles(folder, "Localisation_*.csv").ToDictionary(
            file => Path.GetFileNameWithoutExtension(file).Split('_')[^1],
            file => CSVTools.ParseCSV(File.ReadAllText(file)).ToDictionary(row => row["Key"], row => row["Text"]));
        var english = tables["en"];

        foreach (var (language, table) in tables)
        {
            var missing = table.Keys.Where(key => !english.TryGetValue(key, out var text) || text.Trim().Length == 0).ToList();
            Assert.True(missing.Count == 0, $"'{language}' has keys without English: " + string.Join(", ", missing));
        }
    }

    // The detective's chats are carried into every later episode, whose bundles hold nothing of the earlier ones': what
    // an earlier episode's script shows in a chat must live in the season's bundle.
    [Fact]
    public void WhatTheEarlierEpisodesShowInTheirChatsLivesInTheSeasonsBundle()
    {
        var bundles = Path.Combine(Repository.Root, "content", "bundles");
        var shared = Directory.GetFiles(Path.Combine(bundles, "season_001")).Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var earlier = Walkthrough.Season().SkipLast(1).Select(episode => Path.Combine(bundles, episode.Id));
        var shown = earlier.SelectMany(folder => Directory.GetFiles(folder, "*.txt"))
            .Where(script => Path.GetFileName(script) != "calls.txt")
            .SelectMany(script => Regex.Matches(File.ReadAllText(script), "add_(?:media|video_with_clues)\\(\"(?:Image|Video|Audio):([^\"]+)\"")
                .Select(match => (Script: Path.GetRelativePath(bundles, script), Name: match.Groups[1].Value)));

        var missing = shown.Where(item => !shared.Contains(item.Name)).ToList();

        Assert.True(missing.Count == 0, "Not in the season's bundle: " + string.Join(", ", missing));
    }

    // Each thing of the story keeps one name in French, whoever speaks of it: an English name, and the French that every
    // text which uses it must hold.
    [Theory]
    [InlineData("cabinet", "armoire vitrée")]
    [InlineData("wrench", "clé à molette")]
    [InlineData("hatch spanner", "clé à trappes")]
    [InlineData(@"\bhatch(es)?\b", "trappe")]
    [InlineData(@"\bvoids?\b", "caisson")]
    [InlineData("survey", "visite")]
    [InlineData(@"\bfile\b", "dossier")]
    [InlineData("folder", "dossier")]
    [InlineData(@"\blog\b", "journa(l|ux)")]
    [InlineData("Register", "Registre")]
    [InlineData("Vane Ferries", "Vane Ferries")]
    [InlineData(@"\bHerald\b", @"\bHerald\b")]
    [InlineData("Bilge Rat", "Rats? de cale")]
    [InlineData("pilot boat", "vedette du pilote")]
    [InlineData(@"lifeboat(?! Ball)", "canot de sauvetage")]
    [InlineData("Lifeboat Ball", "bal des sauveteurs")]
    [InlineData("napkin", "serviette en papier")]
    [InlineData(@"\bcell\b", "cellule")]
    [InlineData("pencil", "crayon")]
    [InlineData(@"\bboot\b", "botte")]
    [InlineData(@"\bbuns?\b", "brioche")]
    [InlineData("scarf", "écharpe")]
    [InlineData("torch", "lampe")]
    [InlineData("hanky", "mouchoir")]
    [InlineData(@"\bframe", "membrure")]
    [InlineData(@"\bgulls?\b", "mouette")]
    [InlineData(@"Pier (4|Four)", @"jetée\s4")]
    [InlineData("Old Mole", "Vieux Môle")]
    [InlineData("wheelhouse", "timonerie")]
    [InlineData("gangway", "passerelle")]
    [InlineData("car deck", "pont des voitures")]
    [InlineData("stores locker", "casier du magasin")]
    [InlineData("officer’s key", "clé d’officier")]
    [InlineData("crew radios", "radios de l’équipage")]
    [InlineData(@"\broom (one|two)\b", "salle")]
    [InlineData(@"\bdock\b", "tribunal")]
    [InlineData("half raised", "quasiment élevé")]
    [InlineData("deckhand", "matelot")]
    [InlineData("engineer", "mécanicien")]
    [InlineData("captain", "capitaine")]
    [InlineData("skipper", "capitaine")]
    [InlineData("sergeant", "sergente")]
    [InlineData(@"(?-i:\bDS\b)", "sergente")]
    [InlineData("(?-i:Detective)", "détective")]
    [InlineData("Evidence", "Scellés")]
    [InlineData("Interviews", "Auditions")]
    [InlineData(@"\bClues\b", "Indices")]
    [InlineData(@"(?-i:\bMap\b)", "Carte")]
    public void TheFrenchCallsEachThingByTheOneNameThatItHasEverywhere(string english, string french)
    {
        var strays = SeasonTexts.English
            .Where(text => Regex.IsMatch(text.Value, english, RegexOptions.IgnoreCase))
            .Where(text => SeasonTexts.French.TryGetValue(text.Key, out var translation)
                && !Regex.IsMatch(translation, french, RegexOptions.IgnoreCase))
            .Select(text => $"{text.Key}: {SeasonTexts.French[text.Key]}")
            .ToList();

        Assert.True(SeasonTexts.English.Values.Any(text => Regex.IsMatch(text, english, RegexOptions.IgnoreCase)), $"No text says {english}");
        Assert.True(strays.Count == 0, $"Not \"{french}\":\n{string.Join('\n', strays)}");
    }

    // A time, a count or a measure is the same fact in either language: the French gives every figure that the English
    // gives, and no other (a decimal comma stands for the English point; a spoken line says the pier's number in words).
    [Fact]
    public void TheFrenchGivesTheSameFiguresAsTheEnglish()
    {
        static string Figures(string text) => string.Join(' ', Regex.Matches(text, @"\d+(?:[.,:]\d+)?")
            .Select(figure => figure.Value.Replace(',', '.')).Order(StringComparer.Ordinal));

        var differing = SeasonTexts.English
            .Where(text => SeasonTexts.French.TryGetValue(text.Key, out var translation)
                && Figures(translation) != Figures(text.Value.Replace("Pier Four", "Pier 4", StringComparison.Ordinal)))
            .Select(text => $"{text.Key}: \"{text.Value}\" against \"{SeasonTexts.French[text.Key]}\"")
            .ToList();

        Assert.Contains(SeasonTexts.English.Values, text => text.Contains("01:40", StringComparison.Ordinal));
        Assert.True(differing.Count == 0, string.Join('\n', differing));
    }

    private static readonly string[] SharedWords = ["#ferry"];

    // A hashtag is how a post is found: each English one has a single French form, kept in every post and list that shows it.
    [Fact]
    public void EachHashtagHasOneFrenchFormWhereverItIsShown()
    {
        static string[] Tags(string text) => [.. Regex.Matches(text, @"#\p{L}+").Select(tag => tag.Value)];

        var forms = SeasonTexts.English
            .Where(text => SeasonTexts.French.ContainsKey(text.Key) && Tags(text.Value).Length > 0)
            .Select(text => (text.Key, English: Tags(text.Value), French: Tags(SeasonTexts.French[text.Key])))
            .ToList();
        var uneven = forms.Where(form => form.English.Length != form.French.Length)
            .Select(form => $"{form.Key}: {string.Join(' ', form.English)} against {string.Join(' ', form.French)}");
        var split = forms.Where(form => form.English.Length == form.French.Length)
            .SelectMany(form => form.English.Zip(form.French))
            .Distinct()
            .GroupBy(pair => pair.First)
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key} is {string.Join(" and ", group.Select(pair => pair.Second))}");

        // Every hashtag of the tables and scripts, keyed or not, is shown in French as French, but for the words that
        // French says as English does: a list mixing "#nuitduquai" with "#findtoby" is half translated.
        var french = forms.Where(form => form.English.Length == form.French.Length)
            .SelectMany(form => form.English.Zip(form.French))
            .ToLookup(pair => pair.First, pair => pair.Second);
        var bundles = Path.Combine(Repository.Root, "content", "bundles");
        var untranslated = Directory.EnumerateFiles(bundles, "*.*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".csv" or ".txt" && !Path.GetFileName(file).StartsWith("Localisation_", StringComparison.Ordinal))
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), @"#(?!LocKey\b)\p{L}+").Select(tag => tag.Value))
            .Distinct()
            .Where(tag => !french.Contains(tag) || (french[tag].Contains(tag) && !SharedWords.Contains(tag)))
            .Select(tag => $"{tag} has no French form");

        Assert.Contains(forms, form => form.English.Contains("#ferry"));
        var wrong = uneven.Concat(split).Concat(untranslated).ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    // Rows of different tables that tell one night: what came first must carry the earlier time, in every table that
    // holds it, the ones that stand in for an episode's record included.
    [Theory]
    [InlineData("if anyone asks i was on the 00:40", "Away on time. All hands aboard.")]
    [InlineData("On the quay, at midnight.", "five past midnight")]
    [InlineData("last song!", "you left before the last song")]
    [InlineData("why is the Marigold lit up", "who left the lights on")]
    [InlineData("I have gone away for a few days, Eleanor.", "OUT: hatch spanner.")]
    [InlineData("OUT: hatch spanner.", "IN: hatch spanner.")]
    [InlineData("it’s Nora, from the call", "Police all over the Marigold.")]
    public void TheHistoryTablesDateWhatTheyTellInTheOrderThatItHappened(string earlier, string later)
    {
        var (first, then) = (Rows(earlier), Rows(later));

        var late = first.SelectMany(row => then.Where(next => next.Time < row.Time).Select(next => (row, next))).ToList();

        Assert.True(late.Count == 0, string.Join('\n', late.Select(pair =>
            $"{pair.row.File} at {pair.row.Time:HH:mm}, then {pair.next.File} at {pair.next.Time:HH:mm}")));

        static List<(string File, string Text, DateTime Time)> Rows(string text)
        {
            var rows = SeasonTexts.Histories.Where(row => row.Text.StartsWith(text, StringComparison.Ordinal)).ToList();
            Assert.True(rows.Count > 0, $"No history row says \"{text}\"");
            return rows;
        }
    }

    // A portrait is one person's face: no two contacts share one, and a chat with several people in it shows a picture of
    // its own rather than the face of one of them. A person also has one face: every table that lists them gives the same
    // picture, and a chat with them alone wears it, so that their row looks like the screen that rings when they call.
    [Fact]
    public void EachPortraitIsOnePersonsAndNoGroupChatWearsAFace()
    {
        var tables = Tables("*.csv");
        var faces = tables
            .SelectMany(table => table.Rows.Where(row => row.ContainsKey("portrait") && row.ContainsKey("id"))
                .Select(row => (Picture: row["portrait"], Person: row["id"])))
            .Where(face => face.Picture.Length > 0)
            .GroupBy(face => face.Picture)
            .ToDictionary(group => group.Key, group => group.Select(face => face.Person).Distinct().Order().ToList());
        Assert.Contains("portrait_nora", faces.Keys);

        var shared = faces.Where(face => face.Value.Count > 1).Select(face => $"{face.Key} is the face of {string.Join(" and ", face.Value)}");
        var worn = tables.SelectMany(table => table.Rows
            .Where(row => row.ContainsKey("icon") && row.ContainsKey("participants"))
            .Select(row => (table.File, Chat: row["id"], Icon: row["icon"],
                People: row["participants"].Split([',', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)))
            .Where(chat => faces.TryGetValue(chat.Icon, out var owners) && !(chat.People is [var only] && owners.Contains(only)))
            .Select(chat => $"{chat.File}: {chat.Chat} of {string.Join(", ", chat.People)} shows {chat.Icon}, the face of {string.Join(" and ", faces[chat.Icon])}"));

        var pictures = faces.SelectMany(face => face.Value.Select(person => (Person: person, Picture: face.Key)))
            .GroupBy(face => face.Person)
            .ToDictionary(group => group.Key, group => group.Select(face => face.Picture).Order().ToList());
        var twoFaced = pictures.Where(person => person.Value.Count > 1)
            .Select(person => $"{person.Key} wears {string.Join(" and ", person.Value)}");
        var masked = tables.SelectMany(table => table.Rows
            .Where(row => row.ContainsKey("icon") && row.ContainsKey("participants"))
            .Select(row => (table.File, Chat: row["id"], Icon: row["icon"],
                People: row["participants"].Split([',', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)))
            .Where(chat => chat.People is [var only] && pictures.TryGetValue(only, out var own) && !own.Contains(chat.Icon))
            .Select(chat => $"{chat.File}: {chat.Chat} with {chat.People[0]} shows {chat.Icon}, not {string.Join(" or ", pictures[chat.People[0]])}"));

        var wrong = shared.Concat(worn).Concat(twoFaced).Concat(masked).ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    // The screen of a call shows the picture of the line that it is on. A line without one wears the first letter of its
    // name, which beside the face of whoever speaks on it passes for that person's own.
    [Fact]
    public void EveryCallRingsWithAPicture()
    {
        var tables = Tables("*.csv");
        var portraits = tables.Where(table => table.File.EndsWith("Contacts.csv", StringComparison.Ordinal))
            .SelectMany(table => table.Rows).Where(row => row.ContainsKey("portrait"))
            .ToLookup(row => row["id"], row => row["portrait"]);
        var bare = tables.Where(table => table.File.EndsWith("Calls.csv", StringComparison.Ordinal))
            .SelectMany(table => table.Rows.Select(row => (table.File, Call: row["name"], Line: row["participants"].Split(',')[0].Trim())))
            .Where(call => !portraits[call.Line].Any(portrait => portrait.Length > 0))
            .Select(call => $"{call.File}: {call.Call} rings as {call.Line}, who has no picture");
        Assert.Empty(bare);
    }

    // A home screen tells its apps apart by their icons: no two apps that a phone lists wear the same one.
    [Fact]
    public void NoTwoAppsOfAPhoneShareAnIcon()
    {
        var shared = Tables("*_Apps.csv")
            .SelectMany(table => table.Rows
                .Where(row => row.TryGetValue("show_in_app_list", out var listed) && listed == "yes")
                .GroupBy(row => row["icon"])
                .Where(group => group.Count() > 1)
                .Select(group => $"{table.File}: {string.Join(" and ", group.Select(row => row["id"]))} wear {group.Key}"))
            .ToList();
        Assert.True(shared.Count == 0, string.Join('\n', shared));
    }

    // The credits of an episode roll to one track: the episode's own setting names the same one as the season's list of
    // credit tracks, which the game plays, so that neither tells of a song that the other does not play.
    [Fact]
    public void EachEpisodeNamesTheTrackThatItsCreditsPlay()
    {
        var bundles = Path.Combine(Repository.Root, "content", "bundles");
        var tracks = Regex.Matches(File.ReadAllText(Path.Combine(bundles, "season_001", "CreditTracks.json")),
                @"""Id"":\s*""(?<id>[^""]+)"",\s*""Asset"":\s*""(?<asset>[^""]+)""")
            .ToDictionary(track => track.Groups["id"].Value, track => track.Groups["asset"].Value);

        var differing = Directory.GetFiles(Path.Combine(bundles, "seasons"), "ep*_config.json").Order(StringComparer.Ordinal)
            .Select(File.ReadAllText)
            .Select(config => (Id: Regex.Match(config, @"""Id"":\s*""([^""]+)""").Groups[1].Value,
                Music: Regex.Match(config, @"""EndCreditsMusicName"":\s*""([^""]*)""").Groups[1].Value))
            .Where(episode => tracks.GetValueOrDefault(episode.Id) != episode.Music)
            .Select(episode => $"{episode.Id} names {episode.Music}, its credits play {tracks.GetValueOrDefault(episode.Id)}")
            .ToList();

        Assert.Contains("ep3_#ferry", tracks.Keys);
        Assert.True(differing.Count == 0, string.Join('\n', differing));
    }

    // An interview's row shows its latest line, and its script speaks only once the room is opened: each room starts
    // from a history, so that a row waiting to be opened still says something.
    [Fact]
    public void EveryInterviewRowHasALineBeforeItIsOpened()
    {
        var bundles = Path.Combine(Repository.Root, "content", "bundles");
        var bare = Tables("*_Interrogations.csv")
            .SelectMany(table => table.Rows
                .Where(row => row["history"].Length == 0 || !File.Exists(Path.Combine(bundles, "season_001", row["history"] + ".csv")))
                .Select(row => $"{table.File}: {row["id"]} has no history"))
            .ToList();
        Assert.True(bare.Count == 0, string.Join('\n', bare));
    }

    // Every table of the bundles whose file name matches, in a fixed order, named by its path under the bundles.
    private static List<(string File, List<Dictionary<string, string>> Rows)> Tables(string pattern)
    {
        var bundles = Path.Combine(Repository.Root, "content", "bundles");
        return [.. Directory.GetFiles(bundles, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => (Path.GetRelativePath(bundles, file), CSVTools.ParseCSV(File.ReadAllText(file))))];
    }

    private static TestGame InFrench(string episodeId, string language)
    {
        var game = TestGame.InEpisode(episodeId, new LaunchChoices { Language = language });
        // The audit gathers what is logged from here on into its own report.
        game.AllowError("");
        return game;
    }
}
