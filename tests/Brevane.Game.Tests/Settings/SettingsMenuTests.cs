/*
 * Works the settings menu of a running game and checks that choices act at once and outlive a
 * crash, that looking around saves nothing, and that progress is erased only after a confirmation.
 * Most tests begin with InSettings, which brings a returning player with one found clue to the
 * open menu. Results are read from the managers, the save file and the device's preferences as
 * well as from the controls.
 */
using Brevane.Game.Credits;
using Brevane.Game.Privacy;
using Brevane.Game.Settings;
using Brevane.Game.Tests.SeasonSelect;

namespace Brevane.Game.Tests.Settings;

public sealed class SettingsMenuTests
{
    /// <summary>
    /// Looked up at each use, because a relaunch brings a new menu. It must be open, or there is
    /// nothing to find.
    /// </summary>
    private static SettingsMenu Menu => SceneHost.Find<SettingsMenu>()!;

    [Fact]
    public void ChoicesChangeTheRunningGameAndSurviveACrash()
    {
        using var game = InSettings();
        Assert.Equal((1, 1, true, false), Choices());

        // A tap on the middle of a slider gives 0.5. One 71 units to the left of the middle gives
        // about 0.25, which Choices rounds to two places.
        game.TapNamed("Effects volume").TapAt(Control<Slider>("Music volume").Node.Position - new Vector2(71, 0));
        game.TapNamed("Vibration switch").Tap("Patterned").Screenshot("settings");
        Assert.Equal((0.5f, 0.25f, false, true), Choices());
        // Decibels are 20 times the base-ten logarithm of the volume: 0.5 gives -6.02 and 0.25
        // gives -12.04, rounded to one place by Level.
        Assert.Equal((-6f, -12f), (Level("SFX"), Level("Music")));
        game.Back().Tap("CONTINUE EPISODE 1").WaitForEpisode();
        Assert.True(ClueManager.Current.PatternedHighlights);

        game.Relaunch(crash: true).WaitForSeasonSelect().OpenSettings();
        Assert.Equal((0.5f, 0.25f, false, true), Choices());
        game.Tap("Plain");
        Assert.Equal((0.5f, 0.25f, false, false), Choices());
        // The controls are checked besides the managers, since this menu was built after the crash
        // and has to show the stored values.
        Assert.Equal(0.25f, Control<Slider>("Music volume").Value, 2);
        Assert.Equal((-6f, -12f), (Level("SFX"), Level("Music")));
        Assert.False(Control<Toggle>("Vibration switch").IsOn);

        // The effects slider is tapped at the same place and stays at 0.5, while the switch goes
        // back on. The crash comes with the menu still open, so the choices must be kept without
        // its being closed.
        game.TapNamed("Effects volume").TapNamed("Vibration switch").Relaunch(crash: true).WaitForSeasonSelect();
        Assert.Equal((0.5f, 0.25f, true, false), Choices());

        static (float, float, bool, bool) Choices() => (
            MathF.Round(SFXManager.Current.SfxVolume, 2),
            MathF.Round(MusicManager.Current.MusicVolume, 2),
            HapticWrapper.HapticsEnabled,
            PersistenceManager.Current.AccountState.GetBool("CLUE_HIGHLIGHTED_PATTERNED", false));
    }

    [Fact]
    public void LookingSavesNothingAndTheBackKeyClosesOneThingAtATime()
    {
        using var game = Seasons.Returning(
            Seasons.ThreeEpisodes().Shipped("seasons/PlatformCredits.json", "seasons/PlatformCredits.json"));
        // Counting starts after the returning player is set up, so the saves made on the way here
        // are left out.
        var saves = 0;
        PersistenceManager.sigSaveState += _ => saves++;

        game.OpenSettings().WaitToSee("Reset progress");
        Assert.All(["Language", "Feedback", "Reset everything", "Story version"], row => Assert.False(game.Sees(row)));
        game.Tap("Credits").WaitToSee("The Brevane team").Back().WaitUntil(() => SceneHost.Find<CreditsScreen>() is null, 3);
        game.Tap("Reset progress").WaitToSee("Yes, reset").Wait(0.5).Back().Wait(0.5).Tap("Privacy").Back().Frames();
        Assert.False(game.Sees("Allow analytics"));
        Assert.True(game.Sees("Settings"));

        game.Back().WaitToSee("CONTINUE EPISODE 1", 1);
        Assert.Equal(0, saves);
    }

