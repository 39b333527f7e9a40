using Vantorra.Games;
using Vantorra.Games.InFolder;

namespace Brevane.Game.Service;

/// <summary>Starts the subscription service's client on this device, and serves it once a frame.</summary>
public sealed class SdkProvider : Component
{
    private static Thread? mainThread;

    static SdkProvider() => StaticState.OnReset(() =>
    {
        mainThread = null;
        PlatformProvider.Reset();
    });

    public static IPlatformSdk GetSdk() => PlatformProvider.GetSdk();

    public static Thread? GetMainThread() => mainThread;

    protected override void OnCreated()
    {
        mainThread = Thread.CurrentThread;
        var device = Device.Current;
        PlatformProvider.Host = new SdkHost
        {
            Bridge = device.Launch.ServiceFolder is { } folder ? new FolderService(folder, device.DataFolder) : null,
            DataFolder = device.DataFolder,
            CrashCollectorAddress = device.Settings.Get("CrashCollectorAddress"),
            Log = message => Debug.Log(message),
        };
        PlatformProvider.InitializeSdkImpl();
        // The client's own lines name its mobile platform, whose calls the folder answers here.
        Debug.Log(device.Launch.ServiceFolder is { } kept
            ? $"Service: the one kept in {kept}, answering on {Device.Description} the calls of the client's mobile platform"
            : $"Service: none on {Device.Description}, where its client does nothing");
        VtLog.Log($"SdkBridge my node is {Node.Name}");
    }

    protected override void OnUpdate()
    {
        ResponseManager.DispatchResponseOnUiThread();
        GetSdk().NotifyUpdate();
    }
}
