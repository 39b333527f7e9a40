using System.Collections.Concurrent;

namespace Vantorra.Games.Tests;

/// <summary>A temporary service folder, and the client's log. The process's client is forgotten after each test.</summary>
public abstract class ServiceTest : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vantorra-").FullName;

    protected static IVantorraGamesSdk Sdk => VantorraGamesSdk.Instance;

    protected ConcurrentQueue<string> Logged { get; } = new();

    public void Dispose()
    {
        PlatformProvider.Reset();
        Directory.Delete(_root, recursive: true);
    }

    protected string PathOf(string path) => Path.Combine(_root, path);

    /// <summary>Quits, and starts the client again as one of the installations that share the service.</summary>
    protected FolderService Launch(string installation = "desk", string? collector = null)
    {
        var service = new FolderService(PathOf("service"), PathOf(installation));
        LaunchOn(service, installation, collector);
        return service;
    }

    protected void LaunchOn(IJavaBridge? bridge, string installation = "desk", string? collector = null)
    {
        PlatformProvider.Reset();
        PlatformProvider.Host = new SdkHost
        {
            Bridge = bridge,
            DataFolder = PathOf(installation),
            CrashCollectorAddress = collector,
            Log = Logged.Enqueue,
        };
    }

    protected void WriteServiceFile(string path, string text)
    {
        var file = PathOf("service/" + path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    protected static async Task<T> Data<T>(Task<VantorraResult<T>> operation)
    {
        var result = await operation;
        Assert.Null(result.Error);
        return result.Data!;
    }

    protected static async Task Refused<T>(int code, Task<T> operation) where T : VantorraResult =>
        Assert.Equal(code, (await operation).Error?.code);
}
