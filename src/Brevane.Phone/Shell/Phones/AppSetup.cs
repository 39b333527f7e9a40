namespace Brevane.Phone.Shell.Phones;

/// <summary>What every app is constructed from: its row of the apps table and what its phone made of that row.</summary>
public sealed record AppSetup(
    Dictionary<string, string> Row,
    Vidovevedar Vidovevedar,
    ListFillerConfig? ListFillerConfig,
    AlternateAppConfig? AlternateAppConfig,
    string AdditionalConfig);
