namespace Brevane.Apps.Playback.Global;

/// <summary>The controls over the global media player's full-screen picture, which the media settings name.</summary>
public static class FullScreenControls
{
    private const MediaButtonClipSource Current = MediaButtonClipSource.CurrentMediaClip;

    public static readonly Template Template = new("Full Screen Controls", () =>
        Row(Space.XS, (Space.S, 0)).DockBottom(104, Space.L, Space.Margin).Backed(Palette.Scrim, Corners.Round).Holding(
            Key("Play or pause", Icons.Play, new MediaPlayControlButton { clipSource = Current }),
            Slider(Colour.White, knob: 28).Grow().With(new MediaSlider { clipSource = Current }),
            Key("Stop", Icons.Stop, new MediaStopButton { clipSource = Current })));

    private static Node Key(string name, Sprite icon, MediaButtonBase action) =>
        new Node(name).Square(Space.Target).With(new HitArea(), action).Holding(Icon(icon, 44, Colour.White));
}
