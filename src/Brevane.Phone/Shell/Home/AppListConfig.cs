namespace Brevane.Phone.Shell.Home;

/// <summary>How a home screen's grid places its icons and brings them in.</summary>
public sealed class AppListConfig : ListFillerConfig
{
    public required Node ListContent { get; init; }
    public bool ReverseOrder { get; init; }

    /// <summary>The parent of the icons that the apps table places by hand.</summary>
    public required Node CustomLayoutContent { get; init; }

    public float SpawnDelay { get; init; } = 0.05f;
    public float SpawnTime { get; init; } = 0.4f;
    public Ease SpawnEase { get; init; } = Ease.InOutQuad;
}
