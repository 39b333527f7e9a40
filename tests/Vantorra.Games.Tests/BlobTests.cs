/*
 * Tests the blob store as seen by several installations of one player. Launch("desk") and
 * Launch("laptop") switch Sdk between installations that share the stored blobs but each remember
 * what they last saw, and a write or delete based on an outdated view yields a conflict instead of
 * an error. Other tests damage, enlarge or replace the files underneath to check the error codes.
 * Write and Read always work on the blob "save".
 */
namespace Vantorra.Games.Tests;

public sealed class BlobTests : ServiceTest
{
    private static IBlobStoreApi Store => Sdk.BlobStoreApi;

    [Fact]
    public async Task ABlobReachesAnotherInstallationUntilItIsDeleted()
    {
        Launch("desk");
        Assert.Null(await Write(1));
        // The same installation wrote last, so a second write meets nothing it has not seen.
        Assert.Null(await Write(2));

        Launch("laptop");
        Assert.Equal(["save"], await Data(Store.GetPlayerBlobs()));
        Assert.Equal([2], await Read());
        // The read above makes this installation up to date, which is why the deletion goes
        // through without a conflict.
        Assert.Null((await Data(Store.DeletePlayerBlob("save"))).Conflict);
        Assert.Empty(await Data(Store.GetPlayerBlobs()));
        await Refused(-1001, Store.ReadPlayerBlob("save"));
    }

    [Theory]
    [InlineData(ConflictResolution.KeepLocal, 3)]
    [InlineData(ConflictResolution.KeepRemote, 2)]
    public async Task TwoWritersConflictUntilOneSideIsKept(ConflictResolution resolution, byte kept)
    {
        Launch("desk");
        await Write(1);
        Launch("laptop");
        // Reading first lets the laptop write 2 over a version it knows.
        await Read();
        await Write(2);

        Launch("desk");
        // The desk last saw 1 while the store now holds 2, so its 3 is held back as the local side
        // of a conflict.
        var conflict = await Write(3);
        Assert.Equal([3, 2], [.. conflict!.Local!.Blob!, .. conflict.Remote!.Blob!]);

        // A relaunch must not lose the open conflict: the read still offers the 3 that was never
        // stored.
        Launch("desk");
        Assert.Equal(new byte[] { 3 }, (await Data(Store.ReadPlayerBlob("save"))).Conflict!.Local!.Blob);
        Assert.Null((await Store.ResolveConflict("save", resolution)).Error);
        Launch("laptop");
        Assert.Equal([kept], await Read());
        Launch("desk");
        // Resolving also brings the desk up to date, whichever side was kept, so its next write is
        // accepted.
        Assert.Null(await Write(4));
    }

    [Fact]
    public async Task ABlobThatWasNeverSeenIsNotDeletedUnasked()
    {
        Launch("desk");
        await Write(1);
        Launch("laptop");

        Assert.Equal(new byte[] { 1 }, (await Data(Store.DeletePlayerBlob("save"))).Conflict!.Remote!.Blob);
        // The local side here is the deletion, so keeping it empties the store.
        await Store.ResolveConflict("save", ConflictResolution.KeepLocal);
        Assert.Empty(await Data(Store.GetPlayerBlobs()));
    }

    /// <summary>
    /// All four calls answer -1004 and not the -1001 of a missing blob, so the name is judged
    /// before anything is looked up.
    /// </summary>
    [Theory]
    [InlineData("../profile.json")]
    [InlineData("/etc/passwd")]
    [InlineData(@"a\b")]
    [InlineData("..")]
    [InlineData("a\n")]
    [InlineData("")]
    public async Task ANameThatIsNotAPlainFileNameIsRefused(string name)
    {
        Launch();
        await Refused(-1004, Store.WritePlayerBlob(name, new BlobContainer([1])));
        await Refused(-1004, Store.ReadPlayerBlob(name));
        await Refused(-1004, Store.DeletePlayerBlob(name));
        await Refused(-1004, Store.ResolveConflict(name, ConflictResolution.KeepLocal));
    }

