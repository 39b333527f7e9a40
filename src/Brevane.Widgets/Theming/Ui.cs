namespace Brevane.Widgets.Theming;

/// <summary>The words that templates are written in: layout, text and pictures in the theme's look.</summary>
public static partial class Ui
{
    /// <summary>Children side by side, each at its own size, centred on one line.</summary>
    public static HorizontalGroup Row(float gap = 0, Insets padding = default, Alignment align = Alignment.Left) =>
        new() { Spacing = gap, Padding = padding, ChildAlignment = align };

    /// <summary>Children one under another. They fill the width, unless an alignment places each at its own size.</summary>
    public static VerticalGroup Column(float gap = 0, Insets padding = default, Alignment? align = null) =>
        new() { Spacing = gap, Padding = padding, ChildAlignment = align ?? Alignment.TopLeft, StretchChildren = align is null };

    /// <summary>Takes up the room that its row or column has left.</summary>
    public static Node Spacer() => new Node(nameof(Spacer)).Grow();

    public static Node Gap(float size) => new Node(nameof(Gap)).Square(size);

    /// <summary>A plain shape. It stops the pointer from reaching what lies behind.</summary>
    public static Image Panel(Ink ink, Corners corners = default) => new Image { Corners = corners }.Inked(ink);

    /// <summary>A hairline across a column.</summary>
    public static Image Divider() => Panel(Tone.Line).Sized(height: 2).Do(line => line.RaycastTarget = false);

    /// <summary>Puts a panel behind a row, a column or any other node without a graphic.</summary>
    public static T Backed<T>(this T target, Ink ink, Corners corners = default, Shadow? shadow = null) where T : ISceneObject =>
        target.Do(it => it.Node.Add(new Image { Corners = corners, Shadow = shadow }).Inked(ink));

    /// <summary>A label for a text that code supplies. <paramref name="lines"/> ends a longer text in an ellipsis.</summary>
    public static Label Label(Font font, Ink? ink = null, string text = "", Alignment align = Alignment.Left, int lines = 0) =>
        new Label
        {
            Text = text,
            FontSize = font.Size,
            Weight = font.Weight,
            LetterSpacing = font.LetterSpacing,
            LineHeight = font.Size > Font.Title.Size ? 1.15f : 1.3f,
            Alignment = align,
            MaxLines = lines,
        }.Inked(ink ?? Tone.Text);

    /// <summary>A label whose text may hold tokens such as {loc:KEY}.</summary>
    public static MarkupText Markup(
        Font font, Ink? ink = null, string text = "", Alignment align = Alignment.Left, int lines = 0) =>
        Label(font, ink, align: align, lines: lines).Node.Add(new MarkupText { Text = text });

    public static Image Icon(Sprite icon, float size = 44, Ink? ink = null, string? description = null) =>
        new Image { Sprite = icon, Fit = ImageFit.Contain, Description = description }.Inked(ink ?? Tone.Text).Square(size);

    /// <summary>A frame for a sprite that code supplies; it is blank until then.</summary>
    public static Image Picture(ImageFit fit = ImageFit.Cover, Corners corners = default) =>
        new() { Fit = fit, Corners = corners, NeedsSprite = true };

    /// <summary>
    /// The one mark of something that holds a clue: an amber ring, with a faint halo outside it, around its parent.
    /// <paramref name="outset"/> sets the ring that far outside the parent, its corners following.
    /// </summary>
    public static Node ClueRing(Corners corners = default, float outset = 2)
    {
        const float Width = 4;
        static float Grow(float radius, float by) => radius > 0 ? radius + by : 0;
        static Corners Grown(Corners corners, float by) => new(
            Grow(corners.TopLeft, by), Grow(corners.TopRight, by), Grow(corners.BottomRight, by), Grow(corners.BottomLeft, by));

        return new Node(nameof(ClueRing)).Floating().Holding(Ring(outset + Width + 2, 0.3f), Ring(outset, 1));

        Image Ring(float by, float alpha) => new Image
        {
            Colour = Colour.Clear,
            Corners = Grown(corners, by),
            BorderWidth = Width,
            BorderColour = Palette.Clue.WithAlpha(alpha),
            RaycastTarget = false,
        }.Fill(-by);
    }

    /// <summary>Says why a list is empty, in the middle of its parent.</summary>
    public static Node EmptyState(Sprite icon, string text) =>
        Column(Space.M, padding: (Space.XXL * 1.5f, 0), Alignment.Centre).Named(nameof(EmptyState)).Holding(
            Icon(icon, 96, Tone.Muted).Do(image => image.RaycastTarget = false),
            Markup(Font.Body, Tone.Muted, text, Alignment.Centre).Do(label => label.LabelTMP.RaycastTarget = false));
}
