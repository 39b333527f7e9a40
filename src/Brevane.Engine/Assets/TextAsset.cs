namespace Brevane.Engine.Assets;

/// <summary>A table, script or other text file of the content.</summary>
public sealed class TextAsset(string name, string text, string? file = null)
{
    /// <summary>The name that the asset is looked up by; several bundles may hold one of the same name.</summary>
    public string Name { get; } = name;

    public string Text { get; } = text;

    /// <summary>The file, with its bundle's folder, that reports name so that a reader can find it.</summary>
    public string File { get; } = file ?? name;

    public override string ToString() => File;
}
