namespace Brevane.Phone.Shell.Home;

/// <summary>The button that asks whether to leave the episode, and saves before it does.</summary>
public sealed class ExitToEpisodeSelect : BackKeyButton
{
    private const int Yes = 0;
    private const int No = 1;

    private static ExitToEpisodeSelect? _instance;

    private bool _asking;

    static ExitToEpisodeSelect() => StaticState.OnReset(() => _instance = null);

    /// <summary>Leaves the running episode without asking, through the leave button made last.</summary>
    public static void ShowMainScreen() => _instance.IfAlive()?.ExitToMainScreen();

    /// <summary>Saves, then leaves the episode.</summary>
    public void ExitToMainScreen()
    {
        if (GameManager.Instance is not { } game)
            return;

        PersistenceManager.Current.SaveState(false, true);
        game.ExitToEpisodeSelectScreen();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _instance = this;
    }

    protected override void OnEnabled()
    {
        _asking = false;
        base.OnEnabled();
    }

    protected override void OnClick()
    {
        if (_asking)
            return;

        _asking = true;
        var question = LocalizationManager.LocalizeKey("RETURNTOEPISODESELECT", "Return to the Episode Select Screen?");
        MessageBoxManager.Current.ShowMessageBox(question, "", MessageBoxManager.YesNoActions, OnAnswer, defaultAction: No);
    }

    private void OnAnswer(int answer)
    {
        if (answer == Yes)
            ExitToMainScreen();
        _asking = false;
    }
}
