/*
 * Checks how a saved game is turned into text and back. A text is a row of parts joined by ∰: the
 * local app state, the account state, then one part for each season, each holding parallel lists
 * of keys and values. Tests of whole texts load them through Read, which fails the test unless
 * loading succeeds, and Part builds a single part by way of PersistedState. Each case runs on its
 * own launched DataRig, because xUnit makes a new instance of the class for it.
 */
using System.Text;

namespace Brevane.Foundation.Tests.Data;

public sealed class SaveTextTests : IDisposable
{
    private readonly DataRig _rig = new DataRig().Launch();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AStoredTextReadsAndIsWrittenBackUnchanged()
    {
        const string text = """{"_keys":["SAVE_VERSION"],"_values":["12"]}∰{"_keys":[],"_values":[]}∰"""
            + """{"_keys":["SEASON_ID","FOUND"],"_values":["s1","{\"items\":[\"A\",\"B\"]}"]}""";

        var state = Read(text);
        var found = state.CurrentSeason.GetStrings("FOUND")!;
        // Setting the same list again makes the text comparison cover SetStrings too: a list is
        // stored as JSON inside a JSON string, so its escaping must come out the same.
        state.CurrentSeason.SetStrings("FOUND", found);

        Assert.Equal(["A", "B"], found);
        Assert.Equal(text, PersistenceManager.GetStateAsString(state));
    }

    /// <summary>
    /// Two cases contain the separator ∰ itself, and one also the literal characters of its JSON
    /// escape, so neither may split a part or change into the other.
    /// </summary>
    [Theory]
    [InlineData("Ann∰Lee")]
    [InlineData("\\∰\\u2230")]
    [InlineData(" \"quoted\"\r\n\0 نورا 🕵️ ")]
    public void AnyTextSurvivesAsKeyAndValue(string text)
    {
        var state = new CombinedState();
        state.AccountState.SetString(text, text);

        var read = Read(PersistenceManager.GetStateAsString(state));

        Assert.Equal(text, read.AccountState.GetString(text));
        Assert.Empty(read.SeasonProgressStates);
    }

    [Fact]
    public void AnAbsentValueGivesTheDefaultAndAnUnreadableOneGivesNothing()
    {
        var scope = new PersistedState();
        scope.SetString("bad", "True");

        Assert.Equal((7, 7.5, true), (scope.GetInt("absent", 7), scope.GetDouble("absent", 7.5), scope.GetBool("absent", true)));
        // The default stands in only for an absent key. A value that is there but unreadable gives
        // zero or false, and "True" with a capital does not count as true.
        Assert.Equal((0, 0d, false), (scope.GetInt("bad", 7), scope.GetDouble("bad", 7.5), scope.GetBool("bad", true)));
        Assert.Null(scope.GetStrings("absent"));
        Assert.Empty(scope.GetStrings("bad")!);
    }

    /// <summary>
    /// Reading stops at the fault: the repeated "a" keeps its first value and "b" is not reached,
    /// and in the second case "b" has no value to pair with.
    /// </summary>
    [Theory]
    [InlineData("""{"_keys":["a","a","b"],"_values":["1","2","3"]}""")]
    [InlineData("""{"_keys":["a","b"],"_values":["1"]}""")]
    public void AFaultyPartKeepsThePairsBeforeTheFault(string part)
    {
        var scope = new PersistedState();

        Assert.False(scope.ReadFromString(part, out _));
        Assert.Equal(["a"], scope.GetKeysAsList());
        Assert.Equal("1", scope.GetString("a"));
    }

    [Fact]
    public void OnlyTheFirstPartDecidesWhetherATextCountsAsRead()
    {
        Assert.False(PersistenceManager.LoadSaveBlobFromString($"junk∰{Part()}", out _));
        Assert.Null(Assert.Single(Read($"{Part()}∰junk∰junk").SeasonProgressStates).SeasonId);
        // An empty text still counts as read, and gives two named seasons instead of none.
        Assert.Equal(["season_001", "season_002"], Read("").SeasonProgressStates.Select(season => season.SeasonId));
    }

