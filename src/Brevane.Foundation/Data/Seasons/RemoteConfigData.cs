namespace Brevane.Foundation.Data.Seasons;

/// <summary>The values that a remote configuration may set.</summary>
public sealed class RemoteConfigData
{
    public string AbTestingVariantValue = "control";
}
