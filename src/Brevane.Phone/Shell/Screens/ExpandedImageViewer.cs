namespace Brevane.Phone.Shell.Screens;

/// <summary>Shows one picture over the whole of a screen, until it is tapped or the screen goes.</summary>
public sealed class ExpandedImageViewer : Component
{
    /// <summary>A viewer draws over the phone's header and status bar, so that the whole screen goes dark.</summary>
    public const int Order = 1;

    private const float FadeTime = 0.15f;

    public static readonly Template<ExpandedImageViewer> Template = new(viewer => new Node().With(new SortingOverride { Order = Order }, new ExtendRectTransformToTop()).Holding(
        viewer._screenView = UiScreenView.Hidden().Inactive().Backed(Colour.Black)
            .Do(view => view.Tappable(viewer.Hide).Transition = Transition.None)
            .Holding(
                viewer._image = Picture(ImageFit.Contain),
                IconButton(Icons.Close, "Close", viewer.Hide, Colour.White, Palette.Scrim)
                    .At(Alignment.TopRight, -Space.M, -HeaderUI.Height - Space.M))));

    private Image _image = null!;
    private UiScreenView _screenView = null!;
    private ScreenComponent? _screenComponent;

    public void Show(Sprite? sprite)
    {
        if (sprite is null)
        {
            Debug.LogWarning("Trying to expand image but sprite is null");
            return;
        }

        _image.Sprite = sprite;
        _screenView.Node.SetActive(true);
        _screenView.DoShow(FadeTime);
    }

    public void Hide() => _screenView.DoHide(FadeTime, Empty);

    protected override void OnEnabled()
    {
        _screenComponent = Node.GetInParents<ScreenComponent>();
        _screenComponent?.sigHideCompleted += OnScreenHidden;
    }

    protected override void OnDisabled() => _screenComponent?.sigHideCompleted -= OnScreenHidden;

    private void OnScreenHidden(ScreenComponent screen, ScreenTransition transition)
    {
        _screenView.DoQuickHide();
        Empty();
    }

    private void Empty()
    {
        _image.Sprite = null;
        _screenView.Node.SetActive(false);
    }
}
