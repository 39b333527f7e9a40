namespace Brevane.Game.Splash;

/// <summary>The boot's picture: the moon rises over the harbour, the town lights up and the last ferry puts out.</summary>
/// <remarks>The large layers are still sprites and only small things move, so that it plays smoothly in software.</remarks>
public sealed class HarbourSplash : Component
{
    public static readonly Template<HarbourSplash> Template = new(splash => new Node("Harbour").Holding(
        Layer("sky").Fill(),
        new Node("Shore") { AnchorMin = Horizon, AnchorMax = Horizon }.Holding(
        [
            .. splash._stars,
            splash._moon = Standing("moon", x: MoonX),
            splash._beam = Layer("beam").Do(beam => beam.Node.Pivot = new Vector2(0, 0.5f)),
            Standing("town", y: -TownReflection),
            splash._lights = Standing("lights", y: -TownReflection),
            .. splash._glints,
            splash._ferry = Standing("ferry", y: -250),
        ]),
        splash._night = Panel(Tone.Background),
        splash._title = Label(new Font(64, FontWeight.Bold, 22), text: "BREVANE", align: Alignment.Centre)
            .DockTop(96, inset: 168)));

    private const float Duration = 13;
    private const float MoonX = 170;

    // The town's pictures carry their own reflection, which is this deep.
    private const float TownReflection = 200;

    // A frame is at most a third of a second long, so this is past the fourth, in which the boot logic starts.
    private const float PausePoint = 1.8f;

    private static readonly Colour Moonlight = Colour.Hex(0xF6E7C5);
    private static readonly Vector2 Horizon = new(0.5f, 0.4475f);
    private static readonly Vector2 Lantern = new(-286, 196);

    private static readonly Template<SplashScreenOverlay> Prologue = new(overlay =>
    {
        CanvasGroup[] cards =
        [
            Card("SPLASH_CARD_1", "Twice a day,\nthe harbour stops moving."),
            Card("SPLASH_CARD_2", "Last night, in those ten minutes,\na man disappeared."),
        ];
        overlay.Normal = new(cards, FadeTime: 0.7f, CardDuration: 2.9f, TimeBetweenCards: 0.2f);
        overlay.FadeOutMusicTime = 3.5f;
        var music = BuiltInResources.Load<SoundClip>("Sounds/Splash");
        overlay.Audio = new SoundSource { Clip = music, Group = MusicManager.Current.Group };
        return UiScreenView.Hidden().With(overlay.Audio).Holding([.. cards]);
    });

    private readonly Image[] _stars = [.. Enumerable.Range(1, 56).Select(Star)];
    private readonly Image[] _glints = [.. Enumerable.Range(0, 16).Select(_ => Panel(Moonlight, Corners.Round).Sized(0, 3))];
    private Image _moon = null!;
    private Image _beam = null!;
    private Image _lights = null!;
    private Image _ferry = null!;
    private Image _night = null!;
    private Label _title = null!;

    /// <summary>The animation. It raises <paramref name="atPausePoint"/> where it can wait without looking stuck.</summary>
    public Timeline CreateTimeline(Action atPausePoint) => new Timeline(Duration)
        .Track(0, 1.2f, t => _title.Colour = _title.Colour.WithAlpha(t), Ease.InOutSine)
        .Track(0.5f, 2.6f, LiftNight, Ease.InOutSine)
        .Track(0, 10, t => _moon.Node.AnchoredPosition = new Vector2(MoonX, float.Lerp(-110, 60, t)), Ease.OutSine)
        .Track(1.5f, 8, t => _lights.FillAmount = t < 1 ? float.Lerp(0.33f, 0.7f, t) : 1)
        .Track(2, Duration, t => _ferry.Node.AnchoredPosition = new Vector2(float.Lerp(-400, 140, t), -250), Ease.InOutSine)
        .Track(t => Shimmer(t * Duration))
        .Signal(PausePoint, atPausePoint)
        .Signal(PausePoint + 0.4f, PlayPrologue);

    private static Image Layer(string name) =>
        new Image { Sprite = BuiltInResources.Load<Sprite>($"Splash/{name}") }.Named(name)
            .Do(image => image.At(Alignment.Centre).Sized(image.Sprite?.Width, image.Sprite?.Height));

    private static Image Standing(string name, float x = 0, float y = 0) => Layer(name).At(Alignment.Bottom, x, y);

    // Multiples of two irrational numbers scatter evenly, and the same at every start.
    private static Image Star(int index) => Panel(Colour.White, Corners.Round)
        .At(Alignment.Centre, index * 0.7549f % 1 * 1500 - 750, 300 + index * 0.5698f % 1 * 440).Square(index % 4 == 0 ? 4 : 3);

    private static CanvasGroup Card(string key, string english) => new CanvasGroup { Alpha = 0 }.DockTop(120, inset: 280).Holding(
        Label(Font.Body, Moonlight, english, Alignment.Top).Localised(key));

    private void LiftNight(float lifted)
    {
        _night.Colour = _night.Colour.WithAlpha(1 - lifted);
        _night.Node.SetActive(lifted < 1);
    }

    private void Shimmer(float seconds)
    {
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Colour = Colour.White.WithAlpha(0.45f + 0.35f * MathF.Sin(seconds * (0.8f + i % 5 * 0.3f) + i));
        }

        var moonrise = Math.Min(seconds / 6, 1);
        for (var i = 0; i < _glints.Length; i++)
        {
            var (glint, depth) = (_glints[i], (float)i / _glints.Length);
            var sway = (8 + 26 * depth) * MathF.Sin(seconds * 0.9f + i * 2.1f);
            glint.Node.AnchoredPosition = new Vector2(MoonX + sway, -16 - i * (11 + 7 * depth));
            glint.Node.Width = 64 + 50 * depth + 24 * MathF.Sin(seconds * 1.3f + i * 1.7f);
            glint.Colour = Moonlight.WithAlpha(0.6f * (1 - depth) * moonrise);
        }

        // A beam that turns, seen from the side.
        _beam.Node.AnchoredPosition = Lantern;
        _beam.Node.Scale = new Vector2(MathF.Cos(seconds * 0.8f - 2.6f), 1);
    }

    // Comes after the pause point, when the player's language is known and the save holds their volume.
    private void PlayPrologue()
    {
        MusicManager.Current.RestoreFromPersistence();
        Prologue.Instantiate(Node).Play(fast: false);
    }
}
