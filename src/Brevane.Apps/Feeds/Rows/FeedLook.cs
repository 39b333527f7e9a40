namespace Brevane.Apps.Feeds.Rows;

/// <summary>The small pieces of drawing that the feed apps share.</summary>
internal static class FeedLook
{
    /// <summary>The clue's mark around something that holds one; hidden at first.</summary>
    public static Node ClueFrame(Corners corners) =>
        new Node("Clue").Floating().Inactive().Holding(ClueHighlight.Build(corners, outset: 0));

    public static Node InfluencerTag() =>
        Panel(Tone.Accent, Corners.Round).Square(28).Named("Influencer").Holding(Icon(Icons.Check, 20, Tone.OnAccent));

    /// <summary>Rounds the corners of an attachment.</summary>
    public static Node? Rounded(this Node? attachment, Corners corners) => attachment?.With(new Clip { Corners = corners });
}
