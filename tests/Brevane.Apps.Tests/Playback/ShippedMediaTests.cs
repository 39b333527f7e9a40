namespace Brevane.Apps.Tests.Playback;

public sealed class ShippedMediaTests
{
    [Fact]
    public void TheStorysCinematicGalleryAndMusicAllPlay()
    {
        using var game = TestGame.InEpisode("ep3_#ferry");
        game.Tap("Skip tutorial").Navigate("CONTACT_TOBIAS,APP_PHOTOS").Wait(1).Screenshot("media-gallery");
        game.TapNamed("Thumbnail 1").WaitToSee("Blue folder", 3).Screenshot("media-video").Tap("Close").Wait(0.5);

        game.Navigate("CONTACT_TOBIAS,APP_MUSIC").Tap("Play all");
        foreach (var track in GlobalMusicPlayer.Instance.Library!.GetAllTrackIds())
            Assert.True(game.PlayMusic(track).MusicPlays, track);

        game.Screenshot("media-music").FindClue("CLUE_E3_RESCUE").WaitToSee("Last bolt", 3).Screenshot("media-cinematic");
    }
}
