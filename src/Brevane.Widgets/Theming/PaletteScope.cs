namespace Brevane.Widgets.Theming;

/// <summary>Gives everything below its node a palette, so that one template serves the dark phone and the light ones.</summary>
public sealed class PaletteScope(Palette palette) : Component
{
    public Palette Palette
    {
        get;
        set
        {
            field = value;
            Recolour(Node);
        }
    } = palette;

    /// <summary>Gives a tree the colours of the palette around it, as it needs after moving under another scope.</summary>
    public static void Recolour(Node root)
    {
        foreach (var toned in root.GetAllInChildren<Toned>(includeInactive: true))
        {
            toned.Apply();
        }
    }
}
