/*
 * Names the attributes that CrashReporter fills from a Config. Attributes added by the game land
 * in the same dictionary, so one that uses a name from here replaces the configured value.
 */
namespace Vantorra.Games.Performance.CrashReporting;

/// <summary>The names under which the configuration appears in a crash report.</summary>
public static class AttributeKeys
{
    /// <summary>
    /// Set during Setup only; later configuration changes do not touch it.
    /// </summary>
    public const string NativeSdkVersion = "vantorra.native_sdk_version";
    public const string PlayerID = "vantorra.player.id";
    public const string ApplicationForeground = "vantorra.application.foreground";
    public const string ApplicationVersion = "vantorra.application.version";
    public const string ApplicationBuildVersion = "vantorra.application.build_version";
    public const string ApplicationId = "vantorra.application.id";
    public const string DeviceModel = "vantorra.device.model";
    public const string DeviceOSVersion = "vantorra.device.os_version";
}
