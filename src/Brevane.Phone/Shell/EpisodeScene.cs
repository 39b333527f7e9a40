using Brevane.Phone.Shell.Rewards;

namespace Brevane.Phone.Shell;

/// <summary>The scene of an episode: the two layers of phones, what lies over them, and the story's controllers.</summary>
public static class EpisodeScene
{
    /// <summary>The node, above the phones and their header, that full-screen videos and overlays go into.</summary>
    public const string SafeCanvasName = "Canvas - Safe";

    /// <summary>The tag of an image, switched off, that blacks out everything below the banners.</summary>
    public const string BlackOutTag = "BlackOutScreen";

    public static Node Build(PhoneCatalogue catalogue)
    {
        var playerLayer = ScreenManager.Build("Player's phone");
        var handsetLayer = ScreenManager.Build("Handsets");
        var header = HeaderOverlay.Template.Build();
        var overlay = new Node("Overlay").Holding(
            header,
            new Node(SafeCanvasName),
            new Node("History").ShownWhileOn(StoryIds.NotificationPanelActive).Holding(NotificationPanel.Template.Build()),
            LockScreenClock.On(new Image { Colour = Colour.Black, Enabled = false }).Tagged(BlackOutTag),
            new Node("Banners").With(
                new DropdownNotifManager(), new NotificationAlertManager(), new SortingOverride { Order = DropdownNotifManager.Order }),
            new Flocker(),
            TutorialOverlay.Template.Build().Do(tutorial => tutorial.SiblingIndex = int.MaxValue));
        var canvas = Panel(Tone.Background).Named("Canvas").Holding(playerLayer, handsetLayer, overlay);
        var game = new GameManager
        {
            ScreenManager = playerLayer,
            HandsetScreenManager = handsetLayer,
            VidovevedarTemplate = Vidovevedar.TemplateFor(catalogue),
        };

        catalogue.PublishViews();
        Transient.SetObject(MainCanvasOverlay.CanvasId, canvas.Node);
        Transient.SetObject(MainCanvasOverlay.OverlayId, overlay);
        Transient.SetObject(HeaderOverlay.StoreId, header);
        return new Node("Episode").Holding(
            new StatsManager(),
            new TimeManager(),
            new ClueManager(),
            new NotificationManager(),
            new TutorialManager(),
            new QlyLogicRunner(),
            canvas,
            new ClueCursor(),
            game);
    }
}
