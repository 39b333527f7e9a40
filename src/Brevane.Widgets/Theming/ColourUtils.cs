namespace Brevane.Widgets.Theming;

/// <summary>Reads the colours that content writes in hexadecimal.</summary>
public static class ColourUtils
{
    /// <summary>The "#" is optional. A text that is no colour gives clear black.</summary>
    public static Colour HexToColor(string text)
    {
        text = text.Length == 6 ? text + "FF" : text;
        return Colour.TryParse(text.StartsWith('#') ? text : '#' + text, out var colour) ? colour : Colour.Clear;
    }
}
