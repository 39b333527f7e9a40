/*
 * Gives the rest of the game one place to reach the running episode's phones, apps, header, back
 * button, credits and visit counts. The static methods go through Instance and do nothing, or
 * return false or null, when no episode is running. Navigation ends at the VidovevedarNavigator,
 * whichever overload is called. The header arrives through the transient store: OnTransientChanged
 * keeps it, and the header setters have no effect before that.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Phone.Story.Episodes;

public sealed partial class GameManager
{
    /// <summary>
    /// These are the ids that OnTransientChanged has cases for, so a newly watched id needs an
    /// entry here and a case there.
    /// </summary>
    private static readonly string[] WatchedIds = [HeaderOverlay.StoreId, StoryIds.SpeedUp, MainCanvasOverlay.OverlayId];

    private readonly AndroidBackButtonHandler _nativeBackButtonHandler = new();
    private HeaderOverlay? _headerOverlay;

    /// <summary>The episode's first handset.</summary>
    public Vidovevedar? Vidovevedar => GetVidovevedar(0);

    public Vidovevedar? CurrentShowingVidovevedar => VidovevedarNavigator?.CurrentVidovevedar;

    string? IRunningEpisode.ShowingPhoneName => CurrentShowingVidovevedar?.ToString();

    /// <summary>
    /// The cast is needed because the instance method is implemented explicitly for IPhoneHost and
    /// can't be called on GameManager itself.
    /// </summary>
    public static bool Navigate(Vidovevedar? vidovevedar, App? app, string? itemId) =>
        Instance is IPhoneHost episode && episode.Navigate(vidovevedar, app, itemId);

    bool IPhoneHost.Navigate(Vidovevedar? vidovevedar, App? app, string? itemId)
    {
        // Without a navigator the call is logged as an error and answered with false, whereas the
        // overload that takes ids returns false without a log.
        if (VidovevedarNavigator is { } navigator) return navigator.Navigate(vidovevedar, app, itemId);
        Debug.LogErrorFormat(
            "No VidovevedarNavigator set, cannot process Navigate call to Vidovevedar ID {0}, app {1}, itemId {2}",
            vidovevedar?.Id, app, itemId);
        return false;
    }

    public static bool Navigate(string? vidovevedarId, string? appId, string? itemId) =>
        Instance?.VidovevedarNavigator?.Navigate(vidovevedarId, appId, itemId) ?? false;

    /// <summary>
    /// An app id of "p1.mail" is split into phone "p1" and app "mail". Parts after the second are
    /// ignored, and an id without a dot gives false.
    /// </summary>
    public static bool Navigate(App? app, string? itemId) =>
        app?.Id.Split('.') is [var phoneId, var appId, ..] && Navigate(phoneId, appId, itemId);

    /// <summary>Opens "phone,app,item", of which the later ids may be left out.</summary>
    public static bool Navigate(string? navAddress) =>
        navAddress?.Split(',') is { } ids && Navigate(ids[0], ids.ElementAtOrDefault(1), ids.ElementAtOrDefault(2));

    public static HeaderOverlay? GetHeader() => Instance?._headerOverlay;

    HeaderOverlay? IPhoneHost.Header => _headerOverlay;

    /// <summary>The story's clock, which the chats move on where their lines say that time passes.</summary>
    public IStoryClock StoryClock => _clock;

    public static void SetHeaderStyle(HeaderStyle? style)
    {
        // A null style leaves the header as it is, so a phone without a default style keeps the
        // one last shown.
        if (style is not null) GetHeader()?.SetHeaderStyle(style);
    }

    public static void SetHeaderStyleConfig(HeaderStyleConfig? config)
    {
        if (config is not null) GetHeader()?.SetHeaderConfig(config);
    }

    public static void SetHeaderTitleText(string title, bool scramble = false, bool wasScrambled = false) =>
        GetHeader()?.SetTitleText(title, scramble, wasScrambled);

    /// <summary>The player's phone for its own id, and the first handset for any other.</summary>
    public Vidovevedar? GetHandset(string? id) => RovaRU is not null && RovaRU.Id == id ? RovaRU : Vidovevedar;

    /// <summary>
    /// The player's phone comes first, and a phone that is not there is left out, so the list may
    /// be empty but holds no nulls.
    /// </summary>
    public List<Vidovevedar> GetAllHandsets() => [.. new[] { RovaRU, Vidovevedar }.OfType<Vidovevedar>()];

    /// <summary>
    /// An index outside the list, negative ones included, gives null.
    /// </summary>
    public Vidovevedar? GetVidovevedar(int index) => _vidovevedars.ElementAtOrDefault(index);

    /// <summary>The app of a full id, which is its phone's id, a dot and its own.</summary>
    public App? GetApp(string? id) => id?.Split('.') is [_, _] && TryGetApp(id, out var app) ? app : null;

    public bool TryGetApp(string? appId, [NotNullWhen(true)] out App? app)
    {
        // The first part picks the handset, which is then asked for the whole id. GetHandset falls
        // back to the first handset, so "x.mail" with an unknown "x" is looked up there. Two or
        // more parts pass here, while GetApp insists on exactly two.
        app = appId?.Split('.') is [var phoneId, _, ..] ? GetHandset(phoneId)?.GetApp(appId) : null;
        return app is not null;
    }

    public bool TryGetNewsArticle(string id, [NotNullWhen(true)] out TesselText? article)
    {
        // The episode's first handset is asked before the player's phone, so its article wins when
        // both have the id.
        article = ArticleOn(Vidovevedar) ?? ArticleOn(RovaRU);
        return article is not null;

        // Only the first news source among a phone's apps is searched.
        TesselText? ArticleOn(Vidovevedar? phone) => phone?.Apps.OfType<INewsSource>().FirstOrDefault()?.FindArticle(id);
    }

    public IEventHandler GetNativeBackButtonHandler() => _nativeBackButtonHandler;

    public void AddNativeBackButtonListener(Action callback) => _nativeBackButtonHandler.AddEventListener(callback);

    public void RemoveNativeBackButtonListener(Action callback) => _nativeBackButtonHandler.RemoveEventListener(callback);

    public void SetNativeBackButtonHandlerActive(bool active) => _nativeBackButtonHandler.SetEventHandlerActive(active);

    /// <summary>Rolls the credits (the whole game's without an episode id), then unlocks the clue and calls back.</summary>
    public void PlayCredits(
        string? episodeId, string? endCreditsMusicName, string? creditMusicVisibleName, string? unlockClue,
        Action? onComplete = null)
    {
        // An empty id counts as no id and takes the whole game's credits from the seasons bundle.
        var (location, content) = string.IsNullOrEmpty(episodeId)
            ? (ResourceManager.ResourceLocation.SeasonsBundle, "PlatformCredits")
            : (ResourceManager.ResourceLocation.SeasonPhoneBundle, "EndCredits");
        var saves = PersistenceManager.Current;
        SetNativeBackButtonHandlerActive(true);
        // The request carries Finish and the back button handler along, so whoever rolls the
        // credits decides when the clue and the callback follow.
        var request = new CreditsRequest(
            episodeId, endCreditsMusicName, creditMusicVisibleName, location, content,
            saves.PlayerFirstName, saves.PlayerLastName, Finish, _nativeBackButtonHandler);
        // With no screens to roll the credits on, the end is reached at once, so that the story
        // still gets its clue and its callback.
        if (StoryServices.Screens is { } screens) screens.PlayCredits(request);
        else Finish();

        void Finish()
        {
            // The clue is unlocked first, so the callback already sees it as found. A null or
            // unknown id only logs a warning, and the callback still runs.
            ClueManager.Current.SetClueFound(unlockClue);
            onComplete?.Invoke();
        }
    }

    public void ShowPrivacySettings() => StoryServices.Screens?.ShowPrivacySettings();

    public void OnMediaPlayed(object media)
    {
        // Media other than a VideoClip raise no event.
        if (media is VideoClip clip) SendAppEvent(new AppEvent(AppEventType.VideoStarted, ResourceManager.PlainName(clip.Name)));
    }

    // A copy of the clip in the player's language is reported under the clip's own name, which is what the story knows.
    public void OnVideoFinished(string clipName) =>
        SendAppEvent(new AppEvent(AppEventType.VideoEnded, ResourceManager.PlainName(clipName)));

    public void OnVideoFinished(object media)
    {
        if (media is VideoClip clip) OnVideoFinished(clip.Name);
    }

    public bool TryGetNodeVisitedCount(string tesselName, string key, out int value)
    {
        // Set before the lookup, so that an unknown tessel leaves 0 in the out value along with
        // the false result.
        value = 0;
        return _globalTesselStorage.GetValueOrDefault(tesselName)?.TryGetNodeVisCount(key, out value) ?? false;
    }

    /// <summary>
    /// Reads a node never counted as 0, which callers can't tell from a stored 0.
    /// </summary>
    int INodeVisitStore.TryGetNodeVisitedCount(string chatName, string nodeName) =>
        TryGetNodeVisitedCount(chatName, nodeName, out var count) ? count : 0;

    public void SetNodeVisitedCount(string tesselName, string key, int value)
    {
        // The storage of a tessel is created on the first write to it; reading never adds one.
        if (_globalTesselStorage.GetValueOrDefault(tesselName) is not { } visits)
            _globalTesselStorage[tesselName] = visits = new();
        visits.SetNodeVisCount(key, value);
    }

    public void ClearTesselStorage() => _globalTesselStorage.Clear();

    private void OnVidovevedarOpened(Vidovevedar phone) => SetHeaderStyle(phone.DefaultHeaderStyle);

    private void OnTransientChanged(string id)
    {
        switch (id)
        {
            case HeaderOverlay.StoreId:
                // The store may hold no header under this id. The field then becomes null and the
                // header setters go quiet until another one arrives.
                _headerOverlay = Transient.GetObject<HeaderOverlay>(id);
                _headerOverlay?.Init(_nativeBackButtonHandler);
                break;
            case StoryIds.SpeedUp:
                TesselRunner.SpeedUpDialogue = Transient.GetBool(id);
                break;
            // The guard lets the case match only while a node is stored, so removing the overlay
            // leaves the message boxes' hang spot untouched.
            case MainCanvasOverlay.OverlayId when Transient.GetObject<Node>(id) is { } overlay:
                MessageBoxManager.Instance?.setupHangSpot(overlay);
                break;
        }
    }
}
