/*
 * Loads the note by its resource name, not through the path, and keeps an empty string when there
 * is no such resource.
 */
namespace Brevane.Foundation.Core.Logging;

/// <summary>The free-form version-control note that a release may carry.</summary>
public sealed class GitInfoFileUtility
{
    public const string GitInfoFileName = "GitInfoFile";

    public static string GitInfoFilePath => Path.Combine(Device.Current.ContentFolder, "resources", GitInfoFileName + ".txt");

    public string GitInfoString { get; private set; } = "";

    public void LoadFromFile() => GitInfoString = BuiltInResources.Load<TextAsset>(GitInfoFileName)?.Text ?? "";
}
