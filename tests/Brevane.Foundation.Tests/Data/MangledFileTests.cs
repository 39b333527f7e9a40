/*
 * Damages one data file at a time in random ways, launches the game on it and calls widely into
 * the code that reads such files. The damage may be logged as a complaint but not as an exception,
 * and once the sound bytes are back the saved progress must be too. Mangle makes the damage and
 * UseEverything does the calling, once for each round.
 */
namespace Brevane.Foundation.Tests.Data;

public sealed class MangledFileTests
{
    private const int Rounds = 60;

    [Theory]
    [InlineData("last_state.txt")]
    [InlineData("preferences.json")]
    [InlineData("resources/BundlesIncludedInBinary.csv")]
    [InlineData("resources/Font Preset Data.json")]
    [InlineData("resources/Design/Strings.csv")]
    [InlineData("resources/Design/Stats.csv")]
    [InlineData("resources/Design/Units.csv")]
    [InlineData("resources/Localisation/Localisation_fr.csv")]
    [InlineData("bundles/seasons/Seasons.csv")]
    [InlineData("bundles/seasons/s1.json")]
    [InlineData("bundles/seasons/two.json")]
    public void NoManglingOfAFileRaisesAnExceptionOrCostsProgress(string file)
    {
        using var rig = new DataRig().WithStory()
            .With("resources/Localisation/Localisation_fr.csv", "Key,Text\nA,\"a,b\"\nB,b\n");
        rig.Launch().Seasons.SetActiveEpisode("one");
        PrefsManager.SetSecuredDouble("secret", 1);
        PrefsManager.SetDouble("plain", 1);
        // Saved twice so that the backup holds progress 7 as well as the save.
        rig.SaveProgress(7);
        rig.SaveProgress(7);
        // A name with a slash lies in the content folder, a bare one in the data folder.
        var path = Path.Combine(file.Contains('/') ? rig.Machine.ContentFolder : rig.Machine.DataFolder, file);
        var sound = File.ReadAllBytes(path);
        // Seeded with the length of the file's name, so a failure can be repeated as long as the
        // file keeps its size.
        var random = new Random(file.Length);

        for (var round = 0; round <= Rounds; round++)
        {
            // The last round takes the file away altogether.
            if (round < Rounds)
                File.WriteAllBytes(path, Mangle(sound, random));
            else
                File.Delete(path);
            // Each round mangles the sound bytes afresh, so damage does not pile up from one round
            // to the next.
            UseEverything(rig.Launch());
            Assert.DoesNotContain(rig.Complaints, entry => entry.Level == LogLevel.Exception);
        }

        File.WriteAllBytes(path, sound);
        Assert.Equal(7, rig.Launch().Progress);
    }

    /// <summary>
    /// The results are dropped, because only the log is judged. 90061 seconds make one day, one
    /// hour, one minute and one second, so no unit is zero.
    /// </summary>
    private static void UseEverything(DataRig rig)
    {
        LocalizationManager.Current.SetUpLanguageUsingCode("fr", "FR");
        FontPresetManager.Current.GetLanguageFont(out _);
        rig.Show(new StatsManager());
        StatsManager.FormatStatValue("STAT_TOTAL_TIME_PLAYED", 90061);
        PrefsManager.GetSecuredDouble("secret");
        PrefsManager.GetDouble("plain");
        foreach (var episode in rig.Seasons.GetEpisodeIdList())
        {
            rig.Seasons.IsEpisodeUnlocked(episode);
            rig.Seasons.HaveFinishedPreviousEpisode(episode);
            rig.Seasons.CheckIfPreviousEpisode(episode);
        }

        rig.Saves.SaveState();
    }

    /// <summary>
    /// Cuts the end off, drops a stretch, doubles a stretch, replaces one byte or inserts two. The
    /// stretch is 1 to 39 bytes long and stops at the end: in 100 bytes, a start of 90 and a draw
    /// of 20 give 90 to 100. The input must not be empty, since replacing takes the byte at the
    /// start position.
    /// </summary>
    private static byte[] Mangle(byte[] sound, Random random)
    {
        var at = random.Next(sound.Length);
        var to = Math.Min(sound.Length, at + random.Next(1, 40));
        return random.Next(5) switch
        {
            0 => sound[..at],
            1 => [.. sound[..at], .. sound[to..]],
            2 => [.. sound[..to], .. sound[at..]],
            3 => [.. sound[..at], (byte)random.Next(256), .. sound[(at + 1)..]],
            _ => [.. sound[..at], .. random.GetItems("\",\n{}[]\\-9e\0"u8, 2), .. sound[at..]],
        };
    }
}
