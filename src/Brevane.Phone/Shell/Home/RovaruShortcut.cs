namespace Brevane.Phone.Shell.Home;

/// <summary>The button on a handset that returns to the player's own phone.</summary>
public sealed class RovaruShortcut : BackKeyButton
{
    public static void ShowRovaRU() => GameManager.Navigate(GameManager.Instance?.RovaRU, null, null);

    protected override void OnClick() => ShowRovaRU();
}
