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
            foreach (var toned in Node.GetAllInChildren<Toned>(includeInactive: true))
            {
                toned.Apply();
            }
        }
    } = palette;
}
