namespace Brevane.Apps.Playback;

/// <summary>The sign in the middle of a picture that a tap will play.</summary>
public static class PlayBadge
{
    public static Node Create() =>
        Panel(Palette.Scrim, Corners.Round).Square(112).Holding(Icon(Icons.Play, 64, Colour.White, "Play"));
}
