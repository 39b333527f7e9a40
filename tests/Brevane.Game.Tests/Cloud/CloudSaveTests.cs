/*
 * Tests which copy of a save wins when the local one and the cloud's differ, and how the game
 * behaves when the cloud fails. The cloud blob is a file at BlobPath, so a test can replace, cut
 * or inspect it directly, and Service.Fail makes chosen calls return an error code. Two computers
 * are played by one game that switches between data folders and relaunches. The inherited helpers
 * start, save and continue a game, while MoveTo and InConflict build the two-computer cases on top
 * of them.
 */
using System.Globalization;
using System.IO.Compression;
using Brevane.Game.SeasonSelect;
using Brevane.Game.Tests.SeasonSelect;
using Brevane.Game.Tests.Service;

namespace Brevane.Game.Tests.Cloud;

public sealed class CloudSaveTests : ServiceGameTest
{
    private const string ConflictTitle = "Choose a save";
    private const string ErrorTitle = "Cloud save error";

    [Fact]
    public void ProgressCarriesOverBetweenTwoDataFolders()
    {
        using var game = Playing();

        Continue(MoveTo(game, "laptop"));
        Assert.True(game.HasFound("CLUE_KEY"));
        // The new clue marks the laptop's copy, so the desk can be seen to have taken it over. The
        // wait puts time between this save and the desk's.
        Save(game.Wait(2).FindClue("CLUE_LAPTOP"));

        // The desk was closed after its last upload, but before the laptop's.
        Continue(MoveTo(game, "data"));
        Assert.True(game.HasFound("CLUE_LAPTOP"));
    }

    [Fact]
    public void AnOlderCloudCopyIsReplacedAndNotAdopted()
    {
        // The clue is found without a call to Save, so the cloud copy may lag behind the local one
        // when the game is relaunched.
        using var game = Playing().Wait(1).FindClue("CLUE_DESK");

        Continue(game.Relaunch());
        Assert.True(game.HasFound("CLUE_DESK"));
        Assert.Contains("CLUE_DESK", CloudClues);
    }

    [Fact]
    public void AProgressResetIsNotUndoneByTheCloud()
    {
        using var game = Playing().Relaunch().WaitForSeasonSelect();
        // Four failures stay one short of the five that bring up a question, so the old copy can
        // outlive the reset in the cloud. The next boot must then replace that copy and not
        // restore from it.
        Service.Fail("writeBlob", -7, times: 4);
        game.Run(SceneHost.Find<TeskaroAppView>()!.OnAskResetProgress).Tap("Yes, reset");

        game.Relaunch().WaitForSeasonSelect().WaitToSee("PLAY EPISODE 1").Frames(3);
        Assert.DoesNotContain("CLUE_KEY", CloudClues);
    }

    [Theory]
    [InlineData("This device", "CLUE_DESK", "CLUE_LAPTOP", false)]
    [InlineData("Cloud", "CLUE_LAPTOP", "CLUE_DESK", false)]
    [InlineData("This device", "CLUE_DESK", "CLUE_LAPTOP", true)]
    [InlineData("Cloud", "CLUE_LAPTOP", "CLUE_DESK", true)]
    public void AConflictAsksAndHonoursEitherChoice(string choice, string kept, string dropped, bool atNextBoot)
    {
        // At 181 seconds apart the player is asked, while at 179 the local save wins without a
        // question, as a test below shows.
        using var game = InConflict(secondsApart: 181);
        if (atNextBoot)
        {
            // Relaunching with the question unanswered means that the boot has to ask it again.
            game.Relaunch();
        }

        // Back comes first to show that it does not dismiss the question. A choice takes two taps,
        // one to pick the save and one to confirm it.
        game.WaitToSee(ConflictTitle).Back().Tap(choice).Wait(0.3).Screenshot("cloud-conflict").Tap("Keep this save");
        // An answer given in the boot still has the season select ahead of it, and taking the
        // cloud copy also leads back there. Keeping this device's save during play leaves the
        // episode running, so there is nothing to continue.
        if (atNextBoot || choice == "Cloud")
        {
            Continue(game);
        }

        Assert.Equal((true, false), (game.HasFound(kept), game.HasFound(dropped)));
        Save(game.FindClue(Seasons.EndOf(2)));
        // The strict comparison also fails on extra clues. After choosing the cloud, for instance,
        // the upload must hold CLUE_KEY, CLUE_LAPTOP and the end clue, with no trace of CLUE_DESK.
        Assert.Equivalent(new[] { "CLUE_KEY", kept, Seasons.EndOf(2) }, CloudClues, strict: true);
    }

