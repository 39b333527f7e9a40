namespace Brevane.Apps.Playback;

/// <summary>A video player and its picture. A wide clip is cropped to fill the rectangle; a narrow one fits inside.</summary>
public sealed class VideoPicture : Component
{
    public static readonly Template<VideoPicture> Template = new(picture => new Clip().Holding(
        (picture.Image = Picture(ImageFit.Stretch)).With(picture.Player, picture.Fitter)
            .Do(image => (image.Sprite, image.RaycastTarget) = (picture.Player.Texture, false))));

    /// <summary>Room for a picture that starts this far below the top of its screen and keeps the screen's width, so that
    /// its foot runs off the lower edge: what a camera prints along its top stays clear of the bar above it.</summary>
    public static Insets Below(float top) => new(Top: top, Bottom: -top);

    public VideoPlayer Player { get; } = new();
    public AspectFitter Fitter { get; } = new();
    public Image Image { get; private set; } = null!;

    /// <summary>Takes a clip; another than the present one blanks the picture until its first frame.</summary>
    public void SetClip(VideoClip? clip)
    {
        if (clip == Player.Clip)
            return;

        Player.Clip = clip;
        Fit();
        if (Player.Texture == Image.Sprite)
            Player.Texture.Clear();
    }

    /// <summary>Lets the clip, its decoder and its last frame go.</summary>
    public void Release() => SetClip(null);

    public void Fit()
    {
        if (Player.Clip is not { } clip)
            return;

        Fitter.Ratio = (float)clip.Width / clip.Height;
        Fitter.Mode = clip.Width * Node.Height >= clip.Height * Node.Width ? AspectMode.CoverParent : AspectMode.FitInParent;
    }

    protected override void OnResized() => Fit();

    protected override void OnDestroyed() => Player.Texture.Dispose();
}
