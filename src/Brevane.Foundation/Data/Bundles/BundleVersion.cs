namespace Brevane.Foundation.Data.Bundles;

/// <summary>The version of the shipped content, as the version label shows it.</summary>
public sealed class BundleVersion : ConfigAsset
{
    public const string PATH = "BundleVersion";

    public string Version { get; init; } = "";

    public bool Overriden { get; init; }

    /// <summary>Simulation belongs to authoring tools; the game always reads real bundles, whatever the file asks.</summary>
    public bool SimulateBundles { get => false; init { } }

    public bool AllowBundleVersionOverride { get => false; init { } }
}
