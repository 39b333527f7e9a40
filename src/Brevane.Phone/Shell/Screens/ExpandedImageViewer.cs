/*
 * Shows a sprite on a black view that fades in over the screen holding it and fades out again.
 * Show fills and activates the view and takes the FullScreenHold; Hide releases the hold and
 * starts the fade out, which hands over to Empty. When the owning ScreenComponent finishes hiding,
 * OnScreenHidden reaches the same end without a fade. Template assigns _image and _screenView, so
 * the viewer has to be built from it before Show is called.
 */
namespace Brevane.Phone.Shell.Screens;

/// <summary>Shows one picture over the whole of a screen, until it is tapped, closed with the back key or the screen goes.
/// Meanwhile it holds the header, of which the status bar stays over its black.</summary>
public sealed class ExpandedImageViewer : Component
{
    private const float FadeTime = 0.15f;

    public static readonly Template<ExpandedImageViewer> Template = new(viewer => new Node().With(new ExtendRectTransformToTop()).Holding(
        viewer._screenView = UiScreenView.Hidden().Inactive().Backed(Colour.Black)
            .Do(view => view.Tappable(viewer.Hide).Transition = Transition.None)
            .Holding(
                viewer._image = Picture(ImageFit.Contain).Fill(new Insets(Top: HeaderUI.StatusBarHeight)),
                IconButton(Icons.Close, "Close", viewer.Hide, Colour.White, Palette.Scrim)
                    .At(Alignment.TopRight, -Space.M, -HeaderUI.StatusBarHeight - Space.M))));

    private Image _image = null!;
    private UiScreenView _screenView = null!;
    private ScreenComponent? _screenComponent;

    /// <summary>
    /// Built on first use, because a field initialiser cannot refer to this or to Hide.
    /// </summary>
    private FullScreenHold Hold => field ??= new(this, Hide);

    public void Show(Sprite? sprite)
    {
        if (sprite is null)
        {
            Debug.LogWarning("Trying to expand image but sprite is null");
            return;
        }

        _image.Sprite = sprite;
        // Empty left the node inactive after the last showing, so it is activated before the fade
        // starts.
        _screenView.Node.SetActive(true);
        _screenView.DoShow(FadeTime);
        Hold.Take();
    }

    public void Hide()
    {
        Hold.Release();
        // Empty is handed on rather than called here, as clearing the sprite at once would blank
        // the picture during the fade.
        _screenView.DoHide(FadeTime, Empty);
    }

    protected override void OnEnabled()
    {
        // Null when no ScreenComponent stands above, in which case no screen's hide closes the
        // viewer.
        _screenComponent = Node.GetInParents<ScreenComponent>();
        _screenComponent?.sigHideCompleted += OnScreenHidden;
    }

    protected override void OnDisabled()
    {
        _screenComponent?.sigHideCompleted -= OnScreenHidden;
        Hold.Release();
    }

    private void OnScreenHidden(ScreenComponent screen, ScreenTransition transition)
    {
        Hold.Release();
        _screenView.DoQuickHide();
        Empty();
    }

    private void Empty()
    {
        _image.Sprite = null;
        _screenView.Node.SetActive(false);
    }
}
