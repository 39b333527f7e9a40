using Brevane.Apps.Chats.Generic;
using Brevane.Apps.Chats.TextSwap;
using Brevane.Game.Boot;
using Brevane.Game.Credits;
using Brevane.Game.DevTools;
using Brevane.Game.Privacy;
using Brevane.Game.Reports;
using Brevane.Game.SeasonSelect;
using Brevane.Game.Sharing;
using Brevane.Game.StorySteps;

namespace Brevane.Game;

/// <summary>Puts the game together: its scenes, its long-lived systems, and the seams between the floors.</summary>
public static class BrevaneGame
{
    /// <summary>Starts the game in the running engine, on the device that the host has installed.</summary>
    public static void Launch()
    {
        // However wide the window, the phone stays a phone.
        Stage.KeepsColumn = true;
        StoryServices.Media = new EpisodeMedia();
        StoryServices.Screens = new EpisodeScreens();
        FixedSteps.Register();
        BuiltInResources.Register(CreditsScreen.PATH, CreditsScreen.Template);
        BuiltInResources.Register(QlyLgcTriggerVideo.PlayerPath, SkippableVideoPlayer.SingleUseTemplate);
        BuiltInResources.Register(FullScreenControls.Template.Name, FullScreenControls.Template);
        SharingPopupLogic.RegisterTemplates();
        SceneHost.Register(SceneLoadingManager.FirstSceneName, BuildRoot);
        SceneHost.Register(SceneLoadingManager.BootSceneName, () => VantorraBootSceneView.Template.Build());
        SceneHost.Register(SceneLoadingManager.SeasonSelectSceneName, () => TeskaroAppView.Template.Build());
        SceneHost.Register(SceneLoadingManager.EpisodeSceneName, () => BuildEpisodeScene(AppCatalogue.Create()));
        SceneHost.Load(SceneLoadingManager.FirstSceneName);
        SceneHost.ActiveSceneChanged += SoundOffNotice.OnSceneChanged;
    }

    /// <summary>The episode scene, with phones that know the apps of <paramref name="catalogue"/>.</summary>
    public static Node BuildEpisodeScene(PhoneCatalogue catalogue)
    {
        QlyLogicRunner.Register<QlyLgcSwitchText>();
        return EpisodeScene.Build(catalogue)
            .Holding(GenericChatView.Template.Build(), new GlobalMusicPlayer().With(new VozazAnalytics()))
            .Holding(PrivacyPopUp.Template.Build(), UserReporting.Template.Build(), DevConsole.Template.Build());
    }

    // The root outlives every scene.
    private static Node BuildRoot()
    {
        var root = new Node("SystemManager").Holding(Device.Current.Launch.Dev ? new DotCommandLoader().Node : null);
        return root.With(
            new LogManager { LogVerbosity = LogManager.LogFilter.Error | LogManager.LogFilter.Exception },
            new GlobalSettings(),
            new SpriteManager(),
            new SdkProvider(),
            new VantorraDeepLinkHandler(),
            new SystemManager { CreateSystems = () => CreateSystems(new SoundRig(root)) });
    }

    // The order is that of initialising, wiring and updating; the frame clock has to come first. The story's seams to the
    // services are wired here, with the rest.
    private static ISystem[] CreateSystems(SoundRig sound)
    {
        var analytics = new AnalyticsManager();
        var reminders = new LocalNotificationManager();
        (StoryServices.Analytics, StoryServices.Reminders) = (analytics, reminders);
        return
        [
            new AppManager(),
            analytics,
            new PersistenceManager(),
            new SeasonsManager(initMedia: Media.Init),
            new BundleManager(),
            new ResourceManager(),
            new FontPresetManager(),
            new LocalizationManager(),
            reminders,
            sound.Music,
            sound.Effects,
            new MessageBoxManager { ConflictBoxTemplate = CloudSaveConflictResolutionMessageBox.Template },
            new SocialManager(),
            new CloudManager(),
            new SceneLoadingManager { sigSceneEntered = Media.DoSetup },
            new VantorraManager(),
        ];
    }
}