    [Fact]
    public void ResettingProgressStartsTheSeasonAgain()
    {
        using var game = InSettings();
        // PLAY in place of CONTINUE is the first sign that the progress has gone.
        game.Tap("Reset progress").Tap("Yes, reset").Tap("Close settings").Tap("PLAY EPISODE 1").WaitForEpisode();
        Assert.False(game.HasFound("CLUE_KEY"));
    }

    // Every answer that erases something is red, however it was asked for.
    [Theory]
    [InlineData("Reset progress", "Yes, reset")]
    [InlineData("Privacy|Forget me", "Yes")]
    public void AnAnswerThatErasesIsRed(string taps, string answer)
    {
        using var game = InSettings();
        // The captions are tapped in turn, so "Privacy|Forget me" opens the privacy page and then
        // asks to forget the player.
        Array.ForEach(taps.Split('|'), caption => game.Tap(caption));

        game.WaitToSee(answer).Frames(2);
        Assert.Equal(Palette.Alert, Fill(answer));
    }

    [Fact]
    public void ALanguageChangeErasesProgressOnlyOnceConfirmed()
    {
        using var game = InSettings();
        // The row may be hidden, hence the search through inactive nodes and the choice made by
        // setting Value instead of by taps.
        var languages = Menu.Node.FindInChildren("Language")!.GetInChildren<Dropdown>(includeInactive: true)!;
        var save = PersistenceManager.Current.PersistedStateFilename;
        Assert.Equal(2, languages.Options.Count);

        game.Run(() => languages.Value = 1).Frames(2);
        Assert.Equal(Palette.Alert, Fill("OK"));
        game.Tap("Cancel");
        // Cancelling must put the dropdown back on the first language as well as leave the save in
        // place.
        Assert.Equal((0, true), (languages.Value, File.Exists(save)));

        game.Run(() => languages.Value = 1).Tap("OK").WaitUntil(() => SceneHost.Find<SettingsMenu>() is null, 1);
        // The new language starts without a save, and the menu opened next must already speak it.
        Assert.False(File.Exists(save));
        game.OpenSettings().WaitToSee("Réglages").Wait(0.2).Screenshot("settings-fr");
    }

    [Fact]
    public void ADeclinedSignInIsRememberedAndShown()
    {
        using var game = InSettings();
        var social = SceneHost.Find<SystemManager>()!.GetDependency<SocialManager>();
        var caption = Control<Button>("Sign in").Node.GetInChildren<MarkupText>(includeInactive: true)!;
        game.Run(() => social.ProcessAuthentication(true));
        Assert.EndsWith("CONNECTED", caption.Text, StringComparison.Ordinal);
        game.Run(social.AttemptAuthenticate);
        Assert.StartsWith("CONNECT TO", caption.Text, StringComparison.Ordinal);
        // The refusal is kept in the device's preferences, apart from the account state that holds
        // the highlight choice.
        Assert.Equal(1, Device.Current.Preferences.GetInt("DECLINED_SOCIAL_SIGN_IN"));
    }

    // The level in decibels that the running game's sources of a group play at.
    private static float Level(string group) => MathF.Round(SceneHost.FindAll<SoundSource>(includeInactive: true)
        .Select(source => source.Group).First(found => found?.Name == group)!.Decibels, 1);

    private static TestGame InSettings() => Seasons.Returning(Seasons.ThreeEpisodes()).OpenSettings();

    /// <summary>
    /// The colour of the nearest image above the caption, which is the button's face and not its
    /// lettering. The caption must be showing, or the index fails.
    /// </summary>
    private static Colour Fill(string caption) => Sight.Showing(caption)[0].Graphic.Node.GetInParents<Image>()!.Colour;

    /// <summary>
    /// Goes by the node's name, not by the caption that a player sees.
    /// </summary>
    private static T Control<T>(string name) where T : Component => Menu.Node.FindInChildren(name)!.Get<T>()!;
}
