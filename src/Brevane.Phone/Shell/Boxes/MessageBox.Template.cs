/*
 * Builds the nodes of a message box and decides how its answers look. Both templates run Build,
 * which fills the three text fields and makes a fixed set of buttons, three in a row or four in a
 * column. BuildAction files each button and its caption in two lists that are later walked by
 * index, so the lists must stay in step. FitsAcross needs no box, so the manager can ask it which
 * template to take.
 */
namespace Brevane.Phone.Shell.Boxes;

public sealed partial class MessageBox
{
    private const int MostActionsAcross = 3;
    private const int MostActionsDown = 4;
    private const float ButtonHeight = 88;
    private const float ActionsWidth = 686 - 2 * Space.M;
    private static readonly Insets ActionPadding = (Space.M, Space.XS);

    public static readonly Template<MessageBox> Template = new(box =>
        box.Build(Row(Space.S).Do(row => row.StretchChildren = true), MostActionsAcross));

    public static readonly Template<MessageBox> VerticalTemplate = new(box => box.Build(Column(Space.S), MostActionsDown));

    // The buttons share the box's width equally, whatever their captions.
    private static void SetLeastSize(Node action, Vector2 size)
    {
        var element = action.Get<LayoutElement>()!;
        element.MinWidth = element.PreferredWidth = size.X;
        // The constant is a floor: a requested height of 74 still gives 88, while a larger one is
        // kept.
        element.MinHeight = MathF.Max(size.Y, ButtonHeight);
    }

    private Node Build(Node buttons, int count) => Card(
        Column(Space.S, padding: Space.S).Holding(
            _title = Markup(Font.Title with { Size = 36 }, align: Alignment.Centre),
            _message = Markup(Font.Small with { Size = 28 }, Tone.Muted, align: Alignment.Centre),
            _additionalMessage = Markup(Font.Caption, Tone.Muted, align: Alignment.Centre)),
        buttons.Holding([.. Enumerable.Range(0, count).Select(BuildAction)]));

    /// <summary>Each caption fits on one line when the buttons share one row.</summary>
    public static bool FitsAcross(IReadOnlyList<string> captions)
    {
        // With two captions, one gap comes off the width, the rest is halved, and the button's own
        // side padding comes off that half. An empty list divides by one and counts as fitting,
        // since All holds for no items.
        var share = (ActionsWidth - Space.S * (captions.Count - 1)) / Math.Max(captions.Count, 1) - ActionPadding.Total(Axis.Horizontal);
        return captions.All(caption => Label(Font.Button, text: caption).PreferredWidth <= share);
    }

    private Node BuildAction(int index)
    {
        var caption = Markup(Font.Button, align: Alignment.Centre);
        var button = Row(padding: ActionPadding, align: Alignment.Centre).Grow()
            .Backed(Tone.Line, ButtonHeight / 2)
            .Holding(caption)
            .Tappable(() => HideWithAction(index));
        _actionLabels.Add(caption);
        _actionObjects.Add(button);
        return button;
    }

    // The first answer is the one on offer, unless another is destructive: that one is marked as such, and none as first.
    private void StyleActions(int? destructiveAction)
    {
        // Hidden buttons are recoloured too, which overwrites the look from a box's earlier use.
        // With destructiveAction 1, button 0 turns plain and button 1 takes the alert colour.
        foreach (var (index, (action, caption)) in _actionObjects.Zip(_actionLabels).Index())
        {
            (Ink Fill, Ink Text) look = index == destructiveAction ? (Palette.Alert, Tone.OnAccent)
                : index == 0 && destructiveAction is null ? (Tone.Accent, Tone.OnAccent)
                : (Tone.Line, Tone.Text);
            action.Get<Image>()!.Inked(look.Fill);
            caption.LabelTMP.Inked(look.Text);
        }
    }
}
