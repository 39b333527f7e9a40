namespace Brevane.Apps.Browser.Pages;

/// <summary>Leaves the browser, from a page's button or by the back key.</summary>
public sealed class GoToPreviousScreen : Component
{
    private IEventHandler? _nativeBackButtonHandler;

    public void GoBack() => Node.GetInParents<AppScreen>()?.GetVidovevedar()?.ScreenManager.Pop();

    protected override void OnEnabled()
    {
        _nativeBackButtonHandler = Node.GetInParents<AppScreen>()?.App?.Host.GetNativeBackButtonHandler();
        _nativeBackButtonHandler?.AddEventListener(GoBack);
    }

    protected override void OnDisabled() => _nativeBackButtonHandler?.RemoveEventListener(GoBack);
}
