/*
 * Runs the repository's own gallery, music and opening film through the test game, so a change to
 * that content can break these tests. GalleryMusicAndOpening copies the files from two content
 * bundles into a fixture story that has the apps to show them. The tests unlock the gallery and
 * the film with clues, then tap through the screens as a player would.
 */
namespace Brevane.Apps.Tests.Playback;

public sealed class ShippedMediaTests
{
    [Fact]
    public void TheStorysGalleryMusicAndOpeningAllPlay()
    {
        using var game = TestGame.InEpisode(GalleryMusicAndOpening());
        game.FindClue("CLUE_E2_RECOVERED").Tap("Photos").TapNamed("Thumbnail 1").WaitToSee("Blue folder", 3).Tap("Close");
        game.Wait(0.5).Back().Tap("Music").Tap("Play all");
        Assert.All(GlobalMusicPlayer.Current.Library!.GetAllTrackIds(), track => Assert.True(game.PlayMusic(track).MusicPlays));
        game.FindClue("CLUE_E1_OPENING").WaitToSee("Control to all units", 3);
    }

    // The gallery, its thumbnails and the player it opens, the music's covers and the opening film all show the copy in
    // which the words are French; an English player sees the plain one everywhere.
    [Theory]
    [InlineData("fr", "_fr", "Fermer", "Tout lire")]
    [InlineData("en", "", "Close", "Play all")]
    public void EveryPlaceThatShowsAPictureOrAFilmShowsItInThePlayersLanguage(
        string language, string suffix, string close, string playAll)
    {
        using var game = TestGame.InEpisode(GalleryMusicAndOpening(), new LaunchChoices { Language = language });
        game.FindClue("CLUE_E2_RECOVERED").Tap("Photos").Settle();
        string[] gallery = [.. SceneHost.FindAll<PhotoTile>().Select(tile => tile.Picture.Sprite?.Name ?? "")];
        // photo_key takes no suffix, as it is shown plain in both languages.
        string[] expected = ["video_cabinet_thumbnail" + suffix, "photo_buns" + suffix, "photo_dad" + suffix, "photo_key"];
        // The first argument is the larger set, so the gallery may hold more pictures than these.
        Assert.Subset(gallery.ToHashSet(), expected.ToHashSet());
        // The comparison is with a list of one, so a second film playing at the same time would
        // fail it as surely as the wrong copy.
        Assert.Equal(["video_cabinet" + suffix], PlayingFilms(game.TapNamed("Thumbnail 1").Wait(1)));

        // The labels come from the case's own language, because Tap looks for the text on screen.
        game.Tap(close).Wait(0.5).Back().Tap("Music").Tap(playAll).Settle();
        string[] covers = [.. SceneHost.FindAll<VozazPlaylistScreen>().SelectMany(screen => screen.CoverArtGrid)
            .Append(SceneHost.Find<VozazPlayBar>()!.CoverArt).Select(cover => cover.Sprite?.Name).OfType<string>()];
        // Covers without a picture were dropped above, and the check below would pass on an empty
        // list.
        Assert.NotEmpty(covers);
        Assert.All(covers, cover => Assert.Equal(suffix.Length > 0, cover.EndsWith("_fr", StringComparison.Ordinal)));

        Assert.Equal(["cine_harbour" + suffix], PlayingFilms(game.FindClue("CLUE_E1_OPENING").Wait(1)));
    }

    // The shipped gallery, music library and opening film, on a phone of their own.
    private static StoryFixture GalleryMusicAndOpening()
    {
        var story = new StoryFixture()
            .App(StoryFixture.Rova, "Photos", nameof(PhotosApp), nameof(PhotosAppScreen))
            .App(StoryFixture.Rova, "Cinema", nameof(CinematicApp), nameof(CinematicScreen))
            .App(StoryFixture.Rova, "Music", views: nameof(VozazApp))
            .Clue("CLUE_E2_RECOVERED").Clue("CLUE_E1_OPENING");
        Copy(story, "season_001", "Photos.*", "photo_*", "video_*", "Vozaz*", "cover_*", "*.ogg");
        Copy(story, "season_001", "cine_harbour*");
        Copy(story, "ep1_harbour", "cinematic_*");
        return story;
    }

    private static string[] PlayingFilms(TestGame game) =>
        [.. SceneHost.FindAll<VideoPlayer>().Where(player => player.IsPlaying).Select(player => player.Clip!.Name)];

    private static void Copy(StoryFixture story, string bundle, params string[] patterns)
    {
        // Files keep their bundle folder in the story. Subfolders are not searched, and a missing
        // folder throws.
        var folder = Path.Combine(Repository.Root, "content", "bundles", bundle);
        foreach (var file in patterns.SelectMany(pattern => Directory.GetFiles(folder, pattern)))
            story.File($"{bundle}/{Path.GetFileName(file)}", File.ReadAllBytes(file));
    }
}
