namespace Brevane.Phone.Shell.Header;

/// <summary>The header styles and configurations that every story may name without shipping them.</summary>
public static class StandardHeaders
{
    public static readonly HeaderStyle Dark = Style("HEADER_DARK", Palette.Dark, "ROVA");
    public static readonly HeaderStyle Light = Style("HEADER_LIGHT", Palette.Light, "Tidal");

    public static readonly HeaderStyleConfig Home = Config("HEADER_HOME", bar: false, back: false);
    public static readonly HeaderStyleConfig App = Config("HEADER_APP", bar: true, back: true);
    public static readonly HeaderStyleConfig NoBack = Config("HEADER_NO_BACK", bar: true, back: false);
    public static readonly HeaderStyleConfig Status = Config("HEADER_STATUS", bar: false, back: true);
    public static readonly HeaderStyleConfig None = new() { Id = "HEADER_NONE" };

    /// <summary>Only the status bar, as over a full-screen picture that offers its own way out.</summary>
    public static readonly HeaderStyleConfig StatusOnly = Config("HEADER_STATUS_ONLY", bar: false, back: false);

    /// <summary>A header in these colours, with this carrier; the background is the palette's surface unless given.</summary>
    public static HeaderStyle Over(Palette palette, string carrier, Colour? background = null) => new()
    {
        TextMat = "Standard",
        DetailColour = palette.Text,
        BackgroundColour = background ?? palette.Surface,
        ServiceProviderStr = carrier,
    };

    public static HeaderStyle? FindStyle(string id) => Array.Find([Dark, Light], style => style.Id == id);

    public static HeaderStyleConfig? FindConfig(string id) =>
        Array.Find([Home, App, NoBack, Status, None], config => config.Id == id);

    private static HeaderStyle Style(string id, Palette palette, string carrier)
    {
        var style = Over(palette, carrier);
        style.Id = id;
        return style;
    }

    private static HeaderStyleConfig Config(string id, bool bar, bool back) => new()
    {
        Id = id,
        ShowHeader = true,
        ShowLeftDetails = true,
        ShowRightDetails = true,
        ShowTitle = bar,
        ShowBackground = bar,
        ShowBackButton = back,
    };
}
