namespace Brevane.Game.DevTools;

/// <summary>Hides its node for good unless debug mode is on when it is created.</summary>
public sealed class ChangeDebugModeButton : Component
{
    protected override void OnCreated()
    {
        if (!Transient.GetBool("DEBUG_MODE"))
        {
            Node.SetActive(false);
        }
    }
}
