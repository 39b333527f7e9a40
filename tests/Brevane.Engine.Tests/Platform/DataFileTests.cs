/*
 * Tries DataFile against real entries in a temporary folder: pipes, folders, links, stale files
 * and a full disk. OddFiles makes the odd entry and runs the call under a guard against waiting;
 * the test then looks at the refusal, at what is left in the folder, and at the file outside that
 * a link points to. Replace gets the closest look, because it goes through a temporary file beside
 * the target, and whatever already stands there must be removed or kept aside first.
 */
using System.Text;
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Platform;

/// <summary>Whatever goes by a name, the gate reads and writes regular files only, never waits, and follows no link.</summary>
public sealed class DataFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brevane-gate-").FullName;

    private string File1 => Path.Combine(_folder, "file");

    public void Dispose()
    {
        // Comes before the folder is deleted, because a link inside it is the way to the file
        // outside. It must also bear finding nothing, as a test may have called it already.
        OddFiles.TakeOutside(File1);
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string, string> Openings()
    {
        var openings = new TheoryData<string, string>();
        // Four openings by three kinds make twelve cases; the opening names are the ones that Open
        // switches on.
        foreach (var opening in new[] { "read", "append", "create", "hold" })
        {
            foreach (var kind in new[] { "a pipe", "a folder", "a link" })
                openings.Add(opening, kind);
        }

        return openings;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void EveryOpeningRefusesWhatIsNotARegularFileAtOnceAndWritesNothingOutside(string opening, string kind)
    {
        OddFiles.Make(File1, kind);

        // Opening a pipe normally blocks until its other end is opened, so a missing check would
        // hang the test rather than fail it without this guard.
        var refusal = Record.Exception(() => OddFiles.WithoutWaiting(File1, () => Open(opening, File1)));

        Assert.IsType<UnfitFileException>(refusal);
        // The second word of the kind, such as "pipe" from "a pipe", must appear in the message.
        Assert.Contains(kind.Split(' ')[1], refusal.Message, StringComparison.Ordinal);
        Assert.Equal(kind == "a link" ? OddFiles.OutsideText : null, OddFiles.TakeOutside(File1));
    }

    // A pipe or a folder at the temporary file is none of the program's own, so it is kept aside, and the write goes on.
    [Theory]
    [InlineData("a link", "")]
    [InlineData("a stale file", "")]
    [InlineData("a pipe", "")]
    [InlineData("a folder", "")]
    [InlineData("", "a link")]
    [InlineData("", "a pipe")]
    public void AReplaceTakesAwayWhatWasAtItsTemporaryFileOrInItsPlaceAndWritesNothingOutside(string atTemporary, string inPlace)
    {
        var temporary = File1 + ".temp";
        // Only a link yields a path here; OfType drops the nulls of the other kinds.
        var outside = new[] { MakeAt(temporary, atTemporary), MakeAt(File1, inPlace) }.OfType<string>().ToList();
        // Noted before the replace, to show later that the kept copy is the entry itself, still a
        // pipe or a folder.
        var wasThere = DataFile.KindOf(temporary);
        KeptCopies? movedAside = null;

        OddFiles.WithoutWaiting(File1, () => movedAside = DataFile.Replace(File1, "new"u8));

        Assert.Equal((FileKind.Regular, "new"), (DataFile.KindOf(File1), File.ReadAllText(File1)));
        Assert.False(Path.Exists(temporary));
        Assert.All(outside, file => Assert.Equal(OddFiles.OutsideText, File.ReadAllText(file)));
        // File1 is a regular file by now, so Dispose could no longer find these through it.
        outside.ForEach(File.Delete);
        var kept = DamagedCopies.NameFor(temporary, 1);
        var keptAside = atTemporary is "a pipe" or "a folder";
        Assert.Equal<(string, string)>(keptAside ? [(temporary, kept)] : [], movedAside?.Kept ?? []);
        Assert.Equal(keptAside ? wasThere : FileKind.None, DataFile.KindOf(kept));
        // Only a link at the temporary file is reported. One in the place of the file itself is
        // replaced without a word, as is a stale temporary file.
        Assert.Equal<string>(atTemporary is "a link" ? [temporary] : [], movedAside?.RemovedLinks ?? []);
    }

    // A name so long that no numbered copy of the temporary file can be made beside it: the move fails, and the refusal
    // must say so rather than claim a copy that does not exist.
    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void WhatCannotBeMovedFromTheTemporaryFileStaysAndTheReplaceSaysWhy(string kind)
    {
        // With ".temp" the name has 255 characters, the usual limit for one file name, so the 10
        // more of ".1.damaged" cannot fit.
        var path = Path.Combine(_folder, new string('f', 250));
        var temporary = path + ".temp";
        DataFile.Replace(path, "old"u8);
        OddFiles.Make(temporary, kind);

        var refusal = Record.Exception(() => OddFiles.WithoutWaiting(temporary, () => DataFile.Replace(path, "new"u8)));

        Assert.IsType<UnfitFileException>(refusal);
        Assert.Contains($"{temporary} could not be kept", refusal.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("is kept as", refusal.Message, StringComparison.Ordinal);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.NotEqual(FileKind.None, DataFile.KindOf(temporary));
        // Nothing else may be left in the folder, such as a half-made copy.
        Assert.Equal([Path.GetFileName(path), Path.GetFileName(temporary)], Directory.EnumerateFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AReplaceThatCannotBeWrittenLeavesTheFileAsItWasAndNoTemporaryFile()
    {
        DataFile.Replace(File1, "old"u8);

        // The temporary file is made, and then the disk is full.
        var refusal = Record.Exception(() => DataFile.Replace(File1, "new"u8, create: path =>
        {
            DataFile.CreateNew(path).Dispose();
            // Every write to /dev/full fails for lack of space. The temporary file made just above
            // is really there, so the last check proves that Replace removes it after the failure.
            return new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        }));

        Assert.IsAssignableFrom<IOException>(refusal);
        Assert.Equal("old", File.ReadAllText(File1));
        Assert.False(Path.Exists(File1 + ".temp"));
    }

    [Fact]
    public void AppendsAddWholeLinesAndAHeldFileIsRefusedToAnother()
    {
        DataFile.Append(File1, "one\n"u8);
        DataFile.Append(File1, "two\n"u8);
        using (DataFile.OpenHeld(File1 + ".lock"))
            Assert.Throws<IOException>(() => DataFile.OpenHeld(File1 + ".lock").Dispose());
        // The lock file still exists after its release, so being held, not merely existing, is
        // what refuses the second opening.
        DataFile.OpenHeld(File1 + ".lock").Dispose();

        Assert.Equal("one\ntwo\n", Encoding.UTF8.GetString(DataFile.Read(File1, 100)!));
        // The two lines are 8 bytes, one over this limit: the read is refused, not cut short. A
        // missing file gives null instead of an exception.
        Assert.Throws<UnfitFileException>(() => DataFile.Read(File1, 7));
        Assert.Null(DataFile.Read(File1 + ".missing", 100));
    }

    // The file outside that a link made here points to.
    private static string? MakeAt(string path, string kind)
    {
        if (kind == "a stale file")
            File.WriteAllText(path, "stale");
        return kind is "a stale file" or "" ? null : OddFiles.Make(path, kind);
    }

    /// <summary>
    /// Disposing matters only when an opening wrongly succeeds; the handle would otherwise outlive
    /// the test. The default branch serves "hold".
    /// </summary>
    private static void Open(string opening, string path)
    {
        switch (opening)
        {
            case "read":
                DataFile.Read(path, 1024);
                break;
            case "append":
                DataFile.Append(path, "line\n"u8);
                break;
            case "create":
                DataFile.CreateNew(path).Dispose();
                break;
            default:
                DataFile.OpenHeld(path).Dispose();
                break;
        }
    }
}
