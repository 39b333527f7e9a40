using System.Globalization;
using System.Security.Cryptography;
using Brevane.Files;
using static Vantorra.Games.ErrorCodes.BlobStore;

namespace Vantorra.Games.InFolder;

/// <summary>
/// Blobs as plain files. An installation remembers the version that it last saw, and a change made on top of any other
/// version is held back as a conflict until it is resolved.
/// </summary>
internal sealed class FolderBlobs(ServiceFiles files)
{
    private const int MaxBlobs = 32;
    private const int MaxBytes = 8 * 1024 * 1024;

    private string Folder => files.OfPlayer(files.PlayerId, "blobs");

    public JavaValue List() => JavaValue.List(Names());

    public JavaValue Read(string name)
    {
        var stored = Stored(name) ?? throw new ServiceFailure(BlobNameNotFound, $"There is no blob \"{name}\".");
        if (StateOf(name) is { InConflict: true } state)
        {
            return Answer(conflict: Conflict(name, state.HeldBack, stored));
        }

        Remember(name, stored);
        return Answer(container: Container(stored, SyncTime(name)));
    }

    public JavaValue Write(string name, string? base64)
    {
        var bytes = Convert.FromBase64String(base64 ?? "");
        if (bytes.Length > MaxBytes)
        {
            throw new ServiceFailure(BlobSizeLimitExceeded, "The blob is too large.");
        }

        return !File.Exists(PathOf(name)) && Names().Count() >= MaxBlobs
            ? throw new ServiceFailure(BlobLimitExceeded, "There are too many blobs.")
            : Change(name, bytes);
    }

    public JavaValue Delete(string name) => File.Exists(PathOf(name))
        ? Change(name, null)
        : throw new ServiceFailure(BlobNameNotFound, $"There is no blob \"{name}\".");

    public void Resolve(string name, ConflictResolution resolution)
    {
        if (StateOf(name) is not { InConflict: true } state)
        {
            return;
        }

        if (resolution == ConflictResolution.KeepLocal)
        {
            Publish(name, state.HeldBack);
        }
        else
        {
            // The version that was shown: should a third have arrived since, the next write has to meet it.
            JsonFile.Write(StatePath(name), new SyncState(state.Version));
        }
    }

    private static string? VersionOf(byte[]? bytes) => bytes is null ? null : Convert.ToHexString(SHA256.HashData(bytes));

    private static JavaValue Answer(JavaValue? conflict = null, JavaValue? container = null) =>
        new(("conflict", conflict), ("blobContainer", container));

    private static JavaValue? Container(byte[]? bytes, string? syncTime) =>
        bytes is null ? null : new(("base64String", Convert.ToBase64String(bytes)), ("serverSyncTimestamp", syncTime));

    // Null bytes are a deletion.
    private JavaValue Change(string name, byte[]? bytes)
    {
        var state = StateOf(name);
        // A blob too large to read can only be taken away; nothing of it could be shown in a conflict.
        var isOversized = new FileInfo(PathOf(name)) is { Exists: true, Length: > MaxBytes };
        if (!(bytes is null && isOversized) && Stored(name) is { } stored && (state.InConflict || state.Version != VersionOf(stored)))
        {
            return Answer(Conflict(name, bytes, stored));
        }

        Publish(name, bytes);
        return Answer();
    }

    private JavaValue Conflict(string name, byte[]? local, byte[] stored)
    {
        JsonFile.Write(StatePath(name), new SyncState(VersionOf(stored), InConflict: true, local));
        return new(("local", Container(local, null)), ("remote", Container(stored, SyncTime(name))));
    }

    private void Publish(string name, byte[]? bytes)
    {
        if (bytes is null)
        {
            File.Delete(PathOf(name));
        }
        else
        {
            JsonFile.Replace(PathOf(name), bytes);
        }

        Remember(name, bytes);
    }

    private IEnumerable<string> Names() => Directory.Exists(Folder)
        ? Directory.GetFiles(Folder).Select(file => Path.GetFileName(file))
            .Where(ServiceFiles.IsPlainName).Order(StringComparer.Ordinal)
        : [];

    private void Remember(string name, byte[]? bytes) => JsonFile.Write(StatePath(name), new SyncState(VersionOf(bytes)));

    // No blob larger than a write allows is read: a file grown beyond that in the folder is refused, not loaded whole.
    private byte[]? Stored(string name)
    {
        var file = new FileInfo(PathOf(name));
        if (!file.Exists)
        {
            return null;
        }

        return file.Length > MaxBytes
            ? throw new ServiceFailure(BlobSizeLimitExceeded, $"The stored blob \"{name}\" is too large.")
            : DataFile.Read(file.FullName, MaxBytes);
    }

    private string SyncTime(string name) => File.GetLastWriteTimeUtc(PathOf(name)).ToString("O", CultureInfo.InvariantCulture);

    private SyncState StateOf(string name) => JsonFile.Read<SyncState>(StatePath(name)) ?? new SyncState(null);

    private string PathOf(string name) => Path.Combine(Folder, ServiceFiles.PlainName(name, BlobNameInvalid));

    private string StatePath(string name) => files.Own(ServiceFiles.PlainName(name, BlobNameInvalid) + ".json");

    private sealed record SyncState(string? Version, bool InConflict = false, byte[]? HeldBack = null);
}
