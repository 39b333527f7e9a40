namespace Brevane.Game;

/// <summary>
/// Says once in a run that the game is silent, when the host has found no sound device: in the first scene after the boot,
/// where the player has a screen to read it on.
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

        _told = true;
        Toast.Show(next.Root, LocalizationManager.LocalizeKey("SOUND_OFF", "No sound device was found, so the game is silent."), Icons.Muted);
    }
}
