/*
 * Runs the text lookup of LocalizationManager over small CSV tables that a DataRig writes before
 * it launches. A test picks a language, asks the static lookup methods for an id, a key or a
 * tagged text, and compares the answer; what goes wrong in a table is looked for in the rig's log.
 * The manager is reached through a static Current, so the rig must be launched before a lookup and
 * disposed of afterwards. xUnit builds a new instance for each case, which gives each one its own
 * rig.
 */
using static Brevane.Foundation.Data.Localisation.LocalizationManager;

namespace Brevane.Foundation.Tests.Data;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// The gaps in these tables are the test data. LINES has an empty French cell, TAG has none,
    /// SHORT has no text at all, BAD holds an unclosed placeholder and the text of BLANK is one
    /// space. The blank line counts as a row, so SHORT stands in row 5.
    /// </summary>
    private readonly DataRig _rig = new DataRig().WithStory()
        .With("resources/Design/Strings.csv", "id,en-GB,fr\nYES,Yes,Oui\n\nLINES,a<nl>b<br>c,\nSHORT\n"
            + "TAG,Hi#LocKey: HI\nBAD,{0,\n")
        .With("resources/Localisation/Localisation_fr.csv", "Key,Text\nHI,<font=x><q>Salut<q></font>\nBLANK, \n")
        .With("resources/Localisation/Localisation_en.csv", "Key,Text\nBYE,Goodbye<nl>now\n")
        .With("bundles/one/Localisation_fr.csv", "Key,Text\nHI,Autre\nFERRY,Bac\n")
        .Launch();

    private static LocalizationManager Texts => LocalizationManager.Current;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The last tag in a text decides, in either spelling: NONE followed by HI gives Salut, while
    /// HI followed by NONE finds nothing and leaves what stands before the last tag. A translation
    /// of spaces counts as none. Markup is expanded in French but left as it is in English, and a
    /// closing font tag without its opening stays.
    /// </summary>
    [Theory]
    [InlineData("en", "<q>Hello #LocKey: HI", "<q>Hello ")]
    [InlineData("fr", "Hello #LocKey: HI \n", "\"Salut\"")]
    [InlineData("fr", "A #LocKey: NONE <hashtag>LocKey: HI", "\"Salut\"")]
    [InlineData("fr", "A <hashtag>LocKey: HI #LocKey: NONE", "A <hashtag>LocKey: HI ")]
    [InlineData("fr", "<q>Hello#LocKey: BLANK", "<q>Hello")]
    [InlineData("fr", "Hello#LocKey:", "Hello")]
    [InlineData("fr", "Hello#LocKey", "Hello")]
    [InlineData("fr", "<q>a<font=b>c</font>", "\"ac")]
    [InlineData("fr", "a</font>", "a</font>")]
    [InlineData("de", "Hello#LocKey: HI", "Hello")]
    // The content's own English stands even for a key that the English table holds.
    [InlineData("en", "Bye#LocKey: BYE", "Bye")]
    [InlineData("de", "Bye#LocKey: BYE", "Bye")]
    public void TaggedTextsAreTranslatedOrShownWithoutTheirTag(string language, string text, string expected)
    {
        Texts.SetUpLanguageUsingCode(language, "");

        Assert.Equal(expected, LocalizeTagged(text));
    }

    // English reads its own table as any other language does; a key that the table leaves out keeps the caller's text.
    [Theory]
    [InlineData("en", "BYE", "Goodbye\nnow")]
    [InlineData("en", "HI", null)]
    [InlineData("fr", "BYE", null)]
    [InlineData("fr", "HI", "\"Salut\"")]
    public void AFixedLabelReadsTheTableOfItsLanguageEnglishIncluded(string language, string key, string? expected)
    {
        Texts.SetUpLanguageUsingCode(language, "");

        // On a miss the out text is empty, while LocalizeKey hands back the caller's own text.
        Assert.Equal(expected is not null, TryLocalizeKey(key, out var text));
        Assert.Equal(expected ?? "Own text", LocalizeKey(key, "Own text"));
        Assert.Equal(expected ?? "", text);
    }

    [Fact]
    public void StringsFallBackToEnglishAndFaultsAreReportedWithTheirPlace()
    {
        Texts.SetUpLanguageUsingCode("fr", "CA");

        string[] ids = ["YES", "LINES", "TAG", "SHORT"];
        // LINES and TAG have no French text and take the English one; the tag inside TAG is then
        // looked up in the French table. SHORT has no text in either language and comes back as
        // its id.
        Assert.Equal(["Oui", "a\nb\nc", "\"Salut\"", "SHORT"], ids.Select(id => Localize(id)));
        // An unclosed placeholder cannot be formatted, so the text returns unfilled and the fault
        // is logged instead of thrown.
        Assert.Equal("{0", LocalizeFormat("BAD", 1));
        _rig.AssertLogged("Table 'resources/Design/Strings.csv', row 5", "Missing localization id=SHORT", "id=BAD is not a valid format");
    }

    [Fact]
    public void BeforeTheManagerExistsAnIdIsItsOwnText()
    {
        // Takes the manager away before the lookups. The test class disposes of the rig again
        // afterwards, so a second disposal has to be harmless.
        _rig.Dispose();

        Assert.Equal(("A {0}", "A {0}"), (Localize("A {0}"), LocalizeFormat("A {0}", 1)));
    }

    [Fact]
    public void ALaterTableOverridesUntilItIsUnloaded()
    {
        var handset = new TextAsset("Handset", "id,en-GB\nYES,Aye");

        Texts.LoadCsvFile(handset);
        Assert.Equal("Aye", Localize("YES"));

        Texts.UnloadCsvFile(handset);
        Assert.Equal("Yes", Localize("YES"));
        // The first unload removed the table, so a second one has nothing to remove and throws.
        Assert.Throws<InvalidOperationException>(() => Texts.UnloadCsvFile(handset));
    }

    [Fact]
    public void TheMainTableIsHeldOnceHoweverOftenTheLanguageIsSetUp()
    {
        Texts.SetUpLanguageUsingCode("en", "GB");
        Texts.SetUpLanguageUsingCode("en", "GB");

        // One unload has to remove the table completely. Had each set-up added another copy, one
        // would be left and YES would still read Yes.
        Texts.UnloadCsvFile(BuiltInResources.Load<TextAsset>(MainLocalisationCsvFilepath)!);

        Assert.Equal("YES", Localize("YES"));
    }

    [Fact]
    public void AnEpisodeHoldsTheLanguageAndThePlayersChoiceOutranksTheProfile()
    {
        var signals = 0;
        SIGLanguageChanged += () => signals++;

        Texts.SetUpLanguageUsingCode("fr", "", resetOnlyAfterEpisodeExit: true);
        Texts.SetUpLanguageUsingCode("en", "GB");
        // The second set-up is held back by the lock that the first one asked for, so the text
        // stays French.
        Assert.Equal(("Oui", 2), (Localize("YES"), signals));

        Texts.m_LockLanguageTillEpisodeExit = false;
        Texts.SetLanguage("English");
        Texts.SetUpLanguageUsingCode("fr", "FR");
        // The count is still 2, so neither the player's choice nor the profile's later French
        // raised the signal.
        Assert.Equal(("Yes", 2), (Localize("YES"), signals));
    }

    [Fact]
    public void TheTwoFrenchTablesAreToldApartByTheirFiles()
    {
        // Both tables share a file name and are cut short in row 3, so only the folder in the
        // message tells them apart.
        _rig.With("resources/Localisation/Localisation_fr.csv", "Key,Text\nHI,Salut\nCU")
            .With("bundles/one/Localisation_fr.csv", "Key,Text\nFERRY,Bac\nCU").Launch();
        Texts.SetUpLanguageUsingCode("fr", "");
        _rig.Play("one");

        Texts.LoadEpisodeLocalisation("one", ResourceManager.ResourceLocation.EpisodeBundle);

        _rig.AssertLogged("Table 'resources/Localisation/Localisation_fr.csv', row 3 is cut short", "Table 'one/Localisation_fr.csv', row 3 is cut short");
    }

    [Fact]
    public void AnEpisodeAddsTermsButReplacesNone()
    {
        Texts.SetUpLanguageUsingCode("fr", "");
        _rig.Play("one");

        Texts.LoadEpisodeLocalisation("one", ResourceManager.ResourceLocation.EpisodeBundle);
        // This bundle has no French table: the load is logged as failed and the terms already
        // added stay.
        Texts.LoadEpisodeLocalisation("one", ResourceManager.ResourceLocation.SeasonPhoneBundle);

        // The episode's table also holds HI, as Autre, but the main table's Salut stands.
        Assert.Equal(("Bac", "\"Salut\""), (LocalizeKey("FERRY", "Ferry"), LocalizeKey("HI", "Hi")));
        _rig.AssertLogged("Failed to load localisation file for episode: one, in language: fr");
    }

    /// <summary>
    /// A region without a record of its own falls back to the bare language, as pt-BR does to pt.
    /// Chinese without a region matches no record and gives null.
    /// </summary>
    [Theory]
    [InlineData("pt", "PT", "pt-PT")]
    [InlineData("pt", "BR", "pt")]
    [InlineData("zh", "TW", "zh-Hant")]
    [InlineData("zh", "", null)]
    public void TheRegionPicksAmongALanguagesRecords(string code, string region, string? expected)
    {
        FontPresetManager.Current.GetLocaleUsingLanguageCode(code, region, out var locale);

        Assert.Equal(expected, locale?.Code);
    }
}
