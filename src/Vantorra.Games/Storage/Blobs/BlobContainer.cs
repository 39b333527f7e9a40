namespace Vantorra.Games.Storage.Blobs;

/// <summary>One copy of a blob.</summary>
public sealed record BlobContainer(byte[]? Blob, string? ServerSyncTimestamp = null);

/// <summary>This device's copy and the service's, when both have changed.</summary>
public sealed record Conflict(BlobContainer? Local, BlobContainer? Remote);

/// <summary>Which side of a conflict survives.</summary>
public enum ConflictResolution { KeepLocal, KeepRemote }

/// <summary>A write: done, unless it met a conflict.</summary>
public sealed record WritePlayerBlobResult(Conflict? Conflict = null);

/// <summary>A deletion: done, unless it met a conflict.</summary>
public sealed record DeletePlayerBlobResult(Conflict? Conflict = null);
