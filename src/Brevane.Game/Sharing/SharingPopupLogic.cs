/*
 * Creates popups under SharingPopupParent, after an optional wait that runs on StaticRoutineHost.
 * RegisterTemplates has to come first, as Create loads the templates by path, and Init supplies
 * the back key handler that is passed to each popup. A sharing popup reports through its event,
 * and if it followed an episode, that leads on to the signup popup.
 */
using System.Collections;

namespace Brevane.Game.Sharing;

/// <summary>Opens the sharing and signup popups over the season select, and decides when the signup is offered.</summary>
public static class SharingPopupLogic
{
    public const string EmailPath = "Prefabs/Popups/EmailSignupPopup";
    public const string SharingPath = "Prefabs/Popups/SharingPopup";
    public const float Delay = 1.85f;

    private static IEventHandler? _nativeBackButtonHandler;

    /// <summary>
    /// Drops both references on a reset, so that no node or handler from before it is used again.
    /// </summary>
    static SharingPopupLogic() => StaticState.OnReset(() => (SharingPopupParent, _nativeBackButtonHandler) = (null, null));

    public static Node? SharingPopupParent { get; set; }

    public static bool IsSignupOffered =>
        MailChimpSubscriber.IsConfigured && !EmailSignupPopup.EmailSubscribed() && !EmailSignupPopup.AlreadySeenToday();

    public static void RegisterTemplates()
    {
        BuiltInResources.Register(EmailPath, EmailSignupPopup.Template);
        BuiltInResources.Register(SharingPath, SharingPopup.Template);
    }

    public static void Init(IEventHandler nativeBackButtonHandler) => _nativeBackButtonHandler = nativeBackButtonHandler;

    public static void ShowEmailPopup(bool lastEpisode = false, bool delay = true) =>
        Wait(() => CreateEmailPopup(lastEpisode), delay ? Delay : 0);

    public static void ShowSharingPopup(
        string seasonId, string episodeId, int episodeCompleted = SharingPopup.FromHome, bool delay = true) =>
        Wait(() => CreateSharingPopup(seasonId, episodeId, episodeCompleted), delay ? Delay : 0);

    public static void Wait(Action? onComplete, float seconds = Delay) =>
        StaticRoutineHost.StartRoutine(WaitRoutine(onComplete, seconds));

    private static IEnumerator WaitRoutine(Action? onComplete, float seconds)
    {
        // At zero seconds the routine reaches the callback without yielding.
        if (seconds > 0)
        {
            yield return Engine.Scenes.Wait.Seconds(seconds);
        }

        onComplete?.Invoke();
    }

    private static void CreateEmailPopup(bool lastEpisode)
    {
        // Asked after the wait and not before it, as the answer can change in the meantime.
        if (IsSignupOffered)
        {
            Create<EmailSignupPopup>(EmailPath)?.Show(lastEpisode, _nativeBackButtonHandler);
        }
    }

    private static void CreateSharingPopup(string seasonId, string episodeId, int episodeCompleted)
    {
        if (Create<SharingPopup>(SharingPath) is { } popup)
        {
            popup.EventPopupComplete += SharingPopupComplete;
            popup.Show(seasonId, episodeId, episodeCompleted, _nativeBackButtonHandler);
        }
    }

    private static void SharingPopupComplete(SharingPopup popup, bool shared)
    {
        // After an episode the signup comes next whether or not the player shared. ShareButton
        // leaves the episode number at FromHome, so its popup stops here.
        if (!popup.SharedFromHome)
        {
            ShowEmailPopup(SeasonsManager.Current.IsLastEpisodeInSeason(popup.EpisodeId, popup.SeasonId));
        }
    }

    /// <summary>
    /// Gives null, and so no popup, when the parent is gone, when one of the same type is already
    /// in the scene, or when the template cannot be loaded. A popup of the other type does not
    /// block it.
    /// </summary>
    private static T? Create<T>(string path) where T : FadingPopup
    {
        // A wait can outlast the scene that asked for the popup.
        if (!SharingPopupParent.IsAlive() || SceneHost.Find<T>() is not null)
        {
            return null;
        }

        if (BuiltInResources.Load<ITemplate<T>>(path) is not { } template)
        {
            Debug.LogWarning("Failed to load popup from Resources at path: Resources/" + path);
            return null;
        }

        return template.Instantiate(SharingPopupParent);
    }
}
