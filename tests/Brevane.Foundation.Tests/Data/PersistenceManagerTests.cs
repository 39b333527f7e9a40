/*
 * Checks when PersistenceManager calls the owners of state, and when that state reaches the disk
 * and the cloud. The rig starts without restoring, so a test can attach its listeners first and
 * then call RestoreState itself; tests that need a restored game launch again. Listeners write to
 * a shared list of calls, whose order is what gets compared. Other tests judge by the files in the
 * data folder, by what the cloud received, or by the boxes shown to the player.
 */
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Data;

public sealed class PersistenceManagerTests : IDisposable
{
    private readonly DataRig _rig = new DataRig().WithStory().Launch(restore: false);
    private readonly List<string> _calls = [];

    /// <summary>
    /// Read from the rig at each use, so it follows the rig through a later launch.
    /// </summary>
    private PersistenceManager Saves => _rig.Saves;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void WithoutASaveOwnersStartAfresh()
    {
        Listen();
        Saves.RestoreState();

        // Without a save neither the restore signal nor the one after it is raised.
        Assert.Equal(["first time"], _calls);
    }

    [Fact]
    public void OwnersAreRestoredByPriorityAndAFailureEndsOnlyItsOwnPriority()
    {
        _rig.Launch().SaveProgress(1);
        // The save gives the restore something to read; this launch stops short of it so that the
        // listeners can be attached.
        _rig.Launch(restore: false);
        Listen();
        // The failing owner is added first at priority 1, so the next one at that priority is
        // skipped. Priority 0 has already run, although it was added last, and priority 20 still
        // runs.
        PersistenceManager.sigRestoreState.Add(_ => throw new InvalidOperationException("broken owner"), 1);
        PersistenceManager.sigRestoreState.Add(_ => _calls.Add("after the failure"), 1);
        PersistenceManager.sigRestoreState.Add(_ => _calls.Add("early"), 0);

        Saves.RestoreState();

        Assert.Equal(["early", "restore True", "after False"], _calls);
        _rig.AssertLogged("broken owner");
    }

    [Fact]
    public void ASaveFromALaterVersionIsNotRestoredAndIsKeptAndAnnouncedOnTheFirstScreen()
    {
        // The sign between the two objects separates the local part from the account part. Version
        // 13 is one above the highest that this code reads.
        const string newer = """{"_keys":["SAVE_VERSION"],"_values":["13"]}∰{"_keys":[],"_values":[]}""";
        File.WriteAllText(_rig.SavePath, newer);
        Listen();

        Saves.RestoreState();
        Assert.Equal(["first time"], _calls);
        // During the boot there is no screen to tell the player on, so the news waits for the
        // season selection.
        Assert.Empty(_rig.Boxes.Titles);
        _rig.AssertLogged("written by a newer version of the game (13; this one reads up to 12)", $"kept as {_rig.SavePath}.1.damaged");
        Assert.DoesNotContain(_rig.Complaints, entry => entry.Message.Contains("ResetGame", StringComparison.Ordinal));

        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Equal(["Saved progress not recognised"], _rig.Boxes.Titles);
        Assert.EndsWith("A copy of it is kept beside the save.", Assert.Single(_rig.Boxes.Messages), StringComparison.Ordinal);
        Saves.SaveState();
        Saves.SaveState();
        // Two saves later the copy still holds the newer text, and no second copy has been made.
        Assert.Equal(newer, File.ReadAllText(_rig.SavePath + ".1.damaged"));
        Assert.False(File.Exists(_rig.SavePath + ".2.damaged"));
    }

    [Fact]
    public void OnlyAForcedSaveGoesThroughWhileSavingIsOff()
    {
        _rig.Launch().Saves.DisableSave();

        Saves.SaveState();
        Assert.False(File.Exists(_rig.SavePath));

        Saves.SaveState(force: true);
        // The forced save writes the file and sends the same text to the cloud, once; the refused
        // save sent nothing.
        Assert.Equal([File.ReadAllText(_rig.SavePath)], _rig.Cloud.Received);
    }

    [Fact]
    public void AnOwnerThatFailsAbandonsTheSave()
    {
        _rig.Launch().SaveProgress(1);
        PersistenceManager.sigSaveState += _ => throw new InvalidOperationException();

        _rig.SaveProgress(2);

        // The failure stops the save before it reaches the file, so the progress of the save
        // before it comes back.
        Assert.Equal(1, _rig.Launch().Progress);
    }

    [Fact]
    public void AnOwnerThatFailsIsLoggedWithTheFailureWhole()
    {
        _rig.Launch();
        PersistenceManager.sigSaveState += _ => throw new InvalidOperationException("owner broke");

        _rig.SaveProgress(2);

        _rig.AssertLogged("PersistenceManager.SaveState: Error\nSystem.InvalidOperationException: owner broke");
    }

