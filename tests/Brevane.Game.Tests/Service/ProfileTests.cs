/*
 * Drives whole games against a temporary service folder to check what a profile decides: whose
 * progress is loaded, which language is used, and what the player can do when the service cannot
 * be read. The tests start from the base class's Playing or Boot, change the shared Service or the
 * device's launch choices, and then switch or relaunch so that the state is read anew. Switch
 * leaves the game on the boot scene, so its callers must wait for the next scene before they look
 * at progress.
 */
using Brevane.Game.Tests.SeasonSelect;

namespace Brevane.Game.Tests.Service;

public sealed class ProfileTests : ServiceGameTest
{
    private static string Language => LocalizationManager.Current.CurrentLocale.Language;

    [Fact]
    public void AnotherProfileStartsAfreshAndTheFirstGetsItsProgressBack()
    {
        using var game = Playing();
        // The clue and the name must both be saved before the switch, because the return to
        // player-1 is checked against that save.
        Save(game.Run(() => PersistenceManager.Current.PlayerFirstName = "Ada"));

        Switch(game, "guest").WaitForEpisode();
        Assert.False(game.HasFound("CLUE_KEY"));
        Assert.Null(PersistenceManager.Current.PlayerFirstName);
        // Both words must stand in one line of the journal, so a first session recorded for
        // player-1 does not count for the guest.
        Assert.Contains(
            File.ReadLines(Path.Combine(game.Device.DataFolder, AnalyticsJournal.FileName)),
            line => line.Contains("\"guest\"") && line.Contains("first_session"));

        // A player with progress lands on the season select and has to tap on, whereas the new
        // guest above went straight into the episode.
        Continue(Switch(game, "player-1"));
        Assert.True(game.HasFound("CLUE_KEY"));
        Assert.Equal("Ada", PersistenceManager.Current.PlayerFirstName);
    }

    [Fact]
    public void ASwitchDuringAMoveBetweenScenesStillReboots()
    {
        using var game = Playing().Relaunch().WaitForSeasonSelect();
        // Waits only until a destination is set, so the switch arrives while the move is still
        // under way.
        game.Tap("CONTINUE EPISODE 1").WaitUntil(() => SystemOf<SceneLoadingManager>()._DestinationScene != default);

        Switch(game, "guest").WaitForEpisode();
        Assert.False(game.HasFound("CLUE_KEY"));
    }

    [Fact]
    public void TheLaunchLanguageWinsOverTheProfilesAndThatOverTheSystems()
    {
        using var game = Playing(language: "fr-FR");
        Assert.Equal("fr", Language);

        game.Device.Launch = game.Device.Launch with { Language = null };
        // Only the language has left the launch choices. The service folder stays, and with it the
        // profile that fr is now expected from.
        game.Relaunch().WaitForSeasonSelect();
        Assert.Equal("fr", Language);

        game.RelaunchIn("en");
        Assert.Equal("en", Language);

        (game.Device.Launch, game.Device.SystemLanguage) = (new LaunchChoices(), "fr-CA");
        // The last run was in en, so fr here is a change brought about by the system's fr-CA, of
        // which only the language part is compared.
        game.Relaunch().WaitForSeasonSelect();
        Assert.Equal("fr", Language);
    }

    [Fact]
    public void AProfileThatCannotBeReadCanBeTriedAgain()
    {
        using var game = TestGame.AtSplash(new StoryFixture(), Launch).Frames(6);
        Service.Fail("getCurrentProfile", -8);

        // Nothing here clears the failure, so it must spoil one request only for the retry to get
        // through.
        game.WaitToSee("Profile unavailable").Back().Tap("Retry").WaitForEpisode();
    }

    [Theory]
    [InlineData("garbled profile")]
    [InlineData("garbled installation")]
    [InlineData("lock is a folder")]
    [InlineData("service folder is a file")]
    public void ADamagedServiceCanBeLeftForTheSessionWithProgressKeptLocally(string damage)
    {
        using var game = Boot();
        var folder = Launch.ServiceFolder!;
        // A null text asks for a folder at the path; any other text becomes the content of a file
        // there.
        var (file, text) = damage switch
        {
            "garbled profile" => (Path.Combine(folder, "profiles", "player-1", "profile.json"), "{ \"Handle\": [ garbage"),
            "garbled installation" => (Path.Combine(game.Device.DataFolder, "service", "installation.json"), "\0\0 garbage"),
            "lock is a folder" => (Path.Combine(folder, ".lock"), null),
            _ => (folder, "not a folder"),
        };
        // A file cannot be written where a folder stands, so the folder goes first.
        if (file == folder)
            Directory.Delete(folder, recursive: true);
        // Makes the path itself when it is to be a folder, and otherwise just the parent that the
        // file needs.
        Directory.CreateDirectory(text is null ? file : Path.GetDirectoryName(file)!);
        if (text is not null)
            File.WriteAllText(file, text);

        game.Frames(6).WaitToSee("Profile unavailable");
        // The details, paths and all, are for the log; the player reads what the failure means for them.
        Assert.DoesNotContain(Sight.Captions(), caption => caption.Contains(Path.GetDirectoryName(folder)!, StringComparison.Ordinal)
            || caption.Contains(game.Device.DataFolder, StringComparison.Ordinal));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("The current profile cannot be read", StringComparison.Ordinal)
            && entry.Message.Contains("message =", StringComparison.Ordinal));
        game.Back().Tap("Retry").WaitToSee("Profile unavailable")
            .Screenshot("profile-unavailable").Resize(1800, 1000).Screenshot("profile-unavailable-wide")
            .Resize(Stage.ReferenceWidth, Stage.ReferenceHeight).Tap("Play offline").WaitForEpisode().FindClue("CLUE_KEY");
        Save(game);
        Assert.False(SystemOf<CloudManager>().IsEnabled);

        // With no service folder named, the clue can only come back from the local save.
        game.Device.Launch = game.Device.Launch with { ServiceFolder = null };
        game.Relaunch().WaitForSeasonSelect().Tap("CONTINUE EPISODE 1").WaitForEpisode();
        Assert.True(game.HasFound("CLUE_KEY"));
        // Dispose deletes a directory, so the file that took its place is turned back into one.
        if (File.Exists(folder))
        {
            File.Delete(folder);
            Directory.CreateDirectory(folder);
        }
    }

    [Fact]
    public void TheServicesButtonShowsOnlyOutsideEpisodes()
    {
        using var game = Playing().Minimise();
        Assert.False(Service.IsAccessButtonShown);

        game.Relaunch().WaitForSeasonSelect();
        Assert.True(Service.IsAccessButtonShown);
    }

    [Fact]
    public void TheLatestDeepLinkIsKeptByTheFirstHandler()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        var first = VantorraDeepLinkHandler.Instance!;
        Assert.Equal("[none]", first.deeplinkURL);

        var second = game.Show(new VantorraDeepLinkHandler());
        game.Run(() => Device.Current.DeepLinks.Deliver("brevane://case"));
        // The link must reach the first handler, and the second must be gone by then.
        Assert.Equal(("brevane://case", false), (first.deeplinkURL, second.IsAlive()));
    }

    /// <summary>
    /// Waiting for the boot scene keeps a caller from taking the old profile's scene for the new
    /// one's.
    /// </summary>
    private static TestGame Switch(TestGame game, string playerId) =>
        game.Run(() => Service.SwitchProfile(playerId)).WaitUntil(() => game.SceneName == SceneLoadingManager.BootSceneName);
}
