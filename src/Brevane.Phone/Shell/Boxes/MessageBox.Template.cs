namespace Brevane.Phone.Shell.Boxes;

public sealed partial class MessageBox
{
    private const int MostActionsAcross = 3;
    private const int MostActionsDown = 4;
    private const float ButtonHeight = 88;

    public static readonly Template<MessageBox> Template = new(box =>
        box.Build(Row(Space.S).Do(row => row.StretchChildren = true), MostActionsAcross));

    public static readonly Template<MessageBox> VerticalTemplate = new(box => box.Build(Column(Space.S), MostActionsDown));

    // The buttons share the box's width equally, whatever their captions.
    private static void SetLeastSize(Node action, Vector2 size)
    {
        var element = action.Get<LayoutElement>()!;
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = MathF.Max(size.Y, ButtonHeight);
    }

    private Node Build(Node buttons, int count) => Card(
        Column(Space.S, padding: Space.S).Holding(
            _title = Markup(Font.Title with { Size = 36 }, align: Alignment.Centre),
            _message = Markup(Font.Small with { Size = 28 }, Tone.Muted, align: Alignment.Centre),
            _additionalMessage = Markup(Font.Caption, Tone.Muted, align: Alignment.Centre)),
        buttons.Holding([.. Enumerable.Range(0, count).Select(BuildAction)]));

    private Node BuildAction(int index)
    {
        var caption = Markup(Font.Button, index == 0 ? Tone.OnAccent : Tone.Text, align: Alignment.Centre);
        var button = Row(padding: (Space.M, Space.XS), align: Alignment.Centre).Grow()
            .Backed(index == 0 ? Tone.Accent : Tone.Line, ButtonHeight / 2)
            .Holding(caption)
            .Tappable(() => HideWithAction(index));
        _actionLabels.Add(caption);
        _actionObjects.Add(button);
        return button;
    }
}
