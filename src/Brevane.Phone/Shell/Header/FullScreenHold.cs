namespace Brevane.Phone.Shell.Header;

/// <summary>What a dark view over the whole screen holds while it is open: the header, of which only the status bar stays,
/// light on the view's black, and the back key and back button, which close the view. Taking and giving up may be repeated
/// in any order; giving up leaves alone whatever another screen has taken since. The header is the one of the episode that
/// holds the app screen under which the view stands.</summary>
public sealed class FullScreenHold(Component view, Action close)
{
    private readonly BackKeyClaim _backKey = new(close);
    private HeaderOverlay? _header;

    public void Take()
    {
        _backKey.Take();
        if (_header is not null || view.Node.GetInParents<AppScreen>()?.App?.Host.Header is not { } header)
            return;

        _header = header;
        header.Cover(view);
        header.GetHeaderUI().OverrideBackAction(close);
    }

    public void Release()
    {
        _backKey.Release();
        if (_header is not { } header)
            return;

        _header = null;
        header.Uncover(view);
        header.GetHeaderUI().ResetBackButton(close);
    }
}