    [Fact]
    public void TheBackgroundSavesLocallyAndAPauseAlsoToTheCloud()
    {
        _rig.Launch().Saves.OnApplicationPause(true);
        Assert.True(File.Exists(_rig.SavePath));
        // Going to the background writes the file only. The cloud gets its copy through the
        // transient pause below, which also reports the seconds that passed.
        Assert.Empty(_rig.Cloud.Received);

        var passed = new List<float>();
        PersistenceManager.sigRestorePassedTime += passed.Add;
        AppManager.Current.PushTransientPause();
        _rig.Wait(3);
        AppManager.Current.PopTransientPause();

        Assert.Single(_rig.Cloud.Received);
        Assert.Equal(3, Assert.Single(passed), 0.1);
    }

    [Fact]
    public void ASaveCountsTheTimePlayedAndStampsTheEpisodeOnlyInsideASeason()
    {
        _rig.Launch().Show(new StatsManager());
        Saves.SaveState();
        // No episode is active yet, so the save leaves no time stamp and the lookup gives the
        // minimum date.
        Assert.Equal(DateTime.MinValue, PersistenceManager.GetLastTimeInEpisode(Saves.GameState));

        _rig.Seasons.SetActiveEpisode("one");
        _rig.Wait(2.5f);
        Saves.SaveState();

        Assert.Equal(Clock.Now, PersistenceManager.GetLastTimeInEpisode(Saves.GameState));
        // Of the 2.5 seconds only the 2 whole ones are counted, even in the statistic that is
        // stored as a double.
        Assert.Equal(2, Saves.LocalAppState.GetInt("GAME_TIME"));
        Assert.Equal(2, Saves.AccountState.GetDouble("LIFETIME.STAT_TOTAL_TIME_PLAYED"));
    }

    [Fact]
    public void ACloudSaveFromALaterVersionIsAnnouncedWithoutACopyThatWasNeverMade()
    {
        var cloud = new CombinedState();
        cloud.LocalAppState.SetInt("SAVE_VERSION", 13);
        _rig.Launch().Saves.RestoreFromCloud(cloud);

        _rig.GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Equal(["Saved progress not recognised"], _rig.Boxes.Titles);
        Assert.DoesNotContain("copy", Assert.Single(_rig.Boxes.Messages), StringComparison.Ordinal);
        // The refused state came from memory and not from a file, so there is nothing to keep and
        // the message must not promise a copy.
        Assert.Empty(Directory.GetFiles(_rig.Machine.DataFolder, "*.damaged"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCloudStateIsAdoptedAndOutsideTheBootSurvivesTheReboot(bool inSeasonSelect)
    {
        var cloud = new CombinedState();
        _rig.Launch().SaveProgress(9);
        // The cloud state is taken at progress 9, before the local game goes back to 1, so the two
        // can be told apart.
        Saves.GameState.CopyTo(cloud);
        _rig.SaveProgress(1);
        if (inSeasonSelect)
        {
            _rig.GoTo(SceneLoadingManager.Scene.SeasonSelect);
        }

        // From here on the owners hold progress 1 and the adopted state holds 9. A save that asked
        // the owners would bring the rejected progress back.
        PersistenceManager.sigSaveState += _ => Assert.Fail("The owners still hold the state that was turned down.");
        Saves.RestoreFromCloud(cloud);
        _rig.Wait(0.1f);
        // Outside the boot the adoption sends the game back to the boot scene, where the restore
        // has to run again. During the boot the state is taken over on the spot and nothing is
        // reset.
        if (inSeasonSelect)
        {
            Saves.RestoreState();
        }

        Assert.Equal(9, _rig.Progress);
        Assert.Equal(inSeasonSelect, _rig.Cloud.WasReset);
        Assert.Equal(SceneLoadingManager.Scene.Boot, _rig.Flow._CurrentScene);
    }

    [Fact]
    public void DeletingTheSaveKeepsTheAccountInMemoryAndADatedCopyOnDisk()
    {
        _rig.Launch().Saves.BackupExistingState();
        // With no save on disk there is nothing to copy, so no file appears.
        Assert.Empty(Directory.GetFiles(_rig.Machine.DataFolder, "last_state*"));

        Saves.PlayerFirstName = "Ann";
        _rig.SaveProgress(1);
        _rig.SaveProgress(2);
        Saves.BackupExistingState();

        Saves.DeleteAllSaveFiles();

        // Progress is gone but the name, which belongs to the account, is still in memory. On disk
        // the save and its backup are deleted and only the dated copy is left.
        Assert.Equal((0, "Ann"), (_rig.Progress, Saves.PlayerFirstName));
        var left = Assert.Single(Directory.GetFiles(_rig.Machine.DataFolder, "last_state*"));
        Assert.Matches(@"last_state_\d{8}_\d{6}\.txt$", left);
    }

    /// <summary>
    /// Has to run before RestoreState. Priority 20 leaves room for owners that a test wants to run
    /// earlier, and IsRestoring is read at the moment of each call.
    /// </summary>
    private void Listen()
    {
        PersistenceManager.sigFirstTime.Add(_ => _calls.Add("first time"), 0);
        PersistenceManager.sigRestoreState.Add(_ => _calls.Add($"restore {PersistenceManager.IsRestoring}"), 20);
        PersistenceManager.sigAfterRestoreState += () => _calls.Add($"after {PersistenceManager.IsRestoring}");
    }
}
