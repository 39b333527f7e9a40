using System.Text.RegularExpressions;

using Brevane.Game.Tests.SeasonSelect;

namespace Brevane.Game.Tests.Saves;

/// <summary>A save that still reads as a whole, but whose values make no sense to their owners.</summary>
public sealed class MangledSaveTests
{
    private const string Everything = "(?s)^.*$";
    private const string Numbers = @"(?<![\w\\])-?\d+";

    [Theory]
    [InlineData(Everything, "junk")]
    [InlineData(Everything, """{"items":[null]}""")]
    [InlineData(Numbers, "-7")]
    [InlineData(Numbers, "9000000000000000000")]
    public void NoValueMakesItsOwnerThrowOrStopsTheNextSave(string pattern, string junk)
    {
        using var game = TestGame.InEpisode("ep1_harbour");
        game.Wait(1).Tap("Brevane, four in the morning").Tap("Messages").Tap("DS Okafor").Wait(5).Run(Save);
        var saves = PersistenceManager.Current;
        var season = saves.SeasonProgressState;
        foreach (var key in season.GetKeysAsList().Where(key => key != PersistedState.SeasonIdKey))
            season.SetString(key, Regex.Replace(season.GetString(key)!, pattern, junk));
        var (path, mangled) = (saves.PersistedStateFilename!, PersistenceManager.GetStateAsString(saves.GameState));
        File.WriteAllText(path, mangled);
        game.AllowError("");

        game.Relaunch(crash: true).Wait(1).Run(Save);

        // A failure that the restore signal caught is logged as an error with its trace.
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Exception || entry.Message.Contains("RestoreState("));
        Assert.NotEqual(mangled, File.ReadAllText(path));
    }

    [Fact]
    public void WhenNeitherTheSaveNorItsBackupReadsThePlayerIsToldOnTheFirstScreenOnce()
    {
        // A first run takes a new player straight into the first episode, and so does the fresh start after the loss.
        using var game = TestGame.AtBoot();
        game.WaitForEpisode().Run(Save);
        var path = PersistenceManager.Current.PersistedStateFilename!;
        File.WriteAllText(path, "junk∰junk");
        File.WriteAllText(path + ".backup", "junk");
        game.AllowError("");

        game.Relaunch(crash: true).WaitForEpisode().WaitToSee("Saved progress lost").Screenshot("save-lost")
            .Resize(1800, 1000).Screenshot("save-lost-wide").Resize(Stage.ReferenceWidth, Stage.ReferenceHeight).Tap("OK");
        Assert.Equal(("junk∰junk", "junk"), (File.ReadAllText(path + ".1.damaged"), File.ReadAllText(path + ".backup.1.damaged")));

        game.Relaunch().WaitForSeasonSelect().Wait(2);
        Assert.False(game.Sees("Saved progress lost"));
    }

    private static void Save() => PersistenceManager.Current.SaveState(force: true);
}
