using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Core;

public sealed class MarkupTests : CoreTest
{
    public MarkupTests()
    {
        Boot();
        LocalizationManager.Instance.SetUpLanguageUsingCode("en", "GB");
        LocalizationManager.Instance.LoadCsvFile(new TextAsset("Words", "id,en-GB,fr\nHI,Hello,Salut"));
    }

    [Theory]
    [InlineData("a{t:A}b{t:UNUSED}", "axb")]
    [InlineData("{t:A}{t:A}{}{other}", "xx")]
    [InlineData("ab{cd", "ab{cd")]
    [InlineData("{t:A}y{", "xy{")]
    [InlineData("a{b{c}d}", "ad}")]
    [InlineData("{tA} {t:U:A:B}", "TRUE colons")]
    [InlineData("{loc:HI} {t:loc:KEY} {p:loc:KEY}", "Hello Hello Hello")]
    [InlineData("{t:N} {t:UNIT_NUMBER:N} {p:N}", "12 12 7")]
    public void Tokens_show_their_values(string source, string expected)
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
    public void The_first_render_waits_for_the_frame_and_later_ones_do_not()
    {
        var markup = new MarkupText { Text = "{t:A}", Style = "Title" };
        Place(new Label(), markup);
        Transient.SetString("A", "one");
        Assert.Equal("", markup.GetLabelText());
        Game.Step();
        Assert.Equal("<style=\"Title\">one</style>", markup.GetLabelText());

        markup.SetStyle("");
        Transient.SetString("A", "two");
        Assert.Equal("two", markup.GetLabelText());
    }

    [Fact]
    public void A_disabled_label_follows_preferences_but_not_the_store_and_a_destroyed_one_nothing()
    {
        var markup = Show("{t:A}|{p:A}");
        markup.Enabled = false;
        Transient.SetString("A", "store");
        PrefsManager.SetString("A", "pref");
        Assert.Equal(("|pref", false), (markup.GetLabelText(), markup.LabelTMP.Enabled));

        markup.Enabled = true;
        Assert.Equal("store|pref", markup.GetLabelText());

        markup.DestroyNow();
        Transient.SetString("A", "late");
        PrefsManager.SetString("A", "late");
        Assert.Equal("store|pref", markup.GetLabelText());
    }

    [Fact]
    public void A_localised_token_follows_the_language()
    {
        var markup = Show("{loc:MENU_CANCEL}");

        LocalizationManager.Instance.SetUpLanguageUsingCode("fr", "FR");

        Assert.Equal("Annuler", markup.GetLabelText());
    }

    [Fact]
    public void A_missing_key_is_reported_with_the_labels_place()
    {
        Game.AllowError("Missing localization id=NOWHERE");
        var markup = new MarkupText { Text = "{loc:NOWHERE}" };

        Place(new Label(), markup);

        Assert.Contains("/Placed", Assert.Single(Game.Logged, entry => entry.IsError).Message);
    }

    [Fact]
    public void A_stat_token_follows_its_stat_and_shows_its_id_without_stats()
    {
        Assert.Equal("SESSION.TAPS", Show("{stat:SESSION.TAPS}").GetLabelText());
        Place(new StatsManager());
        StatsManager.Instance.AddStat("TAPS", "UNIT_NUMBER", Stat.Type.Incremental, StatScope.Session, false);
        var markup = Show("{stat:SESSION.TAPS}");
        Assert.Equal("0", markup.GetLabelText());

        StatsManager.UpdateStat("TAPS", 4);

        Assert.Equal("4", markup.GetLabelText());
    }

    [Fact]
    public void An_unlocked_text_is_revealed_one_character_every_five_frames()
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
            var clear = Math.Min(frame / 5, 4);
            Assert.Matches($"^{"1234"[..clear]}[@-z]{{{4 - clear}}}$", markup.GetLabelText());
        }
    }

    [Theory]
    [InlineData("Ada", "Hi Ada, Ada Holt")]
    [InlineData(" ", "Hi, DETECTIVE_FIRST_NAME Holt")]
    public void Name_tokens_take_the_players_names(string firstName, string expected)
    {
        PersistenceManager.Instance.PlayerFirstName = firstName;
        PersistenceManager.Instance.PlayerLastName = "Holt";
        const string Text = "Hi DETECTIVE_FIRST_NAME, DETECTIVE_FIRST_NAME DETECTIVE_LAST_NAME";

        Assert.Equal(expected, DetectiveNameCheck.ParseAndReplaceDetectiveName(Text));
    }

    private MarkupText Show(string source)
    {
        var markup = new MarkupText { Text = source };
        Game.Show(new Node().With(new Label(), markup));
        return markup;
    }
}
