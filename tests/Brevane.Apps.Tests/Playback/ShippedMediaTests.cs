namespace Brevane.Apps.Tests.Playback;

public sealed class ShippedMediaTests
{
    [Fact]
    public void TheStorysGalleryMusicAndOpeningAllPlay()
    {
        var story = new StoryFixture()
            .App(StoryFixture.Rova, "Photos", nameof(PhotosApp), nameof(PhotosAppScreen))
            .App(StoryFixture.Rova, "Cinema", nameof(CinematicApp), nameof(CinematicScreen))
            .App(StoryFixture.Rova, "Music", views: nameof(VozazApp))
            .Clue("CLUE_E2_RECOVERED").Clue("CLUE_E1_OPENING");
        Copy(story, "season_001", "Photos.*", "photo_*", "video_*", "Vozaz*", "cover_*", "*.ogg");
        Copy(story, "ep1_harbour", "cine*");

        using var game = TestGame.InEpisode(story);
        game.FindClue("CLUE_E2_RECOVERED").Tap("Photos").TapNamed("Thumbnail 1").WaitToSee("Blue folder", 3).Tap("Close");
        game.Wait(0.5).Back().Tap("Music").Tap("Play all");
        Assert.All(GlobalMusicPlayer.Current.Library!.GetAllTrackIds(), track => Assert.True(game.PlayMusic(track).MusicPlays));
        game.FindClue("CLUE_E1_OPENING").WaitToSee("Control to all units", 3);
    }

    private static void Copy(StoryFixture story, string bundle, params string[] patterns)
    {
        var folder = Path.Combine(Repository.Root, "content", "bundles", bundle);
        foreach (var file in patterns.SelectMany(pattern => Directory.GetFiles(folder, pattern)))
            story.File($"{bundle}/{Path.GetFileName(file)}", File.ReadAllBytes(file));
    }
}
