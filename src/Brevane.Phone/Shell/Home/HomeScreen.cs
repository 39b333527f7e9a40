/*
 * Ties a phone to its home screen and zooms that screen in and out. SetVidovevedar hands the phone
 * to the app list, which rebuilds its icons. Showing restores the phone's header style, refreshes
 * the heading and scales up from nothing, and hiding scales back down; both report completion only
 * once the zoom has finished.
 */
namespace Brevane.Phone.Shell.Home;

/// <summary>A phone's home screen: its wallpaper and its grid of apps.</summary>
public sealed partial class HomeScreen : AppScreen
{
    private const float ZoomSeconds = 0.15f;

    private AppList _appList = null!;
    private Image _backgroundImage = null!;
    private Vidovevedar? _vidovevedar;

    public override Vidovevedar? GetVidovevedar() => _vidovevedar;

    public void SetVidovevedar(Vidovevedar? vidovevedar)
    {
        if (vidovevedar == _vidovevedar)
            return;

        _vidovevedar = vidovevedar;
        _appList.SetVidovevedar(vidovevedar);
        // Only an empty id is filled in, so a screen keeps its id when it is later given another
        // phone.
        if (vidovevedar is not null && Id is "")
            Id = vidovevedar.Config.homeScreenId;
    }

    public void SetBackground(Sprite? sprite)
    {
        if (sprite is not null)
            _backgroundImage.Sprite = sprite;
    }

    protected override void AnimateShow(ScreenComponent screen, ScreenTransition transition)
    {
        // An app may have left the header in colours that cannot be read on the wallpaper.
        GameManager.SetHeaderStyle(_vidovevedar?.DefaultHeaderStyle);
        ShowHeading();
        Zoom(0, 1, Ease.OutQuad, () => OnShowCompleted(false));
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition) =>
        Zoom(1, 0, Ease.InQuad, OnHideCompleted);

    private void Zoom(float from, float to, Ease ease, Action completed)
    {
        // If a show begins during a hide, the earlier zoom must stop before this one takes over
        // the scale.
        Tween.CancelAll(Node);
        Node.Scale = new Vector2(from);
        Node.ScaleTo(to, ZoomSeconds).Eased(ease).Then(completed);
    }
}
