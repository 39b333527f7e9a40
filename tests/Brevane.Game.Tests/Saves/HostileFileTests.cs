using Brevane.Game.Tests.SeasonSelect;

namespace Brevane.Game.Tests.Saves;

/// <summary>A pipe or a link where the game keeps a file of its own: nothing waits on it, and nothing is written through it.</summary>
public sealed class HostileFileTests
{
    [Theory]
    [InlineData(AnalyticsJournal.FileName, "a pipe")]
    [InlineData(AnalyticsJournal.FileName, "a link")]
    [InlineData("preferences.json.temp", "a pipe")]
    [InlineData("preferences.json.temp", "a link")]
    [InlineData("last_state.txt.lost", "a pipe")]
    [InlineData("last_state.txt.lost", "a link")]
    public void TheGameGoesOnAndNothingOutsideTheDataFolderIsWritten(string name, string kind)
    {
        using var game = Seasons.Returning(Seasons.ThreeEpisodes());
        var (data, path) = (game.Device.DataFolder, Path.Combine(game.Device.DataFolder, name));
        if (name == "last_state.txt.lost")
        {
            File.WriteAllText(Path.Combine(data, "last_state.txt"), "junk∰junk");
            File.WriteAllText(Path.Combine(data, "last_state.txt.backup"), "junk");
        }

        var outside = OddFiles.Make(path, kind);
        game.AllowError("");

        // The news of the loss is kept until the player has read it. Opening the settings is an event of the analytics, and
        // every change of a preference is written through the preferences' temporary file.
        OddFiles.WithoutWaiting(path, () =>
        {
            game.Relaunch(crash: true).Wait(3);
            if (name == "last_state.txt.lost")
                game.WaitToSee("Saved progress lost").Tap("OK");
            else
                game.OpenSettings();
            game.Run(() => Device.Current.Preferences.SetInt("step", 1));
        });

        Assert.Equal(FileKind.Regular, DataFile.KindOf(Path.Combine(data, "preferences.json")));
        if ((name, kind) == ("preferences.json.temp", "a pipe"))
            Assert.Equal(FileKind.Other, DataFile.KindOf(DamagedCopies.NameFor(path, 1)));
        if (outside is not null)
        {
            Assert.Equal(OddFiles.OutsideText, File.ReadAllText(outside));
            File.Delete(outside);
        }
    }
}
