/*
 * Builds the shared icon sprites from SVG path data when the class is initialised, so that widgets
 * can reuse them, mostly by way of Ui.Icon. Each field hands its own name and a path to Line or
 * Solid, which pass both to Sprite.FromPath with the same grid and stroke width; Solid also asks
 * for a filled shape. In the paths, capital letters take absolute positions and small ones offsets
 * from the current point, with y growing downwards. No field reads another, so their order is
 * free.
 */
namespace Brevane.Widgets.Theming;

/// <summary>The interface's icons: line drawings on a grid of 24, tinted by the image that shows them.</summary>
public static class Icons
{
    /// <summary>
    /// Shared by the outlined and the filled heart, so that swapping one for the other keeps the
    /// shape. It starts at the bottom tip (12, 20) and its last curve returns there.
    /// </summary>
    private const string HeartPath =
        "M12 20C6 15.5 3.5 12.5 3.5 9a4.4 4.4 0 0 1 8.5-1.6A4.4 4.4 0 0 1 20.5 9c0 3.5-2.5 6.5-8.5 11z";

    /// <summary>
    /// Runs (15, 5), (8, 12), (15, 19); Forward is its mirror image about x = 12, so change the two
    /// together.
    /// </summary>
    public static readonly Sprite Back = Line(nameof(Back), "M15 5l-7 7 7 7");
    public static readonly Sprite Forward = Line(nameof(Forward), "M9 5l7 7-7 7");
    public static readonly Sprite Up = Line(nameof(Up), "M5 15l7-7 7 7");
    public static readonly Sprite Down = Line(nameof(Down), "M5 9l7 7 7-7");
    public static readonly Sprite Close = Line(nameof(Close), "M6 6l12 12M18 6L6 18");
    public static readonly Sprite Check = Line(nameof(Check), "M5 12.5l4.5 4.5L19 7.5");
    public static readonly Sprite Plus = Line(nameof(Plus), "M12 5v14M5 12h14");
    public static readonly Sprite Minus = Line(nameof(Minus), "M5 12h14");
    public static readonly Sprite Menu = Line(nameof(Menu), "M4 6.5h16M4 12h16M4 17.5h16");
    /// <summary>
    /// An SVG arc that ends where it starts draws nothing, so each circle here, as in the other
    /// icons, is two half-circle arcs. The first starts at x = 4.8 with radius 0.7, which puts its
    /// centre at 5.5; the others lie at 12 and 18.5.
    /// </summary>
    public static readonly Sprite More = Solid(nameof(More),
        "M4.8 12a0.7 0.7 0 1 0 1.4 0a0.7 0.7 0 1 0 -1.4 0zM11.3 12a0.7 0.7 0 1 0 1.4 0a0.7 0.7 0 1 0 -1.4 0z"
        + "M17.8 12a0.7 0.7 0 1 0 1.4 0a0.7 0.7 0 1 0 -1.4 0z");
    public static readonly Sprite Send = Line(nameof(Send), "M12 19V5.5M6 11l6-6 6 6");
    /// <summary>
    /// The lens has its centre at (10.5, 10.5) and radius 6, so its edge on the diagonal is near
    /// 14.74; the handle starts just outside, at 15.
    /// </summary>
    public static readonly Sprite Search = Line(nameof(Search), "M4.5 10.5a6 6 0 1 0 12 0a6 6 0 1 0 -12 0zM15 15l5 5");
    public static readonly Sprite Chat = Line(nameof(Chat),
        "M6.5 5h11q2.5 0 2.5 2.5v6q0 2.5-2.5 2.5H11l-4 3.5V16h-.5Q4 16 4 13.5v-6Q4 5 6.5 5z");
    public static readonly Sprite Phone = Line(nameof(Phone),
        "M6.5 4h2.3l1.5 4.2-2 1.6q1.9 4 5.9 5.9l1.6-2 4.2 1.5v2.3q0 2.5-2.6 2.5C10.5 19.5 4.5 13.5 4 6.6Q4 4 6.5 4z");
    public static readonly Sprite HangUp = Solid(nameof(HangUp), "M3 12.5q9-7.5 18 0v2.5l-4.5.8-.5-3q-4-1.5-8 0l-.5 3L3 15z");
    /// <summary>
    /// The line at y = 15.5 touches the bottom of both circles, whose centres are at y = 12 with
    /// radius 3.5.
    /// </summary>
    public static readonly Sprite Voicemail = Line(nameof(Voicemail),
        "M3 12a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0zM14 12a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0zM6.5 15.5h11");
    /// <summary>
    /// Outgoing is this arrow turned half round about the centre: the tip at (7, 17) becomes (17,
    /// 7).
    /// </summary>
    public static readonly Sprite Incoming = Line(nameof(Incoming), "M18 6L7 17M7 9v8h8");
    public static readonly Sprite Outgoing = Line(nameof(Outgoing), "M6 18L17 7M9 7h8v8");
    public static readonly Sprite Person = Line(nameof(Person),
        "M8.2 8a3.8 3.8 0 1 0 7.6 0a3.8 3.8 0 1 0 -7.6 0zM5 20q.6-5.5 7-5.5t7 5.5");
    public static readonly Sprite Handset = Line(nameof(Handset),
        "M9 3h6q2 0 2 2v14q0 2 -2 2h-6q-2 0 -2 -2v-14q0 -2 2 -2zM11 17.5h2");
    /// <summary>
    /// The capsule is 6 wide with corners of 3, which leaves its straight top and bottom no length,
    /// hence h0. The cradle's half circle reaches down to 11.5 + 6.5 = 18, where the stem begins.
    /// </summary>
    public static readonly Sprite Microphone = Line(nameof(Microphone),
        "M12 3h0q3 0 3 3v5q0 3 -3 3h0q-3 0 -3 -3v-5q0 -3 3 -3zM5.5 11.5a6.5 6.5 0 0 0 13 0M12 18v3");
    public static readonly Sprite Camera = Line(nameof(Camera),
        "M5.5 6.5h7.5q2.5 0 2.5 2.5v6q0 2.5 -2.5 2.5h-7.5q-2.5 0 -2.5 -2.5v-6q0 -2.5 2.5 -2.5zM15.5 11L21 8v8l-5.5-3");
    public static readonly Sprite Photo = Line(nameof(Photo),
        "M6 4.5h12q2.5 0 2.5 2.5v10q0 2.5 -2.5 2.5h-12q-2.5 0 -2.5 -2.5v-10q0 -2.5 2.5 -2.5z"
        + "M7.7 9.5a1.3 1.3 0 1 0 2.6 0a1.3 1.3 0 1 0 -2.6 0zM4 17l5-4 3 2.5 3.5-4 5 5");
    public static readonly Sprite Music = Line(nameof(Music),
        "M9.5 17.5V6l10-2v11.5M4.5 17.5a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0zM14.5 15.5a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0z");
    public static readonly Sprite News = Line(nameof(News),
        "M5.5 4.5h13q1.5 0 1.5 1.5v12q0 1.5 -1.5 1.5h-13q-1.5 0 -1.5 -1.5v-12q0 -1.5 1.5 -1.5zM8 9h8M8 12.3h8M8 15.6h5");
    /// <summary>
    /// The inner circle shares the head's centre, (12, 9.8), so the two must move together.
    /// </summary>
    public static readonly Sprite Pin = Line(nameof(Pin),
        "M12 21q-6.5-6.5-6.5-11.2a6.5 6.5 0 0 1 13 0Q18.5 14.5 12 21zM9.8 9.8a2.2 2.2 0 1 0 4.4 0a2.2 2.2 0 1 0 -4.4 0z");
    /// <summary>
    /// A quadratic curve bulges only half as far as its control point: an offset of 7 puts the
    /// meridians at x = 8.5 and 15.5.
    /// </summary>
    public static readonly Sprite Globe = Line(nameof(Globe),
        "M3.5 12a8.5 8.5 0 1 0 17 0a8.5 8.5 0 1 0 -17 0zM3.5 12h17M12 3.5q-7 8.5 0 17q7-8.5 0-17");
    public static readonly Sprite Link = Line(nameof(Link),
        "M10 14l4-4M11 7l1.5-1.5a4.2 4.2 0 0 1 6 6L17 13M13 17l-1.5 1.5a4.2 4.2 0 0 1-6-6L7 11");
    /// <summary>
    /// The shackle's legs end at y = 10.5, the top edge of the body.
    /// </summary>
    public static readonly Sprite Lock = Line(nameof(Lock),
        "M7 10.5h10q1.5 0 1.5 1.5v6.5q0 1.5 -1.5 1.5h-10q-1.5 0 -1.5 -1.5v-6.5q0 -1.5 1.5 -1.5z"
        + "M8.5 10.5V8a3.5 3.5 0 0 1 7 0v2.5");
    public static readonly Sprite Shield = Line(nameof(Shield), "M12 3l7.5 3v5.5q0 6.5-7.5 9.5q-7.5-3-7.5-9.5V6z");
    public static readonly Sprite Bell = Line(nameof(Bell), "M5 17q1.5-1.5 1.5-6.5a5.5 5.5 0 0 1 11 0q0 5 1.5 6.5zM10.5 20.5h3");
    public static readonly Sprite Clock = Line(nameof(Clock), "M3.5 12a8.5 8.5 0 1 0 17 0a8.5 8.5 0 1 0 -17 0zM12 7.5V12l3 2");
    public static readonly Sprite Home = Line(nameof(Home), "M4 11l8-7 8 7v9h-5.5v-5.5h-5V20H4z");
    public static readonly Sprite Exit = Line(nameof(Exit), "M10 4H5v16h5M10.5 12H20M16 8l4 4-4 4");
    /// <summary>
    /// The rails break off where the knobs sit, as an outline would let them show through: the
    /// upper knob spans x = 13 to 18, the lower one 6 to 11.
    /// </summary>
    public static readonly Sprite Settings = Line(nameof(Settings),
        "M4 7h9M18 7h2M4 17h2M11 17h9M13 7a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0zM6 17a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0z");
    /// <summary>
    /// The dot is a line only 0.1 long, so its visible size comes from the stroke width.
    /// </summary>
    public static readonly Sprite Info = Line(nameof(Info), "M3.5 12a8.5 8.5 0 1 0 17 0a8.5 8.5 0 1 0 -17 0zM12 11v5M12 7.9v.1");
    public static readonly Sprite Warning = Line(nameof(Warning), "M12 4l9 15.5H3zM12 10v4M12 16.9v.1");
    public static readonly Sprite Play = Solid(nameof(Play), "M8 5.5v13l10.5-6.5z");
    public static readonly Sprite Pause = Solid(nameof(Pause), "M7.5 5.5h2v13h-2zM14.5 5.5h2v13h-2z");
    public static readonly Sprite Stop = Solid(nameof(Stop), "M7.5 6.5h9q1 0 1 1v9q0 1 -1 1h-9q-1 0 -1 -1v-9q0 -1 1 -1z");
    /// <summary>
    /// The bar is a lone line with no area to fill, so it relies on the stroke width that Solid
    /// passes too.
    /// </summary>
    public static readonly Sprite Next = Solid(nameof(Next), "M6 6.5v11l8.5-5.5zM18 6v12");
    public static readonly Sprite Previous = Solid(nameof(Previous), "M18 6.5v11L9.5 12zM6 6v12");
    public static readonly Sprite Skip = Solid(nameof(Skip), "M4 7v10l7-5zM13 7v10l7-5z");
    /// <summary>
    /// The large-arc flag sends the curve the long way round, leaving the gap on the left where the
    /// arrowhead sits.
    /// </summary>
    public static readonly Sprite Replay = Line(nameof(Replay), "M5.2 9.5A7.5 7.5 0 1 1 4.8 14.5M4.5 4.5v5h5");
    public static readonly Sprite Repeat = Line(nameof(Repeat),
        "M5 11V9.5Q5 7 7.5 7H19M16 4l3 3-3 3M19 13v1.5q0 2.5-2.5 2.5H5M8 14l-3 3 3 3");
    public static readonly Sprite Shuffle = Line(nameof(Shuffle),
        "M4 7h3l9 10h4M4 17h3l9-10h4M17.5 4.5L20 7l-2.5 2.5M17.5 14.5L20 17l-2.5 2.5");
    /// <summary>
    /// Muted repeats this speaker outline exactly, so it stays put when the icons are swapped; edit
    /// both alike.
    /// </summary>
    public static readonly Sprite Sound = Line(nameof(Sound),
        "M4 9.5v5h3.5L12 18.5v-13L7.5 9.5zM15.5 9.5q1.8 2.5 0 5M18 7q3.8 5 0 10");
    public static readonly Sprite Muted = Line(nameof(Muted), "M4 9.5v5h3.5L12 18.5v-13L7.5 9.5zM16 9.5l5 5M21 9.5l-5 5");
    public static readonly Sprite Subtitles = Line(nameof(Subtitles),
        "M5.5 5.5h13q2.5 0 2.5 2.5v8q0 2.5 -2.5 2.5h-13q-2.5 0 -2.5 -2.5v-8q0 -2.5 2.5 -2.5zM7 11.5h2M12 11.5h5M7 15h6M16 15h1");
    public static readonly Sprite Expand = Line(nameof(Expand), "M4 9V4h5M15 4h5v5M20 15v5h-5M9 20H4v-5");
    public static readonly Sprite Heart = Line(nameof(Heart), HeartPath);
    public static readonly Sprite HeartFilled = Solid(nameof(HeartFilled), HeartPath);
    public static readonly Sprite Star = Line(nameof(Star),
        "M12 3.5l2.6 5.6 6 .7-4.5 4.2 1.2 6-5.3-3-5.3 3 1.2-6L3.4 9.8l6-.7z");
    public static readonly Sprite Share = Line(nameof(Share), "M12 15V4M8 7.5L12 3.5l4 4M7 11H5v9h14v-9h-2");
    public static readonly Sprite Mail = Line(nameof(Mail),
        "M5.5 5.5h13q2 0 2 2v9q0 2 -2 2h-13q-2 0 -2 -2v-9q0 -2 2 -2zM4.5 7.5L12 13l7.5-5.5");
    /// <summary>
    /// One arc command carries three sets of values, for the left, top and right bulges; the
    /// closing z draws the flat base.
    /// </summary>
    public static readonly Sprite Cloud = Line(nameof(Cloud),
        "M7 18.5a4.2 4.2 0 0 1-.5-8.4 5.7 5.7 0 0 1 11 .5 4 4 0 0 1-.5 7.9z");
    /// <summary>
    /// The lids' control points lie 12.5 from the middle line, so the eye reaches 6.25 above and
    /// below it, leaving room for the pupil's radius of 2.6.
    /// </summary>
    public static readonly Sprite Eye = Line(nameof(Eye),
        "M2.5 12q9.5-12.5 19 0q-9.5 12.5-19 0zM9.4 12a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0z");
    public static readonly Sprite Trending = Line(nameof(Trending), "M3.5 17l5.5-6 4 3.5L20.5 7M15.5 7h5v5");
    public static readonly Sprite Wifi = Line(nameof(Wifi), "M3 9.5q9-8 18 0M6.5 13.2q5.5-4.8 11 0M11.9 17.5h.2");

    /// <summary>An icon from SVG path data, for one that a single app needs.</summary>
    public static Sprite Line(string name, string path) => Sprite.FromPath(name, path, grid: 24, strokeWidth: 1.9f);

    /// <inheritdoc cref="Line"/>
    public static Sprite Solid(string name, string path) =>
        Sprite.FromPath(name, path, grid: 24, strokeWidth: 1.9f, filled: true);
}
