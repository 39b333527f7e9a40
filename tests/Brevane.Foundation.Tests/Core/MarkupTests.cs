/*
 * Follows a MarkupText from its source, with tokens in braces, to the text its label shows. Values
 * come from the transient store, preferences, localisation and stats, and the tests change those
 * sources after the label exists to see which changes it picks up. The Show helper returns a label
 * that has already rendered, while tests about the first render use Place and step the frames
 * themselves. The constructor boots the services first, because the managers are reached through
 * their Current instances.
 */
namespace Brevane.Foundation.Tests.Core;

public sealed class MarkupTests : CoreTest
{
    public MarkupTests()
    {
        Boot();
        LocalizationManager.Current.SetUpLanguageUsingCode("en", "GB");
        // Loaded after the language is chosen; HI is the id that the loc tokens below look up.
        LocalizationManager.Current.LoadCsvFile(new TextAsset("Words", "id,en-GB,fr\nHI,Hello,Salut"));
    }

    /// <summary>
    /// A token runs from an opening brace to the first closing one, so a{b{c}d} loses {b{c} and
    /// keeps d}. Unknown or empty tokens show nothing, and a brace that is never closed stays as
    /// text. In {t:U:A:B} the part after the unit U is the key A:B, colon included. With loc after
    /// the source, the stored value is itself the id to translate.
    /// </summary>
    [Theory]
    [InlineData("a{t:A}b{t:UNUSED}", "axb")]
    [InlineData("{t:A}{t:A}{}{other}", "xx")]
    [InlineData("ab{cd", "ab{cd")]
    [InlineData("{t:A}y{", "xy{")]
    [InlineData("a{b{c}d}", "ad}")]
    [InlineData("{tA} {t:U:A:B}", "TRUE colons")]
    [InlineData("{loc:HI} {t:loc:KEY} {p:loc:KEY}", "Hello Hello Hello")]
    [InlineData("{t:N} {t:UNIT_NUMBER:N} {p:N}", "12 12 7")]
    public void TokensShowTheirValues(string source, string expected)
    {
        Place(new StatsManager());
        Transient.SetString("A", "x");
        Transient.SetBool("tA", true);
        Transient.SetString("A:B", "colons");
        Transient.SetString("KEY", "HI");
        Transient.SetInt("N", 12);
        PrefsManager.SetString("KEY", "HI");
        PrefsManager.SetSecuredInt("N", 7);

        Assert.Equal(expected, Show(source).GetLabelText());
    }

    [Fact]
    public void TheFirstRenderWaitsForTheFrameAndLaterOnesDoNot()
    {
        var markup = new MarkupText { Text = "{t:A}", Style = "Title" };
        Place(new Label(), markup);
        Transient.SetString("A", "one");
        // Set after placing but before the frame, the value is not shown yet; the step then
        // renders it together with the style. After that first render a change shows at once,
        // without a step.
        Assert.Equal("", markup.GetLabelText());
        Game.Step();
        Assert.Equal("<style=\"Title\">one</style>", markup.GetLabelText());

        markup.SetStyle("");
        Transient.SetString("A", "two");
        Assert.Equal("two", markup.GetLabelText());
    }

    [Fact]
    public void ADisabledLabelFollowsPreferencesButNotTheStoreAndADestroyedOneNothing()
    {
        var markup = Show("{t:A}|{p:A}");
        markup.Enabled = false;
        Transient.SetString("A", "store");
        PrefsManager.SetString("A", "pref");
        // Disabling the markup disables its label too. The preference still gets through, while
        // the store's value stays out until enabling reads it again.
        Assert.Equal(("|pref", false), (markup.GetLabelText(), markup.LabelTMP.Enabled));

        markup.Enabled = true;
        Assert.Equal("store|pref", markup.GetLabelText());

        markup.DestroyNow();
        Transient.SetString("A", "late");
        PrefsManager.SetString("A", "late");
        // A destroyed markup keeps its last text, so any later change would show here if it were
        // still subscribed.
        Assert.Equal("store|pref", markup.GetLabelText());
    }

    [Fact]
    public void ALocalisedTokenFollowsTheLanguage()
    {
        var markup = Show("{loc:MENU_CANCEL}");

        // Nothing is called on the markup itself: changing the language alone has to redraw it.
        LocalizationManager.Current.SetUpLanguageUsingCode("fr", "FR");

        Assert.Equal("Annuler", markup.GetLabelText());
    }

