/*
 * Fulfils ICloudProvider without storing anything: writes and removals have no effect, and the
 * callbacks given to Init are dropped, so no change is ever reported.
 */
namespace Brevane.Game.Cloud;

/// <summary>A cloud provider that keeps nothing.</summary>
public sealed class CloudProvider_Dummy : ICloudProvider
{
    public void Init(CloudProviderCallbacks callbacks, SystemList systems) { }

    public void ShowDebugInfo() { }

    public void SetValue(string key, string value) { }

    /// <summary>
    /// After SetValue("a", "1"), GetValue("a", "0") still returns "0".
    /// </summary>
    public string? GetValue(string key, string? defaultValue) => defaultValue;

    public void Remove(string key) { }

    public void Update(float deltaTime) { }

    public void ResolveConflict(bool useCloud) { }
}
