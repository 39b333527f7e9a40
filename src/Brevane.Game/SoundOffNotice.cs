namespace Brevane.Game;

/// <summary>
/// Says once in a run that the game is silent, when the host has found no sound device: in the first scene after the boot,
/// where the player has a screen to read it on. A scene that is left before the notice has had its time (the season select
/// that a new player passes through on the way into the first episode) takes it along, and the next scene says it again.
/// </summary>
internal static class SoundOffNotice
{
    private static bool _told;

    static SoundOffNotice() => StaticState.OnReset(() => _told = false);

    public static void OnSceneChanged(Scene previous, Scene next)
    {
        if (_told || !AudioOutput.IsMissing
            || next.Name is SceneLoadingManager.FirstSceneName or SceneLoadingManager.BootSceneName)
        {
            return;
        }

        var text = LocalizationManager.LocalizeKey("SOUND_OFF", "No sound device was found, so the game is silent.");
        Toast.Show(next.Root, text, Icons.Muted, stayed: () => _told = true);
    }
}
