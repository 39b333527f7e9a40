namespace Brevane.Apps.Maps;

/// <summary>
/// Dresses the map's screen, and the header while the screen is up, for day or for night. By day it wears the colours of
/// the phone it is on, so that the map on the detective's dark phone is no lighter than the rest of it; by night, the dark ones.
/// </summary>
public sealed class MapAppLightDarkMode(AppScreen screen) : Component
{
    private static readonly Palette DarkColours = Palette.Dark;

    private readonly List<IDarkModeListener> _dynamicListeners = [];
    private bool _darkMode;

    /// <summary>Colours the panels, the texts and the border below the screen's root.</summary>
    public PaletteScope Colours { get; } = new(Palette.Light);

    // The phone's own palette lies above the screen's scope.
    private Palette LightColours => screen.Node.Parent is { } phone ? Palette.Of(phone) : Palette.Light;

    public void SetDarkMode(bool darkMode)
    {
        _darkMode = darkMode;
        var colours = Colours.Palette = darkMode ? DarkColours : LightColours;
        _dynamicListeners.ForEach(Apply);
        if (!screen.IsShowing && !screen.IsShown)
            return;

        GameManager.SetHeaderStyle(
            StandardHeaders.Over(colours, screen.GetVidovevedar()?.DefaultHeaderStyle?.ServiceProviderStr ?? ""));
    }

    public void AddListener(IDarkModeListener listener)
    {
        if (!_dynamicListeners.Contains(listener))
            _dynamicListeners.Add(listener);
        Apply(listener);
    }

    public void RemoveListener(IDarkModeListener listener) => _dynamicListeners.Remove(listener);

    private void Apply(IDarkModeListener listener) => listener.SetDarkMode(_darkMode, LightColours.Text, DarkColours.Text);
}
