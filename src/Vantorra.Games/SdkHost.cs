namespace Vantorra.Games;

/// <summary>What the program around the client supplies to it.</summary>
public sealed record SdkHost
{
    /// <summary>The way to the service's library. Without one the no-op platform is chosen.</summary>
    public IJavaBridge? Bridge { get; init; }

    /// <summary>The application's data folder, under which crash reports are kept.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>The base address of the crash-report collector. Without one nothing is posted.</summary>
    public string? CrashCollectorAddress { get; init; }

    /// <summary>Takes the client's log lines, on any thread.</summary>
    public Action<string>? Log { get; init; }
}
