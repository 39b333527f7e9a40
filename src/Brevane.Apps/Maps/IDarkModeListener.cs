namespace Brevane.Apps.Maps;

/// <summary>Something on the map's screen that colours its own text for day and for night.</summary>
public interface IDarkModeListener
{
    void SetDarkMode(bool darkMode, Colour lightColour, Colour darkColour);
}
