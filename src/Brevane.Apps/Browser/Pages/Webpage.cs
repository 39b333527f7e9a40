namespace Brevane.Apps.Browser.Pages;

/// <summary>A web page as a story supplies it: a column of elements.</summary>
public sealed class Webpage : ConfigAsset
{
    public Colour Background { get; init; } = Palette.Light.Background;
    public Colour Accent { get; init; } = Palette.Dark.Accent;

    /// <summary>The address that the bar shows over this page; empty for the address of the site it begins.</summary>
    public string Address { get; init; } = "";
    public List<WebpageElement?> Children { get; init; } = [];
}

/// <summary>What an element of a page is.</summary>
public enum WebpageElementType { Text, Picture, Video, Button, Row, Card }

/// <summary>The part that a text plays on its page. A title is the site's banner.</summary>
public enum WebpageTextStyle { Body, Title, Heading, Caption }

/// <summary>One element of a page. Each type reads only its own fields; the two about clues serve them all.</summary>
public sealed class WebpageElement
{
    public WebpageElementType? Type { get; init; }
    public string Text { get; init; } = "";
    public WebpageTextStyle Style { get; init; }
    public string Sprite { get; init; } = "";
    public string Clip { get; init; } = "";
    public float Height { get; init; } = 360;

    /// <summary>The id of the page that a button opens.</summary>
    public string ShowPage { get; init; } = "";

    /// <summary>Whether a button leaves the browser.</summary>
    public bool Back { get; init; }

    public List<WebpageElement?> Children { get; init; } = [];

    /// <summary>Found by tapping the element.</summary>
    public string Clue { get; init; } = "";

    /// <summary>The element is hidden until all these clues are found.</summary>
    public List<string> ShowWhenUnlocked { get; init; } = [];
}

/// <summary>Carries a built page's own address to the bar above it.</summary>
public sealed class WebpageAddress(string text) : Component
{
    public string Text => text;
}