    [Fact]
    public void SavesWhileTheQuestionIsOpenDoNotAskItAgain()
    {
        // InConflict ends with the save that raises the question, so this second save happens
        // while the box is open. One answer must then leave no box behind.
        using var game = Save(InConflict(secondsApart: 600));

        game.Tap("This device").Tap("Keep this save").Frames(5);
        Assert.False(MessageBoxManager.Current.IsBoxOpen);
    }

    [Theory]
    [InlineData(179, false)]
    [InlineData(600, true)]
    public void ACloseOrUnreadableCloudCopyLosesWithoutAQuestion(int secondsApart, bool unreadable)
    {
        // The unreadable copy is 600 seconds apart, far enough to raise a question if it could be
        // read, so only its state can explain the silence.
        using var game = InConflict(secondsApart, unreadable).Frames(5);

        Assert.False(game.Sees(ConflictTitle));
        Assert.Contains("CLUE_DESK", CloudClues);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an archive")]
    public void AnUnusableBlobLeavesTheLocalSave(string blob)
    {
        using var game = Playing();
        game.AllowError("is not a valid savefile");
        File.WriteAllText(BlobPath, blob);

        Continue(game.Relaunch());
        Assert.True(game.HasFound("CLUE_KEY"));
        // The unusable blob must also have been replaced by a good copy of the local save.
        Assert.Contains("CLUE_KEY", CloudClues);
    }

    [Fact]
    public void ANewerCloudCopyThatIsCutShortIsNotAdopted()
    {
        using var game = Playing();
        game.AllowError("is not a valid savefile");
        game.AllowError("PersistedState.ReadFromString");
        Save(Continue(MoveTo(game, "laptop")));
        MoveTo(game, "data");
        // The save's text loses its last 20 characters and is zipped again, so the archive opens
        // normally and only the save inside is broken. Cutting the blob itself would stop at the
        // unzipping and never reach the reader of the save.
        File.WriteAllBytes(BlobPath, CloudSaveArchive.Zip(CloudSaveArchive.Unzip(File.ReadAllBytes(BlobPath))![..^20]));

        Assert.True(Continue(game).HasFound("CLUE_KEY"));
    }

    [Theory]
    [InlineData("en", "getBlobs", -7, "The cloud save is not answering. Turn it off for this session?", "Retry", true)]
    [InlineData("en", "readBlob", -6, "The cloud save could not be loaded. Turn it off for this session?", "Retry", true)]
    [InlineData("en", "readBlob", -1003, "The cloud save could not be loaded. Turn it off for this session?", "Turn off", false)]
    [InlineData("fr", "getBlobs", -7, "La sauvegarde en ligne ne répond pas. La désactiver pour cette session\u00A0?", "Réessayer", true)]
    public void AnErrorInTheBootMustBeAnsweredAndThenTheBootGoesOn(
        string language, string method, int code, string question, string answer, bool uploads)
    {
        using var game = Playing(language).Relaunch().Frames(3);
        // The failure is planted after the relaunch, so that it meets the new boot's call.
        Service.Fail(method, code);

        // The player reads what went wrong in words; the service's code goes to the log.
        game.WaitToSee(question).Back().Screenshot(language == "en" ? "cloud-error" : "cloud-error-" + language);
        Assert.True(game.Sees(LocalizationManager.LocalizeKey("CLOUD_ERROR", "")));
        Assert.DoesNotContain(Sight.Captions(), caption => caption.Contains(code.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.Contains(game.Logged, entry => entry.Message.Contains($"failed with error {code}", StringComparison.Ordinal));
        Continue(game.Tap(answer));
        Save(game.FindClue("CLUE_DESK"));
        // Retry keeps the cloud on, so the new clue is uploaded. After turning it off the clue
        // stays in the local save only.
        Assert.Equal(uploads, CloudClues.Contains("CLUE_DESK"));
    }

    [Fact]
    public void TheFifthFailedUploadAsksAndARetrySendsIt()
    {
        using var game = Playing();
        // Four nested saves use up four failures in silence. The fifth save fails too and asks,
        // and Retry makes the sixth write, which succeeds.
        Service.Fail("writeBlob", -7, times: 5);
        Save(Save(Save(Save(game))));
        Assert.False(game.Sees(ErrorTitle));

        Save(game.FindClue("CLUE_DESK")).Tap("Retry").Frames(3);
        Assert.Contains("CLUE_DESK", CloudClues);
    }

    [Fact]
    public void ASaveThatIsTooLargeCanBeDeletedFromTheCloud()
    {
        using var game = Playing();
        Service.Fail("writeBlob", -1003);

        // This error asks at once, without waiting for a fifth failure. The outer save runs after
        // the deletion and must not create the blob again.
        Save(Save(game).WaitToSee("Delete the cloud save and turn it off for this session?").Tap("Delete"));
        Assert.False(File.Exists(BlobPath));
    }

    [Fact]
    public void ADeletedCloudSaveStaysOffThroughARebootWhoseBootDoesNotWaitForIt()
    {
        using var game = Playing();
        Service.Fail("writeBlob", -1003);
        Save(Save(game).WaitToSee("Delete the cloud save and turn it off for this session?").Tap("Delete"));
        List<int> stages = [];

        game.Run(SystemOf<VantorraManager>().TriggerReboot).WaitUntil(() =>
        {
            stages.AddRange(game.BootLogic is { } boot ? [(int)boot.CurrentBootStage] : []);
            return game.SceneName == SceneLoadingManager.SeasonSelectSceneName;
        });
        Save(Continue(game).FindClue("CLUE_DESK"));

        // Finding stage 6 shows that the polls did follow the boot, which gives the absence of
        // stage 7 its meaning.
        Assert.Contains(6, stages);
        Assert.DoesNotContain(7, stages);
        Assert.False(File.Exists(BlobPath));
    }

    [Fact]
    public void AnAnswerThatArrivesAfterAResetIsDroppedAndBlocksNothing()
    {
        using var game = Playing();
        var cloud = SystemOf<CloudManager>();
        List<string> completed = [];

        // Both initialisations start within one action, so the second Reset comes before the
        // frames that deliver the answers. The first one's failure then belongs to a provider
        // already reset, and must neither call back nor open an error box.
        game.Run(() =>
        {
            cloud.Reset();
            Service.Fail("getBlobs", -7);
            cloud.InitialiseProvider(() => completed.Add("first"));
            cloud.Reset();
            cloud.InitialiseProvider(() => completed.Add("second"));
        }).Frames(5);

        Assert.Equal(["second"], completed);
        Assert.False(game.Sees(ErrorTitle));
    }

    [Fact]
    public void TheArchiveHoldsOneEntryAndABombIsRefused()
    {
        var blob = CloudSaveArchive.Zip("é∰save");
        Assert.Equal("zipped.txt", Assert.Single(new ZipArchive(new MemoryStream(blob)).Entries).FullName);
        Assert.Equal("é∰save", CloudSaveArchive.Unzip(blob));
        // A zip ends with its directory record, so losing 30 bytes makes it unreadable. Unzip
        // answers that with null and does not throw.
        Assert.Null(CloudSaveArchive.Unzip(blob[..^30]));
        // One byte over the limit, since each x takes a single byte, though the zipped blob itself
        // is tiny.
        Assert.Null(CloudSaveArchive.Unzip(CloudSaveArchive.Zip(new string('x', CloudSaveArchive.MaxUnzippedBytes + 1))));
    }

    private static TestGame MoveTo(TestGame game, string dataFolder)
    {
        // The folder has to change before the relaunch, because the new start is what reads it.
        // The old folder keeps its save for a later move back.
        game.Device.UseDataFolder(dataFolder);
        return game.Relaunch();
    }

    // One process runs one game, so the laptop's upload is held back until the desk is in its episode again.
    private TestGame InConflict(int secondsApart, bool unreadable = false)
    {
        var game = Playing();
        // The last copy that both computers share. It is put back before the desk continues, so
        // the desk does not adopt the laptop's progress.
        var common = File.ReadAllBytes(BlobPath);
        Save(Continue(MoveTo(game, "laptop")).FindClue("CLUE_LAPTOP"));
        var (laptops, laptopTime) = (File.ReadAllBytes(BlobPath), game.Time.UtcNow);
        MoveTo(game, "data");
        File.WriteAllBytes(BlobPath, common);

        Continue(game).FindClue("CLUE_DESK").Frames(3);
        File.WriteAllBytes(BlobPath, unreadable ? [1, 2, 3] : laptops);
        // The laptop's blob is back in the cloud, and the clock is set relative to the moment it
        // was captured. The save that follows is therefore secondsApart later and is the one that
        // meets the other copy.
        game.Time.UtcNow = laptopTime.AddSeconds(secondsApart);
        return Save(game);
    }
}
