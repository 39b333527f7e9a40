/*
 * Builds the node tree of a page from its Webpage asset, working down from Build through Elements,
 * Element and Content, which calls Elements again for rows and cards. Each call carries a place
 * such as "$.children[1].children[2]", so that a fault can say which element caused it. A fault is
 * a FormatException that only Load catches, so one bad element rejects the whole page. Listeners
 * for hidden elements gather in _listeners on the way down and are attached to the page at the
 * end.
 */
namespace Brevane.Apps.Browser.Pages;

/// <summary>Turns a page's data into its tree.</summary>
public sealed class WebpageBuilder
{
    private const float ClueFrameWidth = 6;

    // Listeners sit on the page itself, as a hidden element gets no updates.
    private readonly List<Component> _listeners = [];

    /// <summary>The page at a path of the built-in resources; null, with the fault logged, when it cannot be built.</summary>
    public static Node? Load(string path)
    {
        try
        {
            // A new builder for each load starts with an empty _listeners, so no listener of one
            // page ends up on another.
            return new WebpageBuilder().Build(
                BuiltInResources.Load<Webpage>(path) ?? throw new FormatException("it is missing or unreadable"));
        }
        catch (FormatException error)
        {
            Debug.LogError($"The web page {path} cannot be shown: {error.Message}");
            return null;
        }
    }

    private static FormatException Fault(string place, string problem) => new($"at {place}: {problem}");

    private static T Asset<T>(string name, string place) where T : class =>
        ResourceManager.Current.GetSubAsset<T>(ResourceManager.ResourceLocation.Any, name)
        ?? throw Fault(place, $"there is no {typeof(T).Name} named '{name}'");

    private static string TextOf(WebpageElement element) => LocalizationManager.LocalizeTagged(element.Text) ?? "";

    private static Node Text(WebpageElement element) => element.Style switch
    {
        WebpageTextStyle.Title => Row(Space.S, (Space.L, Space.M)).Backed(Tone.Accent, Space.Radius).Holding(
            Icon(Icons.Globe, ink: Tone.OnAccent), Label(Font.Title, Tone.OnAccent, TextOf(element))),
        WebpageTextStyle.Heading => Label(Font.Heading, Tone.Accent, TextOf(element)),
        WebpageTextStyle.Caption => Label(Font.Small, Tone.Muted, TextOf(element)),
        _ => Label(Font.Body, text: TextOf(element)),
    };

    private static Node Link(WebpageElement element, string place)
    {
        // Back wins when a button has both "back" and "showPage".
        if (element.Back)
        {
            var back = new GoToPreviousScreen();
            return Button(TextOf(element), back.GoBack, ButtonLook.Secondary).With(back);
        }

        if (element.ShowPage is "")
            throw Fault(place, "a button needs \"showPage\" or \"back\"");

        // The component sits on the button because it finds the browser screen by searching its
        // node's parents, which it does at the tap, when the page is in place.
        var link = new SwitchBrowserWebpage();
        return Button(TextOf(element), () => link.ShowWebpage(element.ShowPage)).With(link);
    }

    private static Node WithClue(string clueId, Node content)
    {
        // The ring reaches 6 beyond the content on each side, and its radius grows by the same 6
        // to follow the corners. Its border is clear but already 4 wide, since ClueUIHighlighter
        // tints the border only when the width is above zero and would otherwise tint the whole
        // panel.
        var frame = Panel(Colour.Clear, Space.Radius + ClueFrameWidth).Floating().Fill((-ClueFrameWidth, -ClueFrameWidth))
            .Do(ring => (ring.BorderWidth, ring.BorderColour) = (4, Colour.Clear));
        var provider = new UnlockClueFromView([clueId]);
        var holder = Column().With(provider, new ClueUIHighlighter(clueId, frame)).Holding(frame, content);
        // Inactive graphics are included because a nested element with its own "showWhenUnlocked"
        // is already hidden by now.
        foreach (var graphic in holder.Node.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.With(new ClueProviderHelper { Provider = provider });
        return holder;
    }

    private Node Build(Webpage page)
    {
        // The elements must be built before the page panel, because building them fills the
        // _listeners that are spread into it below.
        var content = Column(Space.M, (Space.Margin, Space.Margin)).Holding(Elements(page.Children, "$"));
        var palette = Palette.Light with { Background = page.Background, Accent = page.Accent };
        return Panel(Tone.Background).Named(page.AssetName)
            .With([new PaletteScope(palette), new WebpageAddress(page.Address), .. _listeners])
            .Holding(Scroller(content));
    }

    /// <summary>
    /// A null entry becomes an element without a type, so Content reports it with its place instead
    /// of failing on the null.
    /// </summary>
    private Node[] Elements(List<WebpageElement?> elements, string parent) =>
        [.. elements.Select((element, index) => Element(element ?? new WebpageElement(), $"{parent}.children[{index}]"))];

    private Node Element(WebpageElement element, string place)
    {
        // The clue frame goes on before the hiding, so the listener and SetActive act on the frame
        // and the content as one. On a page opened after the clues were found, the element is
        // still built hidden, and its listener then shows it.
        var node = Content(element, place);
        if (element.Clue is not "")
            node = WithClue(element.Clue, node);
        if (element.ShowWhenUnlocked is not [])
            _listeners.Add(new ClueUnlockedEventListener(element.ShowWhenUnlocked, () => node.SetActive(true)));
        node.SetActive(element.ShowWhenUnlocked is []);
        return node;
    }

    /// <summary>
    /// A row pushes its last child to the far end: a, b, c become a, b, spacer, c, and an only
    /// child follows the spacer. An empty row is valid and stays empty.
    /// </summary>
    private Node Content(WebpageElement element, string place) => element.Type switch
    {
        WebpageElementType.Text => Text(element),
        WebpageElementType.Picture => Picture(corners: Space.Radius).Sized(height: element.Height)
            .Do(picture => picture.Sprite = Asset<Sprite>(element.Sprite, place)),
        WebpageElementType.Video =>
            BrowserVideoPlayerControls.Create(Asset<VideoClip>(element.Clip, place)).Sized(height: element.Height),
        WebpageElementType.Button => Link(element, place),
        WebpageElementType.Row => Elements(element.Children, place) is [.. var left, var last]
            ? Row(Space.S).Holding([.. left, Spacer(), last])
            : Row(),
        WebpageElementType.Card =>
            Column(Space.S, (Space.L, Space.M)).Backed(Tone.Surface, Space.Radius).Holding(Elements(element.Children, place)),
        _ => throw Fault(place, "an element needs a \"type\""),
    };
}
