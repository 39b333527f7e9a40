using Brevane.Game.DevTools.Cheats;

namespace Brevane.Game.DevTools;

/// <summary>Starts a developer's run: loads the console with the cheats, turns debug mode on, and removes its own node.</summary>
public sealed class DotCommandLoader : Component
{
    public ConsoleSettings Settings { get; init; } = new();

    protected override void OnStarted()
    {
        var console = CommandConsole.Load(Settings);
        Debug.Log("The console is loaded; applying the custom settings.");
        console.Register(UnlockClueLists.Commands);
        console.Register(SeasonFlagCheats.Commands);
        console.Register(ErrorAndExceptionsCommands.Commands);

        // The end of an episode wipes the value store, and debug mode with it.
        AppManager.SetDebugMode(true);
        TransientLink.sigCleared += static () => AppManager.SetDebugMode(AppManager.IsDebugMode);
        Node.Destroy();
    }
}
