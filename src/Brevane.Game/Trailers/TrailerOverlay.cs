/*
 * Wraps a TrailerPlayer in a black panel with a close button, and stays inactive until ShowOverlay
 * is called. The close button and the player's EventVideoEnded both lead to CloseOverlay.
 */
namespace Brevane.Game.Trailers;

/// <summary>Covers the screen with a trailer, and closes itself when the trailer ends.</summary>
public sealed class TrailerOverlay : Component
{
    public static readonly Template<TrailerOverlay> Template = new(overlay => Panel(Colour.Black).Holding(
        overlay.Player = TrailerPlayer.Template.Build(),
        IconButton(Icons.Close, "Close", overlay.CloseOverlay, fill: Palette.Scrim)
            .At(Alignment.TopRight, -Space.Margin, -Space.L)));

    public TrailerPlayer Player { get; private set; } = null!;

    public void ShowOverlay(string trailerFilename)
    {
        Node.SetActive(true);
        Player.EventVideoEnded -= CloseOverlay;
        // Subscribed before the trailer is requested, because a missing clip raises the event
        // during that call.
        Player.EventVideoEnded += CloseOverlay;
        Player.ShowEpisodeTrailer(trailerFilename, playTrailer: true);
    }

    public void Stop()
    {
        if (Player.IsPlaying())
        {
            Player.StopPlayer(sendEndedEvent: true);
        }
    }

    public void CloseOverlay()
    {
        // Comes before Stop, whose ended event would otherwise call this method again.
        Player.EventVideoEnded -= CloseOverlay;
        Stop();
        Node.SetActive(false);
    }

    protected override void OnCreated() => Node.SetActive(false);
}
