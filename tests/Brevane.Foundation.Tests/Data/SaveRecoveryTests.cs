/*
 * Damages, blocks or interrupts the files of a save, launches the game again and checks the
 * progress, the copies kept, the log and the boxes shown. The constructor leaves progress 2 in the
 * save and 1 in its backup, and the numbers expected by the tests follow from that. A launch runs
 * the restore, but news for the player appears only after a move to the season selection and a
 * short wait. A save is text in parts, first the local one, then the account, then the seasons,
 * and Damage and Cut work on those parts.
 */
using System.Diagnostics;
using System.Globalization;
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Data;

/// <summary>Whatever happens to a write or to the file, the last save or the one before it comes back.</summary>
public sealed class SaveRecoveryTests : IDisposable
{
    private readonly DataRig _rig = new DataRig().WithStory().Launch();

    /// <summary>
    /// Both saves are needed, because the second one turns the first into the backup.
    /// </summary>
    public SaveRecoveryTests()
    {
        _rig.Seasons.SetActiveEpisode("one");
        _rig.SaveProgress(1);
        _rig.SaveProgress(2);
    }

    private string Backup => _rig.SavePath + ".backup";

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("cut in a part")]
    [InlineData("cut after the local part")]
    [InlineData("cut after the account")]
    [InlineData("bad account")]
    [InlineData("bad member name")]
    [InlineData("bad byte in a value")]
    [InlineData("version turned to 10")]
    [InlineData("no version")]
    [InlineData("no season")]
    [InlineData("far too large")]
    public void ADamagedSaveGivesWayToTheBackupAndNeverReplacesIt(string damage)
    {
        var backup = File.ReadAllText(Backup);
        Damage(damage);
        // Null when the save is missing, in which case no copy may appear either. Lengths are
        // compared instead of contents because one of the cases is a gigabyte long.
        var damaged = File.Exists(_rig.SavePath) ? new FileInfo(_rig.SavePath).Length : (long?)null;

        Assert.Equal(1, _rig.Launch().Progress);
        _rig.AssertLogged("restoring its backup");
        // What the damaged save held beyond its backup stays on disk, where no later save overwrites it.
        var kept = _rig.SavePath + ".1.damaged";
        Assert.Equal(damaged, File.Exists(kept) ? new FileInfo(kept).Length : null);
        Assert.Empty(_rig.Boxes.Titles);
        _rig.SaveProgress(3);
        // The first save after a recovery must leave the backup as it was. Moving the damaged save
        // there would destroy the only whole file.
        Assert.Equal(backup, File.ReadAllText(Backup));

        var third = File.ReadAllText(_rig.SavePath);
        _rig.SaveProgress(4);
        // With a whole save in place the usual order returns: saving 4 turns the save holding 3
        // into the backup.
        Assert.Equal(third, File.ReadAllText(Backup));
        Assert.Equal(4, _rig.Launch().Progress);
    }

    [Fact]
    public void WithNoWholeBackupWhatIsLeftOfTheSaveIsUsed()
    {
        Damage("bad account");
        File.WriteAllText(Backup, "junk");

        // The seasons stand apart from the account, so progress 2 can still be read from the save,
        // and the backup has nothing better to offer.
        Assert.Equal(2, _rig.Launch().Progress);
    }

    [Theory]
    [InlineData("junk", "junk")]
    [InlineData("junk∰junk", null)]
    [InlineData("far too large", "{∰")]
    public void WhenNeitherFileGivesProgressBackThePlayerIsToldOnceAndBothAreKept(string save, string? backup)
    {
        // An empty name matches no kind of damage and leaves the save as it is; the text of the
        // case is written over it next.
        Damage(save == "far too large" ? save : "");
        if (save != "far too large")
            File.WriteAllText(_rig.SavePath, save);
        if (backup is null)
            File.Delete(Backup);
        else
            File.WriteAllText(Backup, backup);
        // Taken before the launch, because the launch moves the damaged files to their copies.
        var damaged = (new FileInfo(_rig.SavePath).Length, backup);

        _rig.Launch();
        Assert.Empty(_rig.Boxes.Titles);
        _rig.GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Equal(["Saved progress lost"], _rig.Boxes.Titles);
        _rig.AssertLogged($"{_rig.SavePath} is kept as {_rig.SavePath}.1.damaged");
        Assert.Equal(damaged, (new FileInfo(_rig.SavePath + ".1.damaged").Length, backup is null ? null : File.ReadAllText(Backup + ".1.damaged")));

        // Closing the box settles the news. After that a new save restores normally and the next
        // launch has nothing to tell.
        _rig.Boxes.CloseAll();
        _rig.Seasons.SetActiveEpisode("one");
        _rig.SaveProgress(5);
        Assert.Equal(5, _rig.Launch().Progress);
        _rig.GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Empty(_rig.Boxes.Titles);
    }

    [Theory]
    [InlineData("cut by ten bytes")]
    [InlineData("cut to a third of its last season")]
    [InlineData("cut after the account")]
    public void ASaveAndBackupThatLostTheirSeasonsAreLostProgressKeptAndTold(string damage)
    {
        _rig.Saves.PlayerFirstName = "Ines";
        _rig.SaveProgress(3);
        // The list is built at once, so both files are cut before the launch. A lazy query would
        // cut them only when the comparison below reads it.
        var cut = new[] { _rig.SavePath, Backup }.Select(file => Cut(file, damage)).ToList();

        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);

        Assert.Equal(["Saved progress lost"], _rig.Boxes.Titles);
        Assert.Equal(cut, new[] { _rig.SavePath, Backup }.Select(file => File.ReadAllText(DamagedCopies.NameFor(file, 1))));
        // The name belongs to the account, which comes before each of the cuts and so survives.
        // The seasons do not, which is why the progress is 0 and the player is told of a loss.
        Assert.Equal("Ines", _rig.Saves.PlayerFirstName);
        Assert.Equal(0, _rig.Progress);
    }

    [Fact]
    public void AnOlderSaveGivesBackWhatCarriesOverAndIsKeptAndTold()
    {
        // The old form is a single object without separators, with version 10 where the current
        // one is 12.
        var old = new PersistedState();
        old.SetInt("SAVE_VERSION", 10);
        old.SetString(PersistenceManager.PlayerFirstNameKey, "Ann");
        old.SetString(PersistenceManager.PlayerLastNameKey, "Lee");
        old.SetStrings("CLUE_FOUND_IDS", ["CLUE_EPISODE_6_END", "CLUE_HARBOUR"]);
        File.WriteAllText(_rig.SavePath, old.ToJson());
        // Without this the backup could give back progress 1, and the old save would not be the
        // only source.
        File.Delete(Backup);

        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);

        Assert.Equal(["Saved progress from an older version"], _rig.Boxes.Titles);
        Assert.Equal(("Ann", "Lee"), (_rig.Saves.PlayerFirstName, _rig.Saves.PlayerLastName));
        // The two clues of the old save become six in the season's state, so the conversion adds
        // to the list as well as carrying it over.
        Assert.Equal(6, _rig.Saves.GetSeasonPersistedState("season_001")!.GetStrings("CLUE_FOUND_IDS")!.Count);
        _rig.Boxes.CloseAll();
        _rig.SaveProgress(3);
        _rig.SaveProgress(4);
        // Two saves have replaced both the save and its backup by now, and the copy still holds
        // the old text unchanged.
        Assert.Equal(old.ToJson(), File.ReadAllText(_rig.SavePath + ".1.damaged"));
        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Empty(_rig.Boxes.Titles);
    }

    [Fact]
    public void TheNewsOfLostProgressWaitsOnDiskUntilThePlayerHasClosedIt()
    {
        File.WriteAllText(_rig.SavePath, "junk");
        File.WriteAllText(Backup, "junk");

        // Stopped during the boot, before any screen could say it, and then again with the box still open.
        _rig.Launch();
        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Equal(["Saved progress lost"], _rig.Boxes.Titles);
        // The box was shown but not closed before this launch, so the news is still on disk and is
        // told again.
        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Equal(["Saved progress lost"], _rig.Boxes.Titles);

        // Closing the box is what removes the news, so the launch after it is silent.
        _rig.Boxes.CloseAll();
        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Empty(_rig.Boxes.Titles);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("junk")]
    public void WhatLiesUnderTheNameOfTheNewsButIsNotItTellsOfNoLoss(string kind)
    {
        // The news of a loss is kept in a file beside the save. A folder or unreadable text under
        // that name must not be taken for news.
        var notice = _rig.SavePath + ".lost";
        if (kind == "junk")
            File.WriteAllText(notice, "junk");
        else
            OddFiles.Make(notice, kind);

        // Launched twice, so that whatever the first launch does with the odd entry cannot turn
        // into news for the second.
        for (var launch = 0; launch < 2; launch++)
        {
            _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
            _rig.Wait(1.5f);
            Assert.Empty(_rig.Boxes.Titles);
            Assert.Equal(2, _rig.Progress);
        }

        // A later loss is still kept and told, the folder having been moved aside for the news.
        File.WriteAllText(_rig.SavePath, "junk");
        File.WriteAllText(Backup, "junk");
        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Equal(["Saved progress lost"], _rig.Boxes.Titles);
        // The name now belongs to a regular file, which holds the news until the box is closed.
        Assert.True(File.Exists(notice));
    }

    [Fact]
    public void ASecondLossKeepsTheCopiesOfTheFirst()
    {
        // A folder already has the name of the first copy, so that number cannot be used.
        Directory.CreateDirectory(_rig.SavePath + ".1.damaged");
        foreach (var loss in new[] { "first", "second" })
        {
            File.WriteAllText(_rig.SavePath, $"{loss} save");
            File.WriteAllText(Backup, $"{loss} backup");
            // The save made here is whole, so the next round starts from a working game and counts
            // as a separate loss. The save and backup of one loss share a number.
            _rig.Launch().SaveProgress(1);
        }

        // The first number is taken by a folder, so the losses take the next two.
        Assert.Equal(
            ["first save", "first backup", "second save", "second backup"],
            new[] { 2, 3 }.SelectMany(loss => new[] { _rig.SavePath, Backup }.Select(file => File.ReadAllText(DamagedCopies.NameFor(file, loss)))));
        _rig.AssertLogged($"{Backup} is kept as {Backup}.3.damaged");
        Assert.Equal(1, _rig.Launch().Progress);
    }

    [LinuxFact]
    public void ThePlayerIsToldWhenTheDamagedFilesCouldNotAllBeKept()
    {
        // So deep a folder that the backup's copy would pass the longest path that the system takes, and the save's not.
        var length = 4095 - "/last_state.txt.1.damaged".Length - (Path.GetDirectoryName(_rig.Machine.DataFolder)!.Length + 1);
        // Builds the path from folders of 200 letters, since Linux limits a single name to 255
        // bytes. Each takes 201 characters with its slash: a length of 4050 gives 20 such folders,
        // which fill 4020, and a last one of 30.
        var name = string.Join('/', Enumerable.Repeat(new string('d', 200), length / 201)) + "/" + new string('d', length % 201);
        _rig.Machine.UseDataFolder(name.TrimEnd('/'));
        // The copy of the save just fits. The copy of the backup is longer by the 7 characters of
        // its ending, at 4102, and cannot be made.
        Assert.Equal(4095, _rig.SavePath.Length + ".1.damaged".Length);
        File.WriteAllText(_rig.SavePath, "junk");
        File.WriteAllText(Backup, "junk backup");

        // Told from the disk after a stop during the boot, too.
        _rig.Launch();
        _rig.AssertLogged($"{_rig.SavePath} is kept as {_rig.SavePath}.1.damaged", $"{Backup} could not be kept");
        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Equal(["Saved progress lost"], _rig.Boxes.Titles);
        Assert.EndsWith("The damaged files could not all be kept.", Assert.Single(_rig.Boxes.Messages), StringComparison.Ordinal);
    }

    /// <summary>
    /// In the first case the seasons can still be read from the save. In the second both files are
    /// empty, so there was no progress to lose.
    /// </summary>
    [Theory]
    [InlineData("bad account", "junk")]
    [InlineData("empty", "")]
    public void ASaveThatGivesSomethingBackOrIsEmptyIsNoLoss(string damage, string backup)
    {
        Damage(damage);
        File.WriteAllText(Backup, backup);

        _rig.Launch();

        Assert.Empty(_rig.Boxes.Titles);
        Assert.False(File.Exists(_rig.SavePath + ".damaged"));
    }

    [Fact]
    public void AFailedWriteLeavesBothFilesAndTellsTheCloudNothing()
    {
        // The count of cloud saves is part of the comparison, because the cloud must not hear of a
        // save that never reached the disk.
        var before = (File.ReadAllText(_rig.SavePath), File.ReadAllText(Backup), _rig.Cloud.Received.Count);
        _rig.Machine.DiskIsFull = true;

        _rig.SaveProgress(3);

        Assert.Equal(before, (File.ReadAllText(_rig.SavePath), File.ReadAllText(Backup), _rig.Cloud.Received.Count));
        // The half-written temporary file is cleared away too, so that it does not take up space
        // on a full disk.
        Assert.False(DataFile.IsTaken(_rig.SavePath + ".temp"));
        _rig.AssertLogged("PersisedState:WriteToFile FAILED", "No space left on device");
    }

    [Fact]
    public void ThePlayerIsToldOnceThatSavesFailAndOnceThatTheyWorkAgain()
    {
        _rig.GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Machine.DiskIsFull = true;
        _rig.SaveProgress(3);
        _rig.SaveProgress(4);
        _rig.Wait(1.5f);
        // Two saves failed but there is one box; only the change from working to failing is told.
        Assert.Equal(["Progress not saved"], _rig.Boxes.Titles);

        _rig.Machine.DiskIsFull = false;
        _rig.SaveProgress(5);
        _rig.SaveProgress(6);
        _rig.Wait(1.5f);
        // The change back is told once as well, although two saves have succeeded since.
        Assert.Equal(["Progress not saved", "Progress saved"], _rig.Boxes.Titles);
        Assert.Equal(6, _rig.Launch().Progress);
    }

    [Fact]
    public void ThePlayerIsToldOnceThatTheSettingsCannotBeSavedAndTheLastOnesStay()
    {
        var preferences = Path.Combine(_rig.Machine.DataFolder, "preferences.json");
        Device.Current.Preferences.SetInt("ALLOW", 1);
        // The file already holds the value here, so setting a preference writes it without a
        // separate save.
        var saved = File.ReadAllText(preferences);
        _rig.GoTo(SceneLoadingManager.Scene.SeasonSelect);

        _rig.Machine.DiskIsFull = true;
        Device.Current.Preferences.SetInt("ALLOW", 0);
        Device.Current.Preferences.SetInt("OTHER", 0);
        _rig.Wait(1.5f);
        Assert.Equal(["Settings not saved"], _rig.Boxes.Titles);
        // Both failed changes leave the file as it was, with ALLOW still at 1.
        Assert.Equal(saved, File.ReadAllText(preferences));
        Assert.False(File.Exists(preferences + ".temp"));

        _rig.Machine.DiskIsFull = false;
        Device.Current.Preferences.SetInt("ALLOW", 2);
        _rig.Wait(1.5f);
        Assert.Equal(["Settings not saved", "Settings saved"], _rig.Boxes.Titles);
        _rig.Launch();
        // The value set after the disk had room again is the one that the next launch reads.
        Assert.Equal(2, Device.Current.Preferences.GetInt("ALLOW"));
    }

    /// <summary>
    /// The failure and its repair both happen before a screen can show a box, so the two cancel out
    /// and the player sees neither.
    /// </summary>
    [Fact]
    public void AFailureMendedBeforeThePlayerCouldReadOfItIsNotMentioned()
    {
        _rig.Machine.DiskIsFull = true;
        _rig.SaveProgress(3);
        _rig.Machine.DiskIsFull = false;
        _rig.SaveProgress(4);

        _rig.GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);
        Assert.Empty(_rig.Boxes.Titles);
    }

    [Theory]
    [InlineData("last_state.txt")]
    [InlineData("last_state.txt.backup")]
    [InlineData("last_state.txt.temp")]
    public void SomethingOtherThanAFileUnderASaveNameIsMovedAsideAndTheSaveGoesOn(string name)
    {
        var odd = Path.Combine(_rig.Machine.DataFolder, name);
        // The constructor has already made the save and the backup, and a folder cannot be created
        // where a file stands. There is no temporary file to delete.
        if (File.Exists(odd))
            File.Delete(odd);
        // The inner folder keeps the odd one from being empty, and finding it again below proves
        // that the whole was moved and not recreated.
        Directory.CreateDirectory(Path.Combine(odd, "inside"));

        // Two saves, so that the temporary, the save and the backup name are each needed while the
        // folder is in the way.
        _rig.Launch().SaveProgress(3);
        _rig.SaveProgress(4);

        Assert.Equal(4, _rig.Launch().Progress);
        Assert.True(Directory.Exists(Path.Combine(odd + ".1.damaged", "inside")));
        Assert.Empty(_rig.Boxes.Titles);
    }

    // The news is written by a replace too, and what stood in its way is told of once it has really been moved.
    [UnixFact]
    public void APipeInTheWayOfTheNewsOfALossIsKeptAsideAndLogged()
    {
        var temporary = _rig.SavePath + ".lost.temp";
        // The news is first written under this temporary name, so the pipe blocks the writing of
        // the news and not that of the save.
        OddFiles.Make(temporary, "a pipe");
        File.WriteAllText(_rig.SavePath, "junk");
        File.WriteAllText(Backup, "junk");

        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        _rig.Wait(1.5f);

        Assert.Equal(["Saved progress lost"], _rig.Boxes.Titles);
        Assert.True(DataFile.IsOddEntry(DamagedCopies.NameFor(temporary, 1)));
        _rig.AssertLogged($"{temporary} is kept as {DamagedCopies.NameFor(temporary, 1)}");
    }

    [UnixFact]
    public void ASaveThatIsAPipeIsDamageAndIsNeverWaitedOn()
    {
        File.Delete(_rig.SavePath);
        // Opening a pipe to read waits until something opens it to write, so a restore that simply
        // opened the save would hang. It has to be recognised by its kind.
        OddFiles.Make(_rig.SavePath, "a pipe");

        // The pipe holds no progress, so the backup's 1 comes back.
        Assert.Equal(1, _rig.Launch().Progress);
        _rig.AssertLogged("not a regular file", "restoring its backup");
        _rig.SaveProgress(2);
        Assert.True(DataFile.IsOddEntry(_rig.SavePath + ".1.damaged"));
        Assert.Equal(2, _rig.Launch().Progress);
    }

    [Fact]
    public void AFailingCloudDoesNotCostTheLocalSave()
    {
        _rig.Cloud.Fails = true;

        // The failure reaches the caller, but only after the local file is written, so progress 3
        // is there at the next launch. Sending to the cloud first would lose it.
        Assert.Throws<IOException>(() => _rig.SaveProgress(3));

        Assert.Equal(3, _rig.Launch().Progress);
    }

    [Fact]
    public void NothingIsWrittenFromAStartOrABootRequestUntilTheRestoreHasRun()
    {
        var save = File.ReadAllText(_rig.SavePath);

        // Before the restore the manager does not yet hold the player's progress, so a save now
        // would replace a good file with an empty state. Even a forced one is refused.
        _rig.Launch(restore: false).Saves.OnApplicationPause(true);
        _rig.Saves.SaveState(force: true);
        Assert.Equal(save, File.ReadAllText(_rig.SavePath));

        _rig.Launch().GoTo(SceneLoadingManager.Scene.SeasonSelect);
        // Read again, because the launch and the change of scene may have written the file since.
        save = File.ReadAllText(_rig.SavePath);
        // Asking for the boot scene closes the door again: from here until the next restore a
        // pause must not write.
        _rig.GoTo(SceneLoadingManager.Scene.Boot);
        _rig.Saves.OnApplicationPause(true);
        Assert.Equal(save, File.ReadAllText(_rig.SavePath));

        _rig.Saves.RestoreState();
        // Progress is still 2 after the refused writes, and saving works again once the restore
        // has run, which makes it 3.
        _rig.SaveProgress(_rig.Progress + 1);
        Assert.Equal(3, _rig.Launch().Progress);
    }

    [Fact]
    public async Task AProcessKilledWhileSavingLeavesItsLastSaveOrTheOneBefore()
    {
        // The seed fixes the delays of 1 to 59 milliseconds, but where in a write the kill lands
        // still varies with the machine.
        var random = new Random(5);
        for (var round = 0; round < 12; round++)
        {
            using var game = Process.Start(SaveLoop.StartInfo(_rig.Machine))!;
            // Waits for the first line, so that the other process has finished its restore and is
            // saving before the delay starts.
            var first = await game.StandardOutput.ReadLineAsync();
            // Reading starts before the kill and goes on during the delay; otherwise a full output
            // pipe could stall the other process.
            var rest = game.StandardOutput.ReadToEndAsync();
            await Task.Delay(random.Next(1, 60));
            game.Kill();
            await game.WaitForExitAsync();

            // Each line announces a save that was about to begin.
            var lines = $"{first}\n{await rest}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var begun = int.Parse(lines[^1], CultureInfo.InvariantCulture);
            // The number is printed before its save begins. A last line of 57 means that 56 was
            // saved and 57 may have been, so either is right. The next round continues from the
            // same folder.
            Assert.InRange(_rig.Launch().Progress, begun - 1, begun);
        }
    }

    /// <summary>
    /// Shortens the file and returns what is left, for comparison with the kept copy. For a third
    /// of the last season it removes two thirds of the last part: of 90 characters 60 go and 30
    /// stay.
    /// </summary>
    private static string Cut(string file, string damage)
    {
        var text = File.ReadAllText(file);
        var parts = text.Split('∰');
        text = damage switch
        {
            "cut by ten bytes" => text[..^10],
            "cut to a third of its last season" => text[..^(parts[^1].Length * 2 / 3)],
            _ => $"{parts[0]}∰{parts[1]}",
        };
        File.WriteAllText(file, text);
        return text;
    }

    /// <summary>
    /// Rewrites the current save, so it has to be called while that save is whole. Kinds that
    /// cannot be expressed as text leave it unchanged in the switch and are carried out on the file
    /// below. Replacing k by x in the season part spoils the member name _keys, so the text is
    /// still JSON but no longer a state.
    /// </summary>
    private void Damage(string damage)
    {
        var text = File.ReadAllText(_rig.SavePath);
        var parts = text.Split('∰');
        File.WriteAllText(_rig.SavePath, damage switch
        {
            "empty" => "",
            "cut in a part" => text[..^9],
            "cut after the local part" => parts[0],
            "cut after the account" => $"{parts[0]}∰{parts[1]}",
            "bad account" => text.Replace(parts[1], "junk", StringComparison.Ordinal),
            "bad member name" => text.Replace(parts[2], parts[2].Replace('k', 'x'), StringComparison.Ordinal),
            "version turned to 10" => text.Replace("\"12\"", "\"10\"", StringComparison.Ordinal),
            "no version" => """{"_keys":["a"],"_values":["b"]}∰{"_keys":[],"_values":[]}""",
            "no season" => $$"""{"_keys":["SAVE_VERSION"],"_values":["12"]}∰{{parts[1]}}""",
            _ => text,
        });
        if (damage == "missing")
        {
            File.Delete(_rig.SavePath);
        }
        else if (damage == "far too large")
        {
            using var file = File.OpenWrite(_rig.SavePath);
            // Stretches the file to 1,073,741,824 bytes without writing them out. The good text
            // still stands at the start, so it is the size alone that makes the file unfit.
            file.SetLength(1L << 30);
        }
        else if (damage == "bad byte in a value")
        {
            var bytes = File.ReadAllBytes(_rig.SavePath);
            // The text ends with a quote, a bracket and a brace, so the fourth byte from the end
            // is the last one of a value. 0xFF does not occur in valid UTF-8.
            bytes[^4] = 0xFF;
            File.WriteAllBytes(_rig.SavePath, bytes);
        }
    }
}
