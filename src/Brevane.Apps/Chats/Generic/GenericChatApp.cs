namespace Brevane.Apps.Chats.Generic;

/// <summary>A messaging app that takes its screens from a view which the scene has published.</summary>
public abstract class GenericChatApp : ChatAppBase
{
    protected GenericChatApp(AppSetup setup) : base(setup) => SetupScreens();

    /// <summary>The id of the view in the value store.</summary>
    protected abstract string ViewName { get; }

    protected override bool TableBelongsToPhone => false;

    private void SetupScreens()
    {
        if (Transient.GetObject<GenericChatView>(ViewName) is not { } view)
            return;

        foreach (var screen in view.Screens)
            AddScreen(screen, screen.Id);

        MainScreen = view.LandingScreen;
    }
}
