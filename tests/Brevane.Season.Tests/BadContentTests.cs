using Brevane.Game.SeasonSelect;

namespace Brevane.Season.Tests;

public class BadContentTests
{
    private const string SeasonSelect = SceneLoadingManager.SeasonSelectSceneName;

    private static readonly LaunchChoices InFrench = new() { Language = "fr" };

    // The data folder of a player who has watched the camera footage, and what the episode held then.
    private static readonly Lazy<(Dictionary<string, byte[]> Data, CaseFile Case)> Saved = new(() =>
    {
        using var game = TestGame.AtBoot(launch: InFrench);
        game.FrameSeconds = 0.05;
        new Detective(game).PlayUntil(Walkthrough.TheHarbour(), () => game.HasFound("CLUE_E1_FOLLOWED"));
        var before = CaseFile.Take();
        game.Relaunch();
        var data = Directory.EnumerateFiles(game.Device.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(game.Device.DataFolder, file), File.ReadAllBytes);
        return (data, before);
    });

    public enum Damage
    {
        Missing,
        CutOff,
        Garbage,
        Empty,
    }

    public static TheoryData<string, Damage> Files()
    {
        string[] files =
        [
            "bundles/ep1_harbour/ROVA_RU_Chats.csv", "bundles/ep1_harbour/okafor.txt", "bundles/season_001/Clues_ep1.csv",
            "bundles/ep1_harbour/ROVA_RU_config.json", "bundles/season_001/portrait_okafor.svg",
            "bundles/season_001/cctv_gangway.mp4", "bundles/ep1_harbour/Localisation_fr.csv", "bundles/seasons/Seasons.csv",
            "bundles/ep1_harbour/Tutorial.csv", "bundles/ep1_harbour/FunnelControllerConfig.json",
            "bundles/ep1_harbour/ROVA_RU_News.csv", "bundles/ep1_harbour/ROVA_RU_Calls.csv",
            "bundles/ep1_harbour/ROVA_RU_Apps.csv", "bundles/ep1_harbour/ROVA_RU_Contacts.csv",
            "bundles/season_001/history_okafor.csv", "resources/Design/GameConfig.csv",
        ];
        var data = new TheoryData<string, Damage>();
        foreach (var file in files)
        {
            foreach (var damage in Enum.GetValues<Damage>())
                data.Add(file, damage);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void ABadFileIsNamedLeavesTheGameUsableAndCostsNoProgress(string file, Damage damage)
    {
        var (data, before) = Saved.Value;
        using var game = TestGame.AtBoot(launch: InFrench);
        game.AllowError("");
        game.FrameSeconds = 0.05;
        var detective = new Detective(game);
        foreach (var (name, bytes) in data)
        {
            var path = Path.Combine(game.Device.DataFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        var sound = File.ReadAllBytes(Path.Combine(game.Machine.ContentFolder, file));
        if (damage == Damage.Missing)
        {
            game.Device.RemoveContent(file);
        }
        else
        {
            game.Device.WriteContent(file, damage switch
            {
                Damage.CutOff => sound[..(sound.Length / 2)],
                Damage.Empty => [],
                _ => Garbled(sound),
            });
        }

        var logged = game.Logged.Count;
        game.Relaunch(crash: true);

        if (TryToContinue(game))
        {
            TryToPlay(detective);
            detective.Open("Episodes", "Yes");
        }
        else if (MessageBoxManager.Current.IsBoxOpen)
        {
            Assert.Contains(LocalizationManager.LocalizeKey("LOAD_FAILED_TITLE", "Unable to load"), Sight.Captions());
            detective.Back();
        }

        var complaints = game.Logged.Skip(logged).Where(entry => entry.Level != LogLevel.Info).ToList();
        Assert.DoesNotContain(complaints, entry => entry.Level == LogLevel.Exception);
        // A table or a script cut off in the middle ends in a row or a node cut short, which names its file. A table of
        // keys and texts cut inside its last text still has all its cells, and nothing can tell.
        var asset = Path.GetFileNameWithoutExtension(file);
        if (damage != Damage.CutOff || !asset.StartsWith("Localisation_", StringComparison.Ordinal))
            Assert.Contains(complaints, entry => entry.Message.Contains(asset, StringComparison.Ordinal));
        game.WaitUntil(() => game.SceneName == SeasonSelect && Pointer.InputEnabled, 30, "the seasons to take taps");
        // With no season to show, the front page says why it is empty.
        // With the files mended, its button boots the game again and the seasons come back.
        var missing = SceneHost.Find<SeasonListViewItem>() is null;
        if (missing)
            Assert.True(game.Screenshot("seasons-missing").Sees(LocalizationManager.LocalizeKey("SEASONS_MISSING", "")[..12]));

        game.Device.WriteContent(file, sound);
        if (missing)
            game.Tap(LocalizationManager.LocalizeKey("RETRY", "Retry")).WaitUntil(() => SceneHost.Find<SeasonListViewItem>() is not null, 30);
        game.Relaunch();
        Assert.True(detective.Enter(Walkthrough.TheHarbour()));
        before.AssertKeptIn(CaseFile.Take());
    }

    private static bool IsInEpisode => GameManager.Instance?.CurrentShowingVidovevedar is not null;

    // Presses Continue once; an episode that cannot be loaded sends the player back with a box that says so.
    private static bool TryToContinue(TestGame game)
    {
        var button = LocalizationManager.LocalizeKey("SEASONITEM_CONTINUEEPISODE", "CONTINUE EPISODE {0}")
            .Replace("{0}", "1", StringComparison.Ordinal);
        game.WaitUntil(() => game.SceneName == SeasonSelect, 30, "the seasons").Wait(2);
        if (!game.Sees(button))
            return false;

        game.Tap(button);
        game.WaitUntil(() => IsInEpisode || MessageBoxManager.Current.IsBoxOpen, 30, "the episode or a box");
        return IsInEpisode;
    }

    private static void TryToPlay(Detective detective)
    {
        try
        {
            detective.Open(Walkthrough.Okafor).Tap("Play").Wait(3).Back();
        }
        catch (PlayException)
        {
            // The chat or its video may be what is broken; leaving the episode is what counts.
        }
    }

    private static byte[] Garbled(byte[] sound)
    {
        var bytes = (byte[])sound.Clone();
        new Random(sound.Length).NextBytes(bytes.AsSpan(0, Math.Min(64, bytes.Length)));
        return bytes;
    }
}
