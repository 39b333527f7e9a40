/*
 * Checks the order of the trailer player's start and end events, and when its overlay leaves the
 * screen. The constructor hooks both events to one shared list, so a test reads the whole sequence
 * at its end. Steps handed to the game run in order, with waits between them that let the video's
 * time pass.
 */
using Brevane.Game.Trailers;

namespace Brevane.Game.Tests.Trailers;

public sealed class TrailerTests : IDisposable
{
    private readonly TestGame _game =
        TestGame.InEpisode(new StoryFixture().Shipped("seasons/opening_titles.mp4", "seasons/trailer.mp4"));
    private readonly TrailerOverlay _overlay;
    private readonly List<string> _events = [];

    public TrailerTests()
    {
        _overlay = _game.Show(TrailerOverlay.Template.Build());
        _overlay.Player.EventVideoStarted += () => _events.Add("started");
        _overlay.Player.EventVideoEnded += () => _events.Add("ended");
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplacedTrailerEndsSilentlyAndTheLastEndsOnce(bool closedEarly)
    {
        Assert.False(_overlay.Node.IsActive);
        _game.Run(() => _overlay.ShowOverlay("trailer")).Wait(1).Run(() => _overlay.ShowOverlay("trailer")).Wait(1);

        (closedEarly ? _game.Tap("Close") : _game).WaitUntil(() => !_overlay.Node.IsActive, closedEarly ? 0.1 : 10).Wait(1);

        // Two starts but one end: the replaced trailer reports no end, whether the last one is
        // closed by a tap or runs out.
        Assert.Equal(["started", "started", "ended"], _events);
    }

    [Fact]
    public void APreparedTrailerWaitsToBePlayed()
    {
        // False prepares the trailer without starting it, so the event list must still be empty a
        // second later.
        _game.Run(() => _overlay.Node.SetActive(true)).Run(() => _overlay.Player.ShowEpisodeTrailer("trailer", false)).Wait(1);
        Assert.Empty(_events);

        _game.Run(_overlay.Player.PlayTrailer).Wait(1.5);
        Assert.Equal((true, 2), (_overlay.Player.IsPlaying(), _overlay.Player.LastPlayerTime));
    }

    [Fact]
    public void AMissingTrailerDoesNotLeaveTheScreenCovered()
    {
        _game.AllowError("nowhere");

        _game.Run(() => _overlay.ShowOverlay("nowhere"));

        Assert.False(_overlay.Node.IsActive);
    }
}
