using Brevane.Apps.Feeds.Stories;

namespace Brevane.Game.StorySteps;

/// <summary>The third episode's finale: the phone goes dark but for one alert, and a tap on that plays the last video.</summary>
public sealed class QlyLgcEpThreeEnd : AbstractQlyLogic
{
    private static Image BlackOut => SceneHost.FindByTag(EpisodeScene.BlackOutTag)!.Get<Image>()!;

    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        var body = LocalizationManager.LocalizeKey("SNAPNOTIFICATIONBODY", "Follow the updates on Rozuvadu.");
        var title = MenuTexts.Format("SNAPNOTIFICATIONTITLE", "{0} added a new post!", "KEcho");
        var app = GameManager.Current.GetApp("CONTACT_TOBIAS.APP_ROZUVADU") as RozuVaduApp;
        ArgumentNullException.ThrowIfNull(app);

        SetDark(true);
        var alerts = NotificationAlertManager.Current;
        alerts.SendUnhideableAlert(alerts.CreateNotification(body, title, "RozuvaduNotifStyle", app, action: PlayFinale));
    }

    private static void PlayFinale()
    {
        SetDark(true);
        var cinematics = (CinematicApp)GameManager.Current.GetApp("ROVA_RU.APP_CINEMATIC")!;

        // The phones lie under the black-out, and the video has to be seen.
        var lift = cinematics.GetAppScreen<CinematicScreen>()!.Node.GetOrAdd<SortingOverride>();
        (lift.Order, lift.Enabled) = (1, true);
        cinematics.StartVideoWithEndAction("Finale Video Ep3 S1", (_, _) =>
        {
            lift.Enabled = false;
            SetDark(false);
            ClueManager.Current.SetClueFound("CLUE_EPISODE_3_CREDIT");
        });
    }

    private static void SetDark(bool dark)
    {
        BlackOut.Enabled = dark;
        GameManager.Current.SetNativeBackButtonHandlerActive(!dark);
    }
}
