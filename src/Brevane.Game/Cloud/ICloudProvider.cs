namespace Brevane.Game.Cloud;

/// <summary>A cloud store of keys and values, for platforms whose cloud is not a blob store.</summary>
public interface ICloudProvider
{
    void Init(CloudProviderCallbacks callbacks, SystemList systems);

    void ShowDebugInfo();

    void SetValue(string key, string value);

    string? GetValue(string key, string? defaultValue);

    void Remove(string key);

    void Update(float deltaTime);

    void ResolveConflict(bool useCloud);
}

/// <summary>How a cloud provider reports changes made elsewhere.</summary>
public sealed record CloudProviderCallbacks(Action? onValueChanged);
