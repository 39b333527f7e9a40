using System.Runtime.InteropServices;

namespace Brevane.Widgets.Authoring;

/// <summary>Destroys its node on any platform but those listed.</summary>
public sealed class PlatformOnly(params OSPlatform[] platforms) : Component
{
    protected override void OnStarted()
    {
        if (!platforms.Any(RuntimeInformation.IsOSPlatform))
        {
            Node.Destroy();
        }
    }
}
