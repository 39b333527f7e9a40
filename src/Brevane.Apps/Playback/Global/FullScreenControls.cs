/*
 * Builds a dark card along the lower edge with a cover, a play key, a slider between two time
 * labels, and a stop key. Behaviour comes from the components attached: MediaClipFace receives the
 * cover, its substitute and the labels, while the buttons and slider share one clip source. Build
 * itself fills in no picture or time.
 */
namespace Brevane.Apps.Playback.Global;

/// <summary>The controls over the global media player's full-screen picture, which the media settings name.</summary>
public static class FullScreenControls
{
    /// <summary>
    /// Shared by the play key, slider and stop key, so that they work on the same clip.
    /// </summary>
    private const MediaButtonClipSource Current = MediaButtonClipSource.CurrentMediaClip;

    private const float CoverSide = 64;

    public static readonly Template Template = new("Full Screen Controls", Build);

    private static Node Build()
    {
        var cover = Picture(ImageFit.Cover);
        var mark = Icon(Icons.Camera, 32, Tone.Muted);
        // Fills in for the cover within the same square, with the corner radius of the clip around
        // both.
        var noCover = Panel(Tone.Raised, Space.S + Space.XS).Holding(mark.At(Alignment.Centre));
        var gone = Label(Font.Small.Medium, Tone.Muted).Sized(width: 64);
        var left = Label(Font.Small.Medium, Tone.Muted, align: Alignment.Right).Sized(width: 72);
        return Row(Space.XS, (Space.M, 0)).DockBottom(104, Space.L, Space.Margin).Backed(Tone.Surface, Corners.Round)
            .With(new PaletteScope(Palette.Dark), new MediaClipFace { Cover = cover, NoCover = noCover.Node, Mark = mark, Gone = gone, Left = left })
            .Do(card => card.Node.Get<Image>()!.Shadow = new Shadow(Colour.Black.WithAlpha(0.4f), Blur: 24))
            .Holding(
                new Node("Cover").Square(CoverSide).With(new Clip { Corners = Space.S + Space.XS }).Holding(cover.Node, noCover.Node),
                Key("Play or pause", Icons.Play, new MediaPlayControlButton { clipSource = Current }),
                gone,
                Slider(Colour.White, knob: 28).Grow().With(new MediaSlider { clipSource = Current }),
                left,
                Key("Stop", Icons.Stop, new MediaStopButton { clipSource = Current }));
    }

    /// <summary>
    /// The action component decides what a press does; the hit area lets the square around the icon
    /// take it too.
    /// </summary>
    private static Node Key(string name, Sprite icon, MediaButtonBase action) =>
        new Node(name).Square(Space.Target).With(new HitArea(), action).Holding(Icon(icon, 44, Colour.White));
}
