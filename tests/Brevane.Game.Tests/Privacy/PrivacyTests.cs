/*
 * Drives the privacy popup and checks what each choice does to the analytics journal on disk and
 * to the saved preferences. Opening the settings serves as the probe: it is an analytics event, so
 * the journal grows, stays as it was or stays absent according to the consent in force. The tests
 * of consent start from Undecided, a returning player whose saved choice has been removed. The
 * last test opens the popup from inside an episode and follows a policy link.
 */
using Brevane.Game.Privacy;
using Brevane.Game.Tests.SeasonSelect;

namespace Brevane.Game.Tests.Privacy;

public sealed class PrivacyTests
{
    private static string Journal => Path.Combine(Device.Current.DataFolder, AnalyticsJournal.FileName);

    /// <summary>
    /// Looked up at each read, since the popup is closed and opened again within a test. It must be
    /// in the scene when this is read.
    /// </summary>
    private static Toggle Consent => SceneHost.Find<PrivacyPopUp>()!.Node.GetInChildren<Toggle>()!;

    [Fact]
    public void ForgettingDeletesTheAnalyticsForGoodOnlyAfterAYes()
    {
        using var game = Undecided();
        game.OpenSettings().Tap("Privacy").Screenshot("privacy").TapNamed("Analytics").Tap("Forget me").Tap("No");
        // The switched-on toggle is stored by now without a tap on Save, while the refused request
        // to forget leaves no key.
        Assert.Equal(1, Device.Current.Preferences.GetInt("PRIVACY_ANALYTIC_KEY"));
        Assert.False(Device.Current.Preferences.HasKey("PRIVACY_FORGET_ME_KEY"));
        game.Tap("Close settings").OpenSettings();
        Assert.Contains("pf_settings", File.ReadAllText(Journal), StringComparison.Ordinal);

        game.Tap("Privacy").Tap("Forget me").Tap("Yes").Tap("Close settings").OpenSettings();
        Assert.False(File.Exists(Journal));
        // A new session, the settings and an episode must not bring the journal back. The clue
        // shows that forgetting leaves the story's progress alone.
        game.Relaunch().WaitForSeasonSelect().OpenSettings().Tap("Close settings").Tap("CONTINUE EPISODE 1").WaitForEpisode();
        Assert.False(File.Exists(Journal));
        Assert.True(game.HasFound("CLUE_KEY"));
    }

    [Fact]
    public void WithoutASavedYesNothingIsRecorded()
    {
        using var game = Undecided();
        // Earlier sessions have already written to the journal, so the test compares its text
        // instead of expecting no file.
        var recorded = File.ReadAllText(Journal);

        game.Relaunch().WaitForSeasonSelect().OpenSettings().Tap("Privacy");
        Assert.False(Consent.IsOn);
        game.Back().Tap("Close settings").Tap("CONTINUE EPISODE 1").WaitForEpisode();
        Assert.Equal(recorded, File.ReadAllText(Journal));
    }

    [Fact]
    public void OnlyASavedChoiceCountsAndARefusalPausesTheAnalytics()
    {
        using var game = Undecided();
        // Back drops the unsaved switch, so the reopened popup shows the toggle off.
        game.OpenSettings().Tap("Privacy").TapNamed("Analytics").Back().Tap("Privacy");
        Assert.False(Consent.IsOn);

        var recorded = File.ReadAllText(Journal);
        game.Tap("Save").Tap("Close settings").OpenSettings();
        Assert.Equal(recorded, File.ReadAllText(Journal));

        game.Tap("Privacy").TapNamed("Analytics").Tap("Save").Tap("Close settings").OpenSettings().Tap("Privacy");
        Assert.True(Consent.IsOn);
        Assert.NotEqual(recorded, File.ReadAllText(Journal));
    }

    // A player who has never saved a choice; what the earlier sessions recorded stays in the journal.
    private static TestGame Undecided()
    {
        var game = Seasons.Returning(Seasons.ThreeEpisodes());
        // The key goes before the relaunch, so that the new session starts with no stored choice.
        Device.Current.Preferences.DeleteKey(PrivacySettingsManager.AllowAnalyticTrackingKey);
        return game.Relaunch().WaitForSeasonSelect();
    }

    [Fact]
    public void AnEpisodeOpensThePopUpWithItsPolicyLinks()
    {
        var policies = new URLAssetList { urlAssets = [new() { urlName = "Our policy", url = "https://example.org/privacy" }] };
        using var game = TestGame.InEpisode(
            new StoryFixture().With(_ => BuiltInResources.Register(PrivacyPopUp.PolicyListPath, policies)));
        game.Run(GameManager.Current.ShowPrivacySettings);

        var links = SceneHost.Find<OpenTextHyperlinks>()!.Node.WorldRect;
        // Aims just inside a corner of the text, where the only link stands, as the centre of the
        // rectangle may hold no words.
        game.TapAt(new Vector2(links.XMin + 30, links.YMax - 16));
        Assert.Equal("https://example.org/privacy", Assert.Single(game.Device.OpenedLinks).ToString());
        Assert.False(game.Back().Frames().Sees("Allow analytics"));
    }
}
