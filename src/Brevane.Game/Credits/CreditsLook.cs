using Brevane.Game.SeasonSelect;

namespace Brevane.Game.Credits;

/// <summary>The pieces of a credits roll: a night sky, into which the names rise from behind the town. The roll that
/// ends a season rises into the morning instead, since its story ends after sunrise.</summary>
internal static class CreditsLook
{
    private const float Horizon = 0.13f;
    private const float TownReflection = 200;

    // The sky's picture has the water's edge at this share of its height.
    private const float SkyHorizon = 0.4475f;

    private static readonly Font Wordmark = new(64, FontWeight.Bold, 22);

    public static Image Sky() =>
        Layer("sky").Do(sky => sky.Node.AnchorMin = new Vector2(0, (Horizon - SkyHorizon) / (1 - SkyHorizon)));

    /// <summary>By morning the sky has paled and the town has put its lights out.</summary>
    public static void SetMorning(Node roll, bool morning)
    {
        roll.Find("sky")!.Get<Image>()!.Sprite = BuiltInResources.Load<Sprite>(morning ? "Splash/sky_morning" : "Splash/sky");
        roll.Find("lights")!.SetActive(!morning);
    }

    public static Node AboveTheWater() => new Node("Sky") { AnchorMin = new Vector2(0, Horizon) }.With(new Clip());

    public static Node Town() =>
        new Node("Town") { AnchorMin = new Vector2(0.5f, Horizon), AnchorMax = new Vector2(0.5f, Horizon) }
            .Holding(Standing("town"), Standing("lights"));

    public static CanvasGroup TitleCard() => Card(Centred(Wordmark, Tone.Text, "BREVANE"), Tagline());

    public static CanvasGroup Card(Label title, Label names) => new CanvasGroup { Alpha = 0 }.Holding(
        Column(Space.M, padding: (Space.XXL, 0)).At(Alignment.Centre, y: 96).Sized(width: Stage.ReferenceWidth).FitContent()
            .Holding(title, names));

    public static Label Heading(string text = "") => Centred(Font.Body.Medium, MenuLook.Lamplight, text);

    public static Label Names() => Centred(Font.Display, Tone.Text, "");

    public static Label Name(string text) => Centred(Font.Title, Tone.Text, text);

    public static Node Group() => Column(Space.M);

    public static Node CastMember(string role, string name) => Row(Space.L).Holding(
        Label(Font.Body, Palette.Dark.Text.WithAlpha(0.7f), role, Alignment.Right).Sized(width: 320),
        Label(Font.Body.Strong, text: name).Sized(width: 320)).Do(row => row.ChildAlignment = Alignment.Centre);

    public static Node EndCard() => Column(Space.M, padding: (0, Space.XXL)).Holding(
        Centred(Wordmark, Tone.Text, "BREVANE"),
        Heading("Thank you for playing").Localised("CREDITS_END_CARD"));

    public static Node MusicCredit(string trackName) =>
        Column(Space.S, align: Alignment.Centre).Holding(Icon(Icons.Music, 44, MenuLook.Lamplight), Name(trackName));

    private static Label Tagline() => Heading("A harbour mystery").Localised("CREDITS_TAGLINE");

    private static Label Centred(Font font, Ink ink, string text) => Label(font, ink, text, Alignment.Centre);

    private static Image Layer(string name) => new Image { Sprite = BuiltInResources.Load<Sprite>($"Splash/{name}") }.Named(name);

    private static Image Standing(string name) =>
        Layer(name).Do(image => image.At(Alignment.Bottom, y: -TownReflection).Sized(image.Sprite?.Width, image.Sprite?.Height));
}