    [Fact]
    public void AMissingKeyIsReportedWithTheLabelsPlace()
    {
        Game.AllowError("Missing localization id=NOWHERE");
        var markup = new MarkupText { Text = "{loc:NOWHERE}" };

        Place(new Label(), markup);

        // Place names its node Placed, which is where the path in the message comes from.
        Assert.Contains("object=/Placed ", Assert.Single(Game.Logged, entry => entry.IsError).Message);
    }

    [Fact]
    public void AStatTokenFollowsItsStatAndShowsItsIdWithoutStats()
    {
        // Without a stats manager the id itself is shown. Once there is one, the token needs the
        // scope before the id, while UpdateStat takes the bare TAPS.
        Assert.Equal("SESSION.TAPS", Show("{stat:SESSION.TAPS}").GetLabelText());
        Place(new StatsManager());
        StatsManager.Current.AddStat("TAPS", "UNIT_NUMBER", Stat.Type.Incremental, StatScope.Session, false);
        var markup = Show("{stat:SESSION.TAPS}");
        Assert.Equal("0", markup.GetLabelText());

        StatsManager.UpdateStat("TAPS", 4);

        Assert.Equal("4", markup.GetLabelText());
    }

    [Fact]
    public void AnUnlockedTextIsRevealedOneCharacterEveryFiveFrames()
    {
        var markup = Show("locked");
        markup.SetScrambled(true, false);
        Game.Step();
        Assert.Equal("locked", markup.GetLabelText());
        markup.SetScrambled(false, true);
        markup.SetText("1234");

        for (var frame = 0; frame < 30; frame++)
        {
            Game.Step();
            // Integer division gives the step: frames 0 to 4 show no clear character, frame 12
            // shows two and frame 20 onwards all four. The scrambled rest is drawn from @ to z, a
            // range without digits, so a digit can only be a revealed one.
            var clear = Math.Min(frame / 5, 4);
            Assert.Matches($"^{"1234"[..clear]}[@-z]{{{4 - clear}}}$", markup.GetLabelText());
        }
    }

    [Fact]
    public void ARevealNeverShowsHalfAnEmoji()
    {
        var markup = Show("locked");
        markup.SetScrambled(true, false);
        markup.SetScrambled(false, true);
        markup.SetText("🔑!");

        for (var frame = 0; frame < 20; frame++)
        {
            Game.Step();
            // The key emoji takes two UTF-16 units. They must appear together or both be
            // scrambled, because half a pair is not a valid character.
            Assert.Matches("^(🔑|[@-z]{2}).$", markup.GetLabelText());
        }
    }

    [Fact]
    public void AFloatWithoutAUnitKeepsItsOwnDigits()
    {
        Game.AllowError("No unitId found with id=NONE");
        Place(new StatsManager());
        // 0.1f widened to a double would print as 0.10000000149, so the value must be formatted as
        // a float.
        Transient.SetFloat("F", 0.1f);

        Assert.Matches("^0.1$", Show("{t:NONE:F}").GetLabelText());
    }

    /// <summary>
    /// With a blank first name, the token before the comma goes together with the space in front of
    /// it, while the one before the last name stays as written.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Hi Ada, Ada Holt")]
    [InlineData(" ", "Hi, DETECTIVE_FIRST_NAME Holt")]
    public void NameTokensTakeThePlayersNames(string firstName, string expected)
    {
        PersistenceManager.Current.PlayerFirstName = firstName;
        PersistenceManager.Current.PlayerLastName = "Holt";
        const string Text = "Hi DETECTIVE_FIRST_NAME, DETECTIVE_FIRST_NAME DETECTIVE_LAST_NAME";

        Assert.Equal(expected, DetectiveNameCheck.ParseAndReplaceDetectiveName(Text));
    }

    /// <summary>
    /// Unlike Place, this leaves the label rendered, so callers can read its text without stepping
    /// a frame.
    /// </summary>
    private MarkupText Show(string source)
    {
        var markup = new MarkupText { Text = source };
        Game.Show(new Node().With(new Label(), markup));
        return markup;
    }
}
