namespace Brevane.Season.Tests;

public class ContentTests
{
    private const string Okafor = "bundles/ep1_harbour/okafor.txt";
    private const string Chats = "bundles/ep1_harbour/ROVA_RU_Chats.csv";
    private const string Gangway = "bundles/ep1_harbour/cctv_gangway.json";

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
    [InlineData(Chats, "history_nora_wren", "history_nora_wern", "row 3: there is no history table 'history_nora_wern'")]
    [InlineData(Chats, ",CLUE_E1_BLOOD,", ",CLUE_E1_BLUD,", "ROVA_RU_Chats.csv: row 3: there is no clue 'CLUE_E1_BLUD'")]
    [InlineData(Chats, "#LocKey: CONTACT_WICK_NAME", "#LocKey: CONTACT_WICK_NOM", "row 4: 'CONTACT_WICK_NOM' is not translated")]
    [InlineData(Gangway, "\"cctv_gangway\"", "\"cctv_gangwya\"", "no VideoClip named 'cctv_gangwya'")]
    [InlineData(Gangway, "\"CCTV_GANGWAY_2\"", "\"CCTV_GANGWAY_9\"", "'CCTV_GANGWAY_9' is not translated")]
    public void TheAuditNamesTheFileAndThePlaceOfABrokenName(string file, string sound, string broken, string report)
    {
        using var game = InFrench(Walkthrough.TheHarbour().Id, "fr");
        var text = File.ReadAllText(Path.Combine(game.Machine.ContentFolder, file));
        Assert.Contains(sound, text, StringComparison.Ordinal);

        game.Device.WriteContent(file, text.Replace(sound, broken, StringComparison.Ordinal));
        var problems = ContentAudit.Of(game.Relaunch());

        Assert.Contains(problems, problem => problem.Contains(report, StringComparison.Ordinal));
    }

    private static TestGame InFrench(string episodeId, string language)
    {
        var game = TestGame.InEpisode(episodeId, new LaunchChoices { Language = language });
        // The audit gathers what is logged from here on into its own report.
        game.AllowError("");
        return game;
    }
}
