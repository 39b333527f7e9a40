/*
 * Shows one of three parts, a sprite, a texture or a carousel of sprites, inside Contents. The
 * Display overloads switch on their part, fill it and end in FinishDisplay, which takes the hold,
 * fits the pictures and starts the opening zoom. CloseViewer leads to Hide, which zooms back and
 * ends in CloseAtOnce, where the state is reset; OnDisabled goes there directly. IsEnlarged and
 * Scaling decide which calls are obeyed. The media player or gallery screen must be set before a
 * display and is dropped on closing, so each opening has to set it again.
 */
namespace Brevane.Apps.Playback.FullScreen;

/// <summary>Zooms a picture, a carousel or a video texture up over its screen, and holds the header and the back key
/// meanwhile.</summary>
public partial class EnlargedMediaViewer : Component
{
    private const float FitMargin = 0.01f;

    /// <summary>
    /// The carousel's page nodes. The viewer owns them: ClearCarousel destroys them before the next
    /// carousel and on closing.
    /// </summary>
    private readonly List<Node> currentImages = [];

    public SFXPreset? ShowSFX { get; set; }
    public SFXPreset? HideSFX { get; set; }

    /// <summary>Off, the viewer opens and closes at once.</summary>
    public bool Animate { get; set; } = true;

    public float ZoomTime { get; set; } = 1;

    /// <summary>True from a display until its close has completed.</summary>
    public bool IsEnlarged { get; private set; }

    /// <summary>True while a zoom runs, during which a picture is neither shown nor closed.</summary>
    public bool Scaling { get; private set; }

    public bool PauseOnClose { get; set; }
    public ListItemMediaPlayer? ListItemMediaPlayer { get; private set; }
    public ListItemMediaPlayer? PreviousListItemMediaPlayer { get; private set; }

    /// <summary>Set while a gallery entry is on show; it enables swipes.</summary>
    public PhotosAppScreen? PhotosAppScreen { get; private set; }

    /// <summary>The fills of the carousel's progress bars, in page order.</summary>
    public List<Image> ProgressImages { get; } = [];

    private FullScreenHold Hold => field ??= new(this, CloseViewer);

    public void SetListItemMediaPlayer(ListItemMediaPlayer? player) => ListItemMediaPlayer = player;

    public void SetPhotosAppScreen(PhotosAppScreen? screen) => PhotosAppScreen = screen;

    public void Display(Sprite sprite, Vector2 worldPosition)
    {
        if (Scaling)
            return;

        ShowOnly(Image.Node);
        Image.Sprite = sprite;
        ImageClueHighlight.SetActive(false);
        FinishDisplay(worldPosition);
    }

    public void Display(Texture texture, Vector2 worldPosition)
    {
        if (Scaling)
            return;

        // The parent is passed because ShowOnly compares with that node; RawImage.Node itself
        // would match none of the three parts and hide them all.
        ShowOnly(RawImage.Node.Parent!);
        RawImage.Sprite = texture;
        // Playback controls appear only if SetListItemMediaPlayer was called before this display,
        // since a close sets the player back to null.
        MediaPlaybackControlsParent.SetActive(ListItemMediaPlayer is not null);
        VideoClueHighlight.SetActive(false);
        FinishDisplay(worldPosition);
    }

    public virtual void Display(IReadOnlyList<Sprite> images, Vector2 worldPosition)
    {
        ShowOnly(ImageScroller.Node);
        // Without this, pages and bars of an earlier carousel would stay in front of the new ones.
        ClearCarousel();
        foreach (var sprite in images)
        {
            currentImages.Add(AddPage(sprite));
            AddProgressBar();
        }

        ImageClueHighlight.SetActive(false);
        ImageScroller.HorizontalNormalizedPosition = 0;
        FinishDisplay(worldPosition);
    }

    /// <summary>The common end of every display.</summary>
    public void FinishDisplay(Vector2 worldPosition)
    {
        Hold.Take();
        Background.SetActive(true);
        Contents.SetActive(true);
        (IsEnlarged, isSwiping, _backgroundButton.Enabled) = (true, false, true);
        Transient.SetDouble(StoryIds.NotificationPanelActive, 0);
        // Scale and offset start afresh, so that nothing done to the last picture carries over to
        // this one.
        Image.Node.Scale = Vector2.One;
        Image.Node.AnchoredPosition = Vector2.Zero;
        FitPictures();
        SFXManager.PlaySFX(ShowSFX);
        Zoom(from: 0, to: 1, () => Scaling = false);
    }

