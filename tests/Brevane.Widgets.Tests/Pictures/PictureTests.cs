/*
 * Checks components that choose or feed what an image or video player puts out. The tests change
 * the input, such as a value, a sprite or the enabled state, and read back the sprite's name, a
 * pixel or the sound output.
 */
namespace Brevane.Widgets.Tests.Pictures;

public sealed class PictureTests : WidgetTest
{
    [Theory]
    [InlineData(0, false, "flame_002", 1)]
    [InlineData(0, true, "flame_001", 9)]
    [InlineData(1, false, "flame_001", 0)]
    public void AnAnimatedImagePlaysTheSpritesNumberedFromZero(int first, bool loop, string shown, int ends)
    {
        var frames = Enumerable.Range(first, 3).Select(i => Solid($"flame_00{i}", "red")).ToList();
        // The sprites are registered before the image is shown, because the animation finds its
        // frames by name there.
        frames.ForEach(SpriteManager.AddSprite);
        var image =
            Player.Show(new Image { Sprite = frames[0] }.With(new AnimatedImage(hz: 9.9f, loop) { sigLoopEnd = Hear("end") }));

        Player.Frames(26);

        // Without looping it rests on the last sprite and reports one end. When the numbering
        // starts at 1 there is no sprite 0 to begin from, so the image keeps its own and reports
        // none.
        Assert.Equal((shown, ends), (image.Sprite!.Name, Heard.Count));
    }

    [Fact]
    public void ARangeImageShowsTheLastRangeReachedAndKeepsItBelowThemAll()
    {
        var ranges =
            new ProgressImageRanges([new(0, Solid("low", "red")), new(0.5f, Solid("half", "red")), new(1, Solid("full", "red"))]);
        var image = Player.Show(new Image().With(ranges));

        // The values run in this order and the third depends on the second: -1 is below all
        // ranges, so "full" stays.
        Assert.Equal(["half", "full", "full", "low"], new[] { 0.7f, 1, -1, 0 }.Select(value =>
        {
            ranges.SetValue(value);
            return image.Sprite!.Name;
        }));
    }

    [Fact]
    public void TheIndicatorShowsExactlyWhileThereIsNoSprite()
    {
        var spinner = LoadingScreen.Spinner();
        var loading = new LoadingImage(spinner);
        Player.Show(Ui.Picture().With(loading).Holding(spinner));

        loading.SetImageSprite(Solid("photo", "red"));
        Assert.Equal((false, Red), (spinner.IsActive, Pixel()));
        // Passing null must bring the indicator back and stop the old sprite from being drawn.
        loading.SetImageSprite(null);
        Assert.Equal((true, Colour.Black), (spinner.IsActive, Pixel()));
    }

    [Fact]
    public void ASwitcherTakesTheFirstSpriteOfItsPlatform()
    {
        Player.Show(new Image().With(new PlatformImageSwitcher(
            new(PlatformImageSwitcher.Platform.iOS, Solid("a", "blue")),
            new(PlatformImageSwitcher.Platform.Android, Solid("b", "red")))));
        Assert.Equal(Red, Pixel());
    }

    [Fact]
    public void AVideosSoundIsRoutedAgainOnEveryEnabling()
    {
        var speaker = new SoundSource();
        var video = Player.Show(new VideoPlayer().With(new VideoPlayerAudioOutputHelper(speaker)));
        // Clearing the output first means that it can only have been set again by the enabling.
        video.Output = null;
        video.Node.SetActive(false);
        video.Node.SetActive(true);
        Assert.Equal((speaker, true), (video.Output, video.IsActiveAndEnabled));
    }
}
