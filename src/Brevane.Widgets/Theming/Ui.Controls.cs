namespace Brevane.Widgets.Theming;

/// <summary>How much a button stands out.</summary>
/// <summary>How a button stands out: <see cref="Destructive"/> is for the answer that erases something.</summary>
public enum ButtonLook { Primary, Accent, Secondary, Plain, Destructive }

// The engine's controls, dressed in the theme.
public static partial class Ui
{
    private const float ControlHeight = 88;

    /// <summary>Makes a row, a card or a picture a button.</summary>
    public static Button Tappable<T>(this T target, Action? onClick = null) where T : ISceneObject =>
        target.Node.Add<Button>().Do(button => button.Clicked += onClick);

    /// <summary>Makes a button shrink a little under the pointer.</summary>
    public static Button Springy(this Button button) => button.With(new AnimateButton { Target = button.Node });

    /// <summary>A pill with a caption, which may hold markup.</summary>
    public static Button Button(string caption, Action? onClick = null, ButtonLook look = ButtonLook.Accent)
    {
        (Ink Fill, Ink Ink) tones = look switch
        {
            ButtonLook.Primary => (Tone.Text, Tone.Background),
            ButtonLook.Accent => (Tone.Accent, Tone.OnAccent),
            ButtonLook.Destructive => (Palette.Alert, Tone.OnAccent),
            _ => (Tone.Line, Tone.Text),
        };
        return Row(padding: (Space.XL, 0), align: Alignment.Centre).Sized(height: ControlHeight)
            .Backed(look == ButtonLook.Plain ? Colour.Clear : tones.Fill, Corners.Round)
            .Holding(Markup(Font.Button, tones.Ink, caption, Alignment.Centre, lines: 1))
            .Tappable(onClick).Springy();
    }

    /// <summary>An icon on a full-sized target, on a disc when given a fill. The description says what it does.</summary>
    public static Button IconButton(
        Sprite icon, string description, Action? onClick = null, Ink? ink = null, Ink? fill = null, float size = Space.Target) =>
        Panel(fill ?? Colour.Clear, Corners.Round).Square(size).Named(description)
            .Holding(Icon(icon, MathF.Round(size * 0.55f), ink ?? (fill is null ? Tone.Text : Tone.OnAccent), description))
            .Tappable(onClick).Springy();

    /// <summary>An on-off switch.</summary>
    public static Toggle Switch()
    {
        static Image Track(Ink ink, Alignment knobSide) => Panel(ink, Corners.Round).Holding(
            Panel(Colour.White, Corners.Round).At(knobSide, knobSide == Alignment.Left ? 4 : -4).Square(48));

        var on = Track(Tone.Accent, Alignment.Right);
        return new Toggle { Checkmark = on }.Sized(96, Space.Target)
            .Holding(Track(Tone.Muted, Alignment.Left).Sized(96, 56).Holding(on));
    }

    public static Slider Slider(Ink? ink = null, float knob = 36)
    {
        var fill = Panel(ink ?? Tone.Accent, Corners.Round);
        var handle = new Node("Handle").Holding(
            Panel(Colour.White, Corners.Round).Square(knob).Do(image => image.Shadow = Palette.Lift with { Blur = 8, Drop = 2 }));
        return new Slider { PressedOpacity = 1 }.Sized(height: Space.Target)
            .Holding(Panel(Tone.Line, Corners.Round).Fill((knob / 2, 0)).Sized(height: 8).Holding(fill, handle))
            .Do(slider => (slider.FillRect, slider.Handle) = (fill, handle));
    }

    /// <summary>
    /// A one-line field; the hint, which may hold markup, shows while it is empty. Given a character limit, it shows the
    /// count as the text nears it.
    /// </summary>
    public static TextField Field(string hint = "", Ink? fill = null)
    {
        var text = Label(Font.Body).Fill((Space.L, 0));
        var placeholder = Markup(Font.Body, Tone.Muted, hint, lines: 1).Fill((Space.L, 0));
        var count = Label(Font.Caption, Tone.Muted, align: Alignment.Right).Fill((Space.L, 0)).Inactive();
        count.RaycastTarget = false;
        return new TextField { TextLabel = text, Placeholder = placeholder.LabelTMP }
            .Backed(fill ?? Tone.Raised, Space.Radius).Sized(height: ControlHeight).Holding(placeholder, text, count)
            .Do(field => field.Node.Add(new CharacterCount(field, count)))
            .Do(field => field.EditBegan += () => field.CaretColour = Palette.Of(field).Accent);
    }

    /// <summary>Scrolls a column that may be taller than its parent.</summary>
    public static ScrollView Scroller(Node content)
    {
        var scrollbar = Scrollbar();
        return new ScrollView { Content = content.DockTop(0).FitContent(), VerticalScrollbar = scrollbar }
            .With(new Clip()).Holding(content, scrollbar);
    }

    /// <summary>A slim bar down the right edge of its parent.</summary>
    public static Scrollbar Scrollbar()
    {
        var handle = new Node("Handle").Holding(
            Panel(Palette.Dark.Muted.WithAlpha(0.4f), Corners.Round).Fill(new Insets(Left: 10, Top: 8, Right: 4, Bottom: 8)));
        return new Scrollbar { Handle = handle }.Holding(handle).Do(bar =>
        {
            bar.Node.AnchorMin = bar.Node.Pivot = new Vector2(1, 0);
            bar.Node.SizeDelta = new Vector2(20, 0);
        });
    }
}
