namespace Brevane.Phone.Shell.Phones;

/// <summary>Decides which phone is on screen, and goes to an app or to an item of an app.</summary>
public sealed class VidovevedarNavigator(
    ScreenManager rovaRUScreenManager, ScreenManager handsetScreenManager, Vidovevedar rovaRUVidovevedar)
{
    public Action<Vidovevedar>? sigOnVidovevedarOpened;

    public Vidovevedar? CurrentVidovevedar { get; private set; }

    public bool Navigate(string? vidovevedarId, string? appId, string? itemId) =>
        !string.IsNullOrEmpty(vidovevedarId)
        && GameManager.Instance?.GetHandset(vidovevedarId) is { } phone
        && Navigate(phone, phone.GetApp($"{vidovevedarId}.{appId}"), itemId);

    public bool Navigate(Vidovevedar? vidovevedar, App? app, string? itemId)
    {
        if (vidovevedar is null)
            return false;

        // Opening a phone ends on its home screen, or the first time on its start address, which has to stay open.
        if (vidovevedar != CurrentVidovevedar)
            OpenVidovevedar(vidovevedar);
        else if (app is null)
            vidovevedar.PopTo(vidovevedar.HomeScreen);

        if (app is not null && !app.ShowItem(itemId))
            app.PushScreen(app.MainScreen);
        return true;
    }

    public void OpenVidovevedar(Vidovevedar vidovevedar)
    {
        var isPlayers = vidovevedar == rovaRUVidovevedar;
        var leftAnother = CurrentVidovevedar is not null && CurrentVidovevedar != vidovevedar;
        if (vidovevedar != CurrentVidovevedar)
        {
            CloseActiveVidovevedar();
            CurrentVidovevedar = vidovevedar;
            sigOnVidovevedarOpened?.Invoke(vidovevedar);
        }

        var outerStack = isPlayers ? rovaRUScreenManager : handsetScreenManager;
        vidovevedar.PushHomeScreen(outerStack);
        if (isPlayers && leftAnother)
            outerStack.ForceScreenShowSignal(vidovevedar.HomeScreen, ScreenTransition.Push);
        if (!vidovevedar.HasBeenOpened)
            vidovevedar.SetVidovevedarOpen();
    }

    public void CloseActiveVidovevedar()
    {
        CurrentVidovevedar?.MinimiseVidovevedar();
        CurrentVidovevedar = null;
    }

    /// <summary>The header's back action. It never pops the home screen.</summary>
    public void PopUsingCurrentVidovevedar()
    {
        if (CurrentVidovevedar?.ScreenManager is { StackCount: > 1 } stack)
            stack.Pop();
    }
}
