/*
 * Builds a tappable icon and caption, both muted at first. A tap only passes the view's name to
 * showView; the colour changes when SetSelected is called.
 */
namespace Brevane.Apps.Contacts;

/// <summary>One tab of the contacts screen's footer, which takes the accent colour while its view is selected.</summary>
internal sealed class FooterTab : Component
{
    private const float TintSeconds = 0.5f;
    private const float Width = 240;

    private Graphic[] _graphics = [];

    public string ViewName { get; private init; } = "";

    public static FooterTab Create(Sprite icon, string captionKey, string viewName, Action<string> showView)
    {
        var image = Icon(icon, 48, Tone.Muted);
        var caption = Markup(Font.Caption.Strong, Tone.Muted, $"{{loc:{captionKey}}}", Alignment.Centre, lines: 1);
        var button = Column(4, align: Alignment.Centre).Sized(Width, Space.Target + Space.M).Holding(image, caption)
            .Tappable(() => showView(viewName));
        return button.Node.Add(new FooterTab { ViewName = viewName, _graphics = [image, caption.LabelTMP] });
    }

    public void SetSelected(bool selected)
    {
        var colour = Palette.Of(Node)[selected ? Tone.Accent : Tone.Muted];
        foreach (var graphic in _graphics)
        {
            // A tint still running from an earlier selection is cancelled first, or two tweens
            // would write the same graphic's colour and a quick change of tabs could end on the
            // wrong one.
            Tween.CancelAll(graphic);
            graphic.TintTo(colour, TintSeconds).Eased(Ease.InOutQuad);
        }
    }
}
