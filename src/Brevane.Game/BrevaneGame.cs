namespace Brevane.Game;

/// <summary>The game's entry, shared by the window and the tests.</summary>
public static class BrevaneGame
{
    private const string FirstScene = "VantorraFirstScene";

    /// <summary>Registers the scenes and asks for the first. A <see cref="Device"/> must be installed.</summary>
    public static void Launch()
    {
        SceneHost.Register(FirstScene, () => new Image { Colour = Colour.Hex(0x0B1018) });
        SceneHost.Load(FirstScene);
    }
}
