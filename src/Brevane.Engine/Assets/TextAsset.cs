namespace Brevane.Engine.Assets;

/// <summary>A table, script or other text file of the content.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    public override string ToString() => Name;
}
