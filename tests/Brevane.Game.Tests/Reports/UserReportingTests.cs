/*
 * Fills in the report form during an episode and checks what reaches the disk: one JSON file for
 * each save, with the summary, the description and the episode's id. Open raises the form as the
 * game would, and Folder names the directory the files go to. A failed save must leave the typed
 * text in the form.
 */
using System.Text.Json;
using Brevane.Game.Reports;

namespace Brevane.Game.Tests.Reports;

public sealed class UserReportingTests
{
    [Fact]
    public void EachReportBecomesItsOwnFile()
    {
        using var game = TestGame.InEpisode(new StoryFixture());

        Open(game).Type("Stuck").PressKey(Key.Tab).Type("Nora never answers.").Screenshot("report")
            .Tap("Save report").WaitToSee("Saved under");
        Open(game).Type("Still stuck").Tap("Save report");

        // The expected order relies on file names that sort in the order of saving.
        var reports = Directory.GetFiles(Folder(game)).Order(StringComparer.Ordinal)
            .Select(path => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!);
        Assert.Equal(
            [("Stuck", "Nora never answers.", StoryFixture.EpisodeId), ("Still stuck", "", StoryFixture.EpisodeId)],
            reports.Select(report => (report["Summary"], report["Description"], report["Episode"])));
    }

    [Fact]
    public void TheTextOutlastsAFailedSaveAndTheBackKey()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        // A plain file at the folder's path keeps the folder from being created, so the save
        // fails.
        File.WriteAllText(Folder(game), "in the folder's way");

        Open(game).Type("Stuck").Tap("Save report").WaitToSee("could not be saved").Back().WaitUntilGone("Save report", 1);

        Assert.True(Open(game).Sees("Stuck"));
    }

    private static string Folder(TestGame game) => Path.Combine(game.Device.DataFolder, UserReporting.FolderName);

    private static TestGame Open(TestGame game) => game.Run(SceneHost.Find<UserReporting>()!.CreateUserReport).Frames();
}
