using System.Text.Json;

namespace Brevane.Foundation.Core.Logging;

/// <summary>The commit and branch that a release was built from.</summary>
public sealed class GitBuildInfo
{
    public const string GitBuildInfoFileName = "GitBuildInfoFile";
    public const string GitBuildInfoFilePath = GitBuildInfoFileName + ".json";

    public string CommitSHA1String = "";
    public string BranchName = "";

    /// <summary>Null when the build carries no readable record.</summary>
    public static GitBuildInfo? Load()
    {
        try
        {
            return BuiltInResources.Load<TextAsset>(GitBuildInfoFileName) is { } file
                ? RecordJson.FromJson<GitBuildInfo>(file.Text)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
