namespace Brevane.Widgets.Labels;

/// <summary>Writes the versions of the game and its content into a label.</summary>
public sealed class ShowVersionNumberLabel(Label? versionLabel = null) : Component
{
    private BundleVersion? _bundleVersion;

    public void RefreshVersionLabel() => (versionLabel ?? Node.Get<Label>())?.Text =
        $"version: {Device.AppVersion}[{_bundleVersion?.Version}].{(_bundleVersion is { Overriden: true } ? "o" : "")}";

    protected override void OnCreated()
    {
        _bundleVersion = BuiltInResources.Load<BundleVersion>(BundleVersion.PATH);
        RefreshVersionLabel();
    }
}