    /// <summary>
    /// A text of one part without SAVE_VERSION is converted as version 10. The single id
    /// CLUE_EPISODE_6_END becomes six clues, while CLUE_EPISODE_5_END leaves none.
    /// </summary>
    [Theory]
    [InlineData("CLUE_EPISODE_6_END", false, 6)]
    [InlineData("CLUE_EPISODE_6_END", true, 6)]
    [InlineData("CLUE_EPISODE_5_END", false, 0)]
    public void Version10KeepsTheNamesAndAFinishedFirstSeason(string found, bool scrambled, int expectedClues)
    {
        // The preferences must be set before Read, since the conversion copies them into the
        // account state.
        Device.Current.Preferences.SetString("DETECTIVE_FIRST_NAME", "Ann");
        Device.Current.Preferences.SetString("DETECTIVE_LAST_NAME", "Lee");
        Device.Current.Preferences.SetInt("EMAIL_LASTDAY", 4);
        var old = Part(("CLUE_FOUND_IDS", JsonHelper.ToJson([found])), ("OTHER", "x"));
        if (scrambled)
        {
            old = "SZL" + Convert.ToBase64String(Crypto.Encrypt(Encoding.UTF8.GetBytes(old), CipherSettings.LegacySavePassword));
        }

        var state = Read(old);

        Assert.Equal(Part(("SAVE_VERSION", "12")), state.LocalAppState.ToJson());
        Assert.Equal(
            Part(("DETECTIVE_FIRST_NAME", "Ann"), ("DETECTIVE_LAST_NAME", "Lee"),
                ("EMAIL_LASTDAY", "4"), ("UserExperienceStep", "1")),
            state.AccountState.ToJson());
        Assert.Equal(expectedClues, state.CurrentSeason.GetStrings("CLUE_FOUND_IDS")?.Count ?? 0);
        Assert.False(state.CurrentSeason.HasKey("OTHER"));
    }

    /// <summary>
    /// Version 10 loses its season values and 11 keeps them; both end at 12 with step 1. Other
    /// versions stay as they are, yet NOTIFICATION is gone in every case.
    /// </summary>
    [Theory]
    [InlineData("10", "12", 1, null)]
    [InlineData("11", "12", 1, "yes")]
    [InlineData("13", "13", 0, "yes")]
    [InlineData("abc", "abc", 0, "yes")]
    public void OnlyVersions10And11AreConverted(string version, string expectedVersion, int expectedStep, string? kept)
    {
        var state = Read($"{Part(("SAVE_VERSION", version))}∰{Part(("NOTIFICATION", "x"))}∰{Part(("KEPT", "yes"))}");

        Assert.Equal(expectedVersion, state.LocalAppState.GetString("SAVE_VERSION"));
        Assert.Equal(expectedStep, state.AccountState.GetInt("UserExperienceStep"));
        Assert.False(state.AccountState.HasKey("NOTIFICATION"));
        Assert.Equal(kept, state.CurrentSeason.GetString("KEPT"));
    }

    [Fact]
    public void AScrambledPartThatDoesNotDecryptIsReportedAndEmpty()
    {
        Assert.Empty(Read($"{Part()}∰SZLAAAA").AccountState.GetKeysAsList());
        _rig.AssertLogged("PersistedState.ReadFromString: Error");
    }

    private static CombinedState Read(string text)
    {
        Assert.True(PersistenceManager.LoadSaveBlobFromString(text, out var state));
        return state;
    }

    private static string Part(params (string Key, string Value)[] pairs)
    {
        var scope = new PersistedState();
        Array.ForEach(pairs, pair => scope.SetString(pair.Key, pair.Value));
        return scope.ToJson();
    }
}