    [Fact]
    public async Task AFailedWriteAnswersItsCodeAndLeavesTheBlob()
    {
        var service = Launch();
        await Write(1);
        // The failure is used up by one call: the next write is answered with -1003 for its 9 MiB,
        // not with -7.
        service.Fail("writeBlob", -7);
        await Refused(-7, Store.WritePlayerBlob("save", new BlobContainer([2])));
        await Refused(-1003, Store.WritePlayerBlob("save", new BlobContainer(new byte[9 << 20])));
        // This is the desk's own record of the blob, not the blob itself. Single makes the test
        // fail if there is not exactly one.
        var record = Directory.EnumerateFiles(PathOf("desk"), "save.json", SearchOption.AllDirectories).Single();
        var sound = File.ReadAllText(record);
        File.WriteAllText(record, "{ damaged");
        await Refused(-5, Store.WritePlayerBlob("save", new BlobContainer([3])));
        // The record is put back so that the read below tests only whether the refused writes left
        // the blob alone.
        File.WriteAllText(record, sound);

        Assert.Equal([1], await Read());

        // A folder where the blob's temporary file goes is kept aside, and refuses nothing.
        var temporary = PathOf("service/profiles/player-1/blobs/.save.temp");
        Directory.CreateDirectory(temporary);
        Assert.Null(await Write(4));
        Assert.Equal([4], await Read());
        Assert.True(Directory.Exists(Brevane.Files.DamagedCopies.NameFor(temporary, 1)));
        Assert.Contains(Logged, line => line.Contains($"{temporary} is kept as {Brevane.Files.DamagedCopies.NameFor(temporary, 1)}", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AStoredBlobLargerThanAnyWriteIsRefusedUnreadAndCanStillBeDeleted()
    {
        Launch();
        await Write(1);
        // OpenWrite does not truncate, so SetLength extends the stored blob to one byte over 8
        // MiB. The using block closes the file before the service opens it.
        using (var file = File.OpenWrite(PathOf("service/profiles/player-1/blobs/save")))
            file.SetLength((8 << 20) + 1);

        await Refused(-1003, Store.ReadPlayerBlob("save"));
        Assert.Null((await Data(Store.DeletePlayerBlob("save"))).Conflict);
        Assert.Empty(await Data(Store.GetPlayerBlobs()));
    }

    /// <summary>
    /// Opening a pipe for reading normally blocks until a writer appears, so a service that opened
    /// these files unchecked would hang.
    /// </summary>
    [UnixFact]
    public async Task AServiceFileThatIsAPipeIsRefusedWithoutBeingWaitedOn()
    {
        Launch();
        await Write(1);
        var blob = PathOf("service/profiles/player-1/blobs/save");
        MakePipe(blob);
        var read = await Answered(() => Store.ReadPlayerBlob("save"), blob);

        var installation = PathOf("desk/service/installation.json");
        MakePipe(installation);
        // A new launch makes the service come to installation.json afresh, now that it is a pipe.
        Launch();
        var profile = await Answered(() => Task.FromResult(Sdk.ProfilesApi.GetCurrentProfile()), installation);

        Assert.Equal((ErrorCodes.Common.DiskAccess, ErrorCodes.Common.DiskAccess), (read.Error?.code, profile.Error?.code));
        Assert.Contains("is not a regular file", profile.Error!.message, StringComparison.Ordinal);
    }

    private static void MakePipe(string path)
    {
        // mkfifo refuses a path that exists, so the file has to go first; waiting for the process
        // ensures that the pipe is there on return.
        File.Delete(path);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }

    // Requests are answered one after another, so one that waited on the pipe would hold up every later one, the service's
    // own end included; a writer lets it go on before the test fails.
    private static async Task<T> Answered<T>(Func<Task<T>> request, string pipe)
    {
        // Task.Run moves the call to another thread, since a request such as GetCurrentProfile
        // does its work before it returns and could not be timed from here.
        var answer = Task.Run(request);
        if (!answer.Wait(TimeSpan.FromSeconds(30)))
        {
            using (File.OpenWrite(pipe))
            {
            }

            Assert.Fail($"the service waited on the pipe {pipe}");
        }

        return await answer;
    }

    /// <summary>
    /// Null means that the write was accepted.
    /// </summary>
    private static async Task<Conflict?> Write(byte content) =>
        (await Data(Store.WritePlayerBlob("save", new BlobContainer([content])))).Conflict;

    /// <summary>
    /// Use this only when no conflict is open, because a conflict comes without a container.
    /// </summary>
    private static async Task<byte[]> Read() => (await Data(Store.ReadPlayerBlob("save"))).BlobContainer!.Blob!;
}
