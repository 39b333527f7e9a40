namespace Brevane.Apps.Playback;

/// <summary>The caption laid over a picture. It follows a video player's time, or the last line of a playback record.</summary>
public sealed class SingleLineSubtitleDisplayer : Component
{
    private const float BottomHeight = -550;
    private const float TopHeight = 500;

    // Brings the three heights within the room that a header and a control panel leave.
    private const float FullScreenScale = 0.8f;

    private MediaWithSubs? _mediaWithSubs;
    private VideoPlayer? _videoPlayer;
    private AttachmentPlayerData? _attachPlayerData;
    private Label _label = null!;
    private Label _backgroundLabel = null!;
    private bool _disableSubPosChange;

    /// <summary>Switches the caption on and off; it shows only while lines do.</summary>
    public Button? SubtitleButton { get; set; }

    public Node SubtitlePanelRoot { get; private set; } = null!;
    public bool IsVideoPlayerMedia { get; set; }

    /// <summary>A caption for a whole screen, whose lowest line rests <paramref name="lift"/> above the lower edge.</summary>
    public static SingleLineSubtitleDisplayer FullScreen(float lift) => new Template<SingleLineSubtitleDisplayer>(overlay =>
        new Node().At(Alignment.Bottom, y: lift - BottomHeight * FullScreenScale).Square(0)
            .Do(node => node.Scale = new Vector2(FullScreenScale))
            .Holding(overlay.BuildPanel(new Font(38, FontWeight.Medium)).At(Alignment.Bottom, y: BottomHeight).Sized(800, 200)))
        .Build();

    /// <summary>A caption for a row's picture, which stays <paramref name="lift"/> above the lower edge.</summary>
    public static SingleLineSubtitleDisplayer Inline(float lift) => new Template<SingleLineSubtitleDisplayer>(overlay =>
        new Node().Holding(overlay.BuildPanel(Font.Small.Medium).DockBottom(160, lift, Space.S))
            .Do(_ => overlay._disableSubPosChange = true))
        .Build();

    public void SetUpPlayer(VideoPlayer videoPlayer)
    {
        SetSub("");
        (_videoPlayer, IsVideoPlayerMedia) = (videoPlayer, true);
    }

    public void SetUpAudioPlayer(AttachmentPlayerData record)
    {
        SetSub("");
        (_attachPlayerData, IsVideoPlayerMedia) = (record, false);
    }

    public void SetMediaWithSubs(MediaWithSubs? asset)
    {
        if (asset is null || asset.AssetName == _mediaWithSubs?.AssetName)
            return;

        _mediaWithSubs = asset;
        asset.OnAfterDeserialize();
        _label.Node.SetActive(true);
    }

    public void ClearMediaWithSubs() => _mediaWithSubs = null;

    public void DisableSubtitles()
    {
        SetSub("");
        SubtitleButton?.Node.SetActive(false);
    }

    public void ToggleSubtitles() => SubtitlePanelRoot.SetActive(!SubtitlePanelRoot.IsActive);

    public void SetSubtitlePosition(SubtitlePosition position)
    {
        if (_disableSubPosChange)
            return;

        SubtitlePanelRoot.LocalPosition = new Vector2(0, position switch
        {
            SubtitlePosition.Bottom => BottomHeight,
            SubtitlePosition.Top => TopHeight,
            _ => 0,
        });
    }

    /// <summary>The text at that time. The panel moves to the height that its line asks for.</summary>
    public string GetCurrentSub(double time)
    {
        var line = _mediaWithSubs?.LineAt(time);
        SetSubtitlePosition(line?.subtitlePosition ?? SubtitlePosition.Bottom);
        return line?.ShownText ?? "";
    }

    public void RefreshSubtitleMarkup(double time) => SetSub(GetCurrentSub(time));

    public void SetSub(string? text)
    {
        text ??= "";
        if (text == _label.Text)
            return;

        _label.Text = text;
        _backgroundLabel.Text = text is "" ? "" : $"<mark=#000000>{text}</mark>";
    }

    protected override void OnStarted() => SubtitleButton?.Clicked += ToggleSubtitles;

    protected override void OnUpdate()
    {
        var playing = IsVideoPlayerMedia ? _videoPlayer?.IsPlaying : _attachPlayerData?.Playing;
        if (playing != true || _mediaWithSubs is not { subtitles.Count: > 0 })
        {
            DisableSubtitles();
            return;
        }

        if (IsVideoPlayerMedia)
            RefreshSubtitleMarkup(_videoPlayer!.Time);
        else
            SetSub(_attachPlayerData!.LastSubShown);
        SubtitleButton?.Node.SetActive(true);
    }

    protected override void OnDisabled()
    {
        ClearMediaWithSubs();
        DisableSubtitles();
    }

    private Node BuildPanel(Font font) => SubtitlePanelRoot = new CanvasGroup { BlocksRaycasts = false }.Holding(
        _backgroundLabel = Label(font, Colour.Black, align: Alignment.Bottom).With(new CanvasGroup { Alpha = 0.7f }),
        _label = Label(font, Colour.White, align: Alignment.Bottom));
}
