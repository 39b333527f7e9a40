/*
 * Runs preferences, settings and link opening on a TestDevice with a data folder of its own. Tests
 * damage or block the files in that folder, use the store through Device.Current, and call Restart
 * so that later reads come from disk and not from memory. Messages written to the log gather in
 * one list, so a check for a single problem also proves that nothing else was reported.
 */
using System.Globalization;
using System.Text;
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Platform;

public sealed class DeviceTests : IDisposable
{
    private readonly TestDevice _device = TestDevice.WithEmptyContent();
    private readonly List<string> _problems = [];

    /// <summary>
    /// Takes entries of whatever level, since the handler does not look at it.
    /// </summary>
    public DeviceTests() => Log.Written += entry => _problems.Add(entry.Message);

    /// <summary>
    /// Looked up anew at each use, so no test holds on to a store from before a Restart.
    /// </summary>
    private static PreferenceStore Preferences => Device.Current.Preferences;

    private string PreferencesPath => Path.Combine(_device.DataFolder, "preferences.json");

    public void Dispose()
    {
        StaticState.Reset();
        _device.Dispose();
    }

    [Fact]
    public void PreferencesSurviveARestartWithTheirKinds()
    {
        Preferences.SetInt("zero", 0);
        Preferences.SetFloat("volume", 0.1f);
        // The name is first an int and then a string: the later kind must win, and reading it as
        // an int then gives the default.
        Preferences.SetInt("name", 1);
        Preferences.SetString("name", "Zoë");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        _device.Restart();

        // The default of 5 tells a stored 0 from a missing key.
        Assert.Equal((0, 0.1f), (Preferences.GetInt("zero", 5), Preferences.GetFloat("volume")));
        Assert.Equal("Zoë", Preferences.GetString("name"));
        Assert.Equal(5, Preferences.GetInt("name", 5));
        Assert.False(Preferences.HasKey("gone"));

        Preferences.DeleteAll();
        _device.Restart();
        Assert.False(Preferences.HasKey("zero"));
    }

    [Fact]
    public void PreferencesThatAnEditorGaveAByteOrderMarkAreStillRead()
    {
        Preferences.SetString("name", "Zoë");
        // Same text, written again with the mark in front.
        File.WriteAllText(PreferencesPath, File.ReadAllText(PreferencesPath), new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        _device.Restart();

        Assert.Equal("Zoë", Preferences.GetString("name"));
        Assert.Empty(_problems);
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldPreferencesWhole()
    {
        Preferences.SetInt("step", 1);
        _device.DiskIsFull = true;
        Preferences.SetInt("step", 2);
        _device.DiskIsFull = false;
        // The restart drops whatever the store held in memory, so the 1 below can only come from
        // the file that the failed write left alone.
        _device.Restart();

        Assert.Equal(1, Preferences.GetInt("step"));
        Assert.Contains(PreferencesPath, Assert.Single(_problems));
    }

    // Otherwise every change would be refused until the player found and removed it. A link is no copy worth keeping, but
    // it is told of all the same, once.
    [Theory]
    [InlineData("a pipe", "{0} is kept as {0}.1.damaged")]
    [InlineData("a folder", "{0} is kept as {0}.1.damaged")]
    [InlineData("a link", "{0} was a link, which was replaced, not followed")]
    public void WhatStandsAtTheTemporaryFileIsToldOfOnceAndTheChangeIsSaved(string kind, string told)
    {
        var temporary = PreferencesPath + ".temp";
        var outside = OddFiles.Make(temporary, kind);

        OddFiles.WithoutWaiting(temporary, () =>
        {
            // The first change clears the temporary file's place and reports it; the second finds
            // it free, which is why one problem is expected for two changes.
            Preferences.SetInt("step", 1);
            Preferences.SetInt("step", 2);
        });
        _device.Restart();

        Assert.Equal(2, Preferences.GetInt("step"));
        // Make gives a path only for a link, and a link is removed rather than kept, so a numbered
        // copy must exist exactly when there is no path.
        Assert.Equal(outside is null, DataFile.IsTaken(DamagedCopies.NameFor(temporary, 1)));
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, told, temporary), Assert.Single(_problems), StringComparison.Ordinal);
        if (outside is not null)
        {
            Assert.Equal(OddFiles.OutsideText, File.ReadAllText(outside));
            // This file lies outside the data folder, so the test deletes it itself.
            File.Delete(outside);
        }
    }

    [Fact]
    public void DamagedPreferencesAreSetAsideRatherThanOverwritten()
    {
        File.WriteAllText(PreferencesPath, "{ \"half");
        // The damaged file has to be moved before this change is saved, or the save would write
        // over it.
        Preferences.SetInt("fresh", 1);

        Assert.Equal("{ \"half", File.ReadAllText(PreferencesPath + ".1.damaged"));
        Assert.Single(_problems);
    }