    /// <summary>What the back key, the cross and a click on the background do.</summary>
    public virtual void CloseViewer() => Hide();

    public virtual void Hide()
    {
        if (Scaling || !IsEnlarged)
            return;

        // The header and back key are given back as the closing zoom starts, not when it ends.
        // CloseAtOnce releases again for the closes that do not come through here.
        Hold.Release();
        SFXManager.PlaySFX(HideSFX);
        Zoom(from: 1, to: 0, CloseAtOnce);
    }

    /// <summary>Completes a close from any state, a running zoom included.</summary>
    public void CloseAtOnce()
    {
        // IsEnlarged stays true through the closing zoom, so a disable in the middle of it still
        // completes the close, while a second call after completion does nothing.
        if (!IsEnlarged)
            return;

        // A zoom left running would go on changing the scale and fade of a closed viewer.
        Tween.CancelAll(this);
        Hold.Release();
        ClearCarousel();
        Contents.SetActive(false);
        Background.SetActive(false);
        DateTimeText.Text = "";
        // Both owners are told before their references are cleared below. The player then becomes
        // the previous one; if there was none, the earlier previous player is kept.
        ListItemMediaPlayer?.UnEnlargeMedia(PauseOnClose);
        PhotosAppScreen?.UnEnlargeMedia();
        (PreviousListItemMediaPlayer, ListItemMediaPlayer) = (ListItemMediaPlayer ?? PreviousListItemMediaPlayer, null);
        (PhotosAppScreen, Scaling, IsEnlarged) = (null, false, false);
        Transient.SetDouble(StoryIds.NotificationPanelActive, 1);
    }

    public void UpdateVideoClueHighlight(PhotoThumbnail? thumbnail = null, ChatMessage? chatMessage = null)
    {
        FitPictures();
        // The thumbnail's clue comes first, and the message is asked only if the thumbnail has
        // none. If neither holds a clue, the highlight stays as it was.
        if (thumbnail?.TryGetClue(out _) == true)
            ShowHideClueHighlight(thumbnail.ClueFoundState());
        else if (chatMessage?.TryGetClue(out _) == true)
            ShowHideClueHighlight(chatMessage.ClueFoundState());
    }

    public void ShowHideClueHighlight(ClueState clueState)
    {
        VideoClueHighlight.SetActive(clueState == ClueState.Visible);
        Image.RaycastTarget = false;
    }

    protected override void OnResized() => FitPictures();

    protected override void OnDisabled() => CloseAtOnce();

    private void FitPictures()
    {
        if (Image.Sprite is not null)
            Image.SizeImageToParent(FitMargin);
        // A texture without a width has no proportions to fit, so it is left alone until a later
        // call, from a resize or UpdateVideoClueHighlight.
        if (RawImage.Sprite is { Width: > 0 })
            RawImage.SizeRawImageToParent(FitMargin);
        foreach (var page in currentImages)
            page.Sized(Contents.Width, Contents.Height);
    }

    private void ShowOnly(Node part)
    {
        foreach (var node in new[] { Image.Node, RawImage.Node.Parent!, ImageScroller.Node })
            node.SetActive(node == part);
    }

    /// <summary>
    /// Animated, an opening sets openness 0, holds Scaling true for ZoomTime and then runs
    /// completed. Otherwise Scaling is false, openness jumps to 1 and completed runs before this
    /// returns, so an unanimated Hide has closed the viewer by the time it comes back.
    /// </summary>
    private void Zoom(float from, float to, Action completed)
    {
        Tween.CancelAll(this);
        Scaling = Animate;
        SetOpenness(Animate ? from : to);
        if (Animate)
            Tween.Value(this, from, to, ZoomTime, SetOpenness).Eased(Ease.InOutQuad).Then(completed);
        else
            completed();
    }

    private void SetOpenness(float openness) => (Contents.Scale, _backgroundFade.Alpha) = (new Vector2(openness), openness);

    private void ClearCarousel()
    {
        foreach (var node in currentImages.Concat(_progressBarContainer.Children))
            node.DestroyNow();
        currentImages.Clear();
        ProgressImages.Clear();
    }
}
