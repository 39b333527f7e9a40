namespace Brevane.Phone.Shell.Phones;

/// <summary>What every app is constructed from: its row of the apps table and what its phone made of that row.</summary>
public sealed record AppSetup(
    Dictionary<string, string> Row,
    Vidovevedar Vidovevedar,
    ListFillerConfig? ListFillerConfig,
    AlternateAppConfig? AlternateAppConfig,
    string AdditionalConfig)
{
    /// <summary>The name of the app's table or asset: the row's "filename" cell, unless that is absent or empty.</summary>
    public string FilenameOr(string standard) => Row.GetValueOrDefault("filename") is { Length: > 0 } name ? name : standard;
}
