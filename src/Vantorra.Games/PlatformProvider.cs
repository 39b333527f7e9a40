namespace Vantorra.Games;

/// <summary>Chooses and creates the process's one platform.</summary>
public static class PlatformProvider
{
    private static readonly Lock initializationLock = new();
    private static volatile IPlatformSdk? _platformSdkImpl;

    /// <summary>To be set before the client's first use, which settles the platform.</summary>
    public static SdkHost Host { get; set; } = new();

    public static IPlatformSdk GetSdk() => _platformSdkImpl ?? InitializeSdkImpl();

    public static IPlatformSdk InitializeSdkImpl()
    {
        lock (initializationLock)
        {
            if (_platformSdkImpl is null)
            {
                _platformSdkImpl = Host.Bridge is { } bridge ? new AndroidSdk(bridge, Host) : new PlatformSdk();
                _platformSdkImpl.SetupCrashReporter();
            }

            return _platformSdkImpl;
        }
    }

    /// <summary>Returns the whole client to its state before first use, as the end of the process would.</summary>
    public static void Reset()
    {
        (Host.Bridge as IDisposable)?.Dispose();
        (_platformSdkImpl as IDisposable)?.Dispose();
        _platformSdkImpl = null;
        Host = new SdkHost();
        VantorraGamesSdk.Forget();
        ResponseManager.Clear();
    }
}