    [Fact]
    public void PreferencesFarTooLargeAreSetAsideUnread()
    {
        OddFiles.Make(PreferencesPath, "far too large");
        Preferences.SetInt("fresh", 1);

        // The copy has the full size of 2^30 bytes, so the file was set aside whole.
        Assert.Equal(1L << 30, new FileInfo(PreferencesPath + ".1.damaged").Length);
        Assert.Contains("far more than it ever should", Assert.Single(_problems), StringComparison.Ordinal);
        _device.Restart();
        Assert.Equal(1, Preferences.GetInt("fresh"));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void PreferencesThatAreNoFileAreSetAsideWithoutWaitingOnThem(string kind)
    {
        OddFiles.Make(PreferencesPath, kind);

        Preferences.SetInt("fresh", 1);

        // The pipe or folder itself was moved to the numbered name, which leaves its place free
        // for a new file.
        Assert.True(DataFile.IsOddEntry(PreferencesPath + ".1.damaged"));
        _device.Restart();
        Assert.Equal(1, Preferences.GetInt("fresh"));
    }

    [Fact]
    public void EachLossOfThePreferencesKeepsACopyOfItsOwnAndTheOldestGoFirst()
    {
        File.WriteAllText(PreferencesPath + ".damaged", "kept before losses were numbered");
        Directory.CreateDirectory(PreferencesPath + ".1.damaged");
        // One loss more than the limit, so that the oldest copies must go. The restart in the loop
        // makes the store meet the damaged file instead of using what it already has in memory.
        for (var loss = 1; loss <= DamagedCopies.Limit + 1; loss++)
        {
            File.WriteAllText(PreferencesPath, $"loss {loss} {{");
            _device.Restart();
            Preferences.SetInt("fresh", loss);
        }

        // The folder that took the first number is passed over, and, not being the game's, never dropped.
        var kept = Directory.GetFileSystemEntries(_device.DataFolder, "preferences.json*.damaged").Order().Select(Path.GetFileName);
        // The folder holds number 1, so loss 1 becomes copy 2 and loss 6 copy 7. With a limit of
        // 5, the unnumbered copy goes first and then copy 2, leaving 3 to 7 beside the folder.
        Assert.Equal([.. new[] { 1, 3, 4, 5, 6, 7 }.Select(loss => $"preferences.json.{loss}.damaged")], kept);
        Assert.Equal("loss 6 {", File.ReadAllText(PreferencesPath + ".7.damaged"));
        Assert.Contains(_problems, problem => problem.EndsWith($"is kept as {PreferencesPath}.7.damaged.", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderAmongTheCopiesTakesNoneOfTheirPlaces()
    {
        for (var loss = 1; loss <= DamagedCopies.Limit + 1; loss++)
        {
            // The folder takes number 3 just before the third loss, which therefore gets a later
            // number.
            if (loss == 3)
                Directory.CreateDirectory(PreferencesPath + ".3.damaged");
            File.WriteAllText(PreferencesPath, $"loss {loss} {{");
            _device.Restart();
            Preferences.SetInt("fresh", loss);
        }

        var copies = Directory.GetFiles(_device.DataFolder, "preferences.json*.damaged").Order().Select(File.ReadAllText);
        // GetFiles leaves the folder out. Losses 2 to 6 remain; had the folder counted towards the
        // limit, loss 2 would be gone as well.
        Assert.Equal([.. Enumerable.Range(2, DamagedCopies.Limit).Select(loss => $"loss {loss} {{")], copies);
    }

    [Theory]
    [InlineData("far too large")]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void PlayersSettingsThatAreNoFitFileAreLeftOut(string kind)
    {
        _device.WriteContent(SettingsFile.FileName, """{ "a": "shipped" }""");
        OddFiles.Make(Path.Combine(_device.DataFolder, SettingsFile.FileName), kind);

        // The player's file is refused, yet the shipped value still answers, and the one problem
        // names the file.
        Assert.Equal("shipped", Device.Current.Settings.Get("a"));
        Assert.Contains(SettingsFile.FileName, Assert.Single(_problems), StringComparison.Ordinal);
    }

    [Fact]
    public void ThePlayersSettingsOverrideTheShippedOnes()
    {
        _device.WriteContent(SettingsFile.FileName, """{ "a": "shipped", "b": "shipped", "c": "shipped" }""");
        File.WriteAllText(Path.Combine(_device.DataFolder, SettingsFile.FileName), """{ "b": "own", "c": "" }""");

        // An empty value of the player's hides the shipped one and reads as null, just like a key
        // that neither file has.
        Assert.Equal(["shipped", "own", null, null], new[] { "a", "b", "c", "d" }.Select(Device.Current.Settings.Get));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:desk@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void OnlyWebAndMailLinksAreOpened(string url, bool opened)
    {
        Assert.Equal(opened, Device.Current.OpenLink(url));
        // A refused link must return false and also never reach the system.
        Assert.Equal(opened ? [url] : [], _device.OpenedLinks);
    }

    [Theory]
    [InlineData("mailto:a@example.org?subject=Hi&body=x%26y&CC=b@example.org&to=c@example.org",
        "mailto:a@example.org?subject=Hi&body=x%26y&CC=b@example.org&to=c@example.org")]
    [InlineData("mailto:a@example.org?attach=/etc/passwd&subject=Hi&Attachment=%2Fetc%2Fshadow",
        "mailto:a@example.org?subject=Hi")]
    [InlineData("mailto:a@example.org?attach=/etc/passwd", "mailto:a@example.org")]
    [InlineData("mailto:?body=log&bcc=x@example.org", "mailto:?body=log")]
    public void AMailLinkPassesOnlyItsAddressSubjectBodyAndCopies(string url, string passed)
    {
        // Fields are matched without regard to case, so "CC" stays. Values pass as they are, with
        // "%26" still escaped, and when no field is left the question mark goes too. Dropping
        // fields does not make the call fail.
        Assert.True(Device.Current.OpenLink(url));
        Assert.Equal([passed], _device.OpenedLinks);
    }
}
