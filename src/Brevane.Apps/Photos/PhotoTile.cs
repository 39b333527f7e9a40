namespace Brevane.Apps.Photos;

/// <summary>One square of the gallery's grid.</summary>
public sealed class PhotoTile : Component
{
    private const float Rounding = 12;

    // Found pictures take a light tint; over this dark ground it deepens them, where the page's light ground
    // would wash them out as if they could no longer be opened.
    private static readonly Colour Ground = Colour.Hex(0x1C2230);

    public static readonly Template<PhotoTile> Template = new(tile =>
        (tile.Button = new Button()).With(tile.MediaPlayer, tile.VideoPlayer).Holding(
            Panel(Ground, Rounding).Floating().Fill(),
            tile.Picture = Ui.Picture(corners: Rounding),
            new Node("ClueHighlight").Inactive().Do(node => tile.ClueHighlight = node).Holding(
                Phone.Story.Clues.ClueHighlight.Build(Rounding, outset: -6)),
            Row(4, new Insets(Space.XS, 0, 14, 0)).At(Alignment.BottomRight, -12, 12).Sized(height: 40)
                .FitContent(width: true, height: false).Backed(Palette.Scrim, Corners.Round).Inactive().Holding(
                    Icon(Icons.Play, 24, Colour.White),
                    tile._lengthLabel = Label(Font.Caption.Strong, Colour.White)),
            tile.FoundMark = Panel(Tone.Accent, Corners.Round).Sized(40, 40).At(Alignment.TopRight, -10, 10).Inactive()
                .Holding(Icon(Icons.Check, 26, Tone.OnAccent).At(Alignment.Centre))));

    private Label _lengthLabel = null!;

    public Button Button { get; private set; } = null!;
    public Image Picture { get; private set; } = null!;
    public Node ClueHighlight { get; private set; } = null!;

    /// <summary>The tick on a tile whose clues are all found.</summary>
    public Node FoundMark { get; private set; } = null!;
    public ListItemMediaPlayer MediaPlayer { get; } = new();

    /// <summary>Paints the picture of a video that has no still.</summary>
    public VideoPlayer VideoPlayer { get; } = new();

    /// <summary>Shows a video's length in minutes and seconds of two digits each, as "00:14".</summary>
    public void ShowLength(double seconds)
    {
        _lengthLabel.Text = MediaTime.Clock(seconds);
        _lengthLabel.Node.Parent!.SetActive(true);
    }

    /// <summary>Plays the clip, muted, into the picture.</summary>
    public void GrabThumbnailImageFromVideo(VideoClip clip)
    {
        (VideoPlayer.Clip, VideoPlayer.Mute) = (clip, true);
        Picture.Sprite = VideoPlayer.Texture;
        VideoPlayer.Play();
    }

    protected override void OnDestroyed() => VideoPlayer.Texture.Dispose();
}
