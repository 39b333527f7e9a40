namespace Brevane.Engine.Text;

/// <summary>The named styles that the style tag refers to.</summary>
public static class TextStyles
{
    private static readonly Dictionary<string, string> Tags = new(StringComparer.OrdinalIgnoreCase);

    // Each launch defines the styles of the bundles that it loads.
    static TextStyles() => StaticState.OnReset(Tags.Clear);

    /// <summary>Makes a name stand for a series of opening tags, which all end where the style does.</summary>
    public static void Define(string name, string openingTags) => Tags[name] = openingTags;

    internal static string TagsOf(string name) => Tags.GetValueOrDefault(name, "");
}
