/*
 * Sets up, drives and tears down one phone. Initialise subscribes to the save signals, lays the
 * phone's own config asset over the given config, then loads strings, apps and home screen, all of
 * which read that config. From there the save handlers and the tick pass each call on to the apps,
 * while VidovevedarNavigator shows the phone with PushHomeScreen and puts it down with
 * MinimiseVidovevedar. Clear ends a session, and destroying the component also unloads the strings
 * and removes the root screen.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Phone.Shell.Phones;

/// <summary>One simulated phone: its configuration, apps, home screen and screen stack, and its way to resources.</summary>
public sealed partial class Vidovevedar : Component
{
    /// <summary>
    /// Release passes these same order numbers to Remove, so subscribing and unsubscribing stay
    /// matched.
    /// </summary>
    private const int RestoreOrder = 1;
    private const int FirstTimeOrder = 4;
    private const ResourceManager.ResourceLocation Anywhere = ResourceManager.ResourceLocation.Any;

    /// <summary>
    /// Carries the events of the apps in _apps, from LoadApps until Release unhooks them.
    /// </summary>
    public Action<AppEvent>? SigAppEvent;

    private readonly List<App> _apps = [];
    /// <summary>
    /// The string tables that LoadStrings loaded, kept so that exactly those are unloaded. Clear
    /// leaves them alone; only OnDestroyed empties the list.
    /// </summary>
    private readonly List<TextAsset> _localeFiles = [];
    private PhoneCatalogue _catalogue = null!;
    private IPhoneHost? _host;

    /// <summary>
    /// After Initialise this is the caller's own object, whose fields the config asset may have
    /// overwritten in place.
    /// </summary>
    public VidovevedarConfig Config { get; private set; } = new();
    public string Id => Config.id;
    public IReadOnlyList<App> Apps => _apps;

    /// <summary>The episode that holds the phone, from <see cref="Initialise"/> on.</summary>
    public IPhoneHost Host => _host ?? throw new InvalidOperationException($"The phone {Id} is read before its set-up");

    /// <summary>The screen that the navigator puts on its outer stack.</summary>
    public ScreenComponent RootScreen { get; private set; } = null!;

    /// <summary>The phone's own stack, for its home screen and app screens.</summary>
    public ScreenManager ScreenManager { get; private set; } = null!;

    public HomeScreen? HomeScreen { get; private set; }
    /// <summary>
    /// While this is false, the navigator's next opening of the phone also goes to the start
    /// address. It is saved and restored under OpenedKey.
    /// </summary>
    public bool HasBeenOpened { get; private set; }
    public HeaderStyle? DefaultHeaderStyle => TryGetHeaderStyle(Config.defaultHeaderStyle, out var style) ? style : null;

    /// <summary>
    /// For the id "abc" the key is "abc_opened", so each phone id has its own flag in the season's
    /// state.
    /// </summary>
    private string OpenedKey => Id + "_opened";

    /// <summary>
    /// The given config must already hold the id, because the name of the config asset is built
    /// from it. The host is stored before the apps are created, since Host throws until then.
    /// </summary>
    public void Initialise(VidovevedarConfig config, IPhoneHost host)
    {
        Config = config;
        _host = host;
        PersistenceManager.sigRestoreState.Add(OnRestoreState, RestoreOrder);
        PersistenceManager.sigSaveState += OnSaveState;
        PersistenceManager.sigOnEpisodeComplete += OnEpisodeComplete;
        PersistenceManager.sigFirstTime.Add(OnFirstTime, FirstTimeOrder);
        PersistenceManager.sigAfterRestoreState += OnAfterRestoreState;
        Node.Name = "vidovevedar_" + Id;

        // With the id "abc" this looks for "abc_config". Without such an asset, the caller's
        // values stand.
        if (LoadResource<TextAsset>("config", addIdPrefix: true) is { } fullConfig)
            RecordJson.FromJsonOverwrite(fullConfig.Text, Config);
        LoadStrings();
        LoadApps();
        SetUpHomeScreen();
    }

    /// <summary>Undoes <see cref="Initialise"/>.</summary>
    public void Clear()
    {
        // The apps are reset while they are still in the list, which Release empties at the end.
        ForEachApp(app => app.OnReset());
        HasBeenOpened = false;
        ScreenManager.ClearPrevScreens();
        ScreenManager.ClearCurrentScreen();
        Release();
    }

    /// <summary>
    /// Takes the full id, which the navigator builds as phone id, dot, app id. Null when no app
    /// matches.
    /// </summary>
    public App? GetApp(string id) => _apps.Find(app => app.Id == id);

    /// <summary>
    /// The first match in the order of the apps table; T may also be an interface that an app
    /// implements.
    /// </summary>
    public T? GetApp<T>() where T : class => _apps.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Null when the stack's current screen is not an app screen or belongs to no app.
    /// </summary>
    public App? GetForegroundApp() => (ScreenManager.Screen as AppScreen)?.App;

    public void PushScreen(ScreenComponent? screen) => ScreenManager.Push(screen);

    public void PopTo(ScreenComponent? screen)
    {
        if (screen is not null)
            ScreenManager.PopTo(screen);
    }

    /// <summary>
    /// Turns the backdrop back on, which MinimiseVidovevedar turned off, then shows the root on the
    /// outer stack and the home screen on the phone's own. App screens left above the home screen
    /// are popped.
    /// </summary>
    public void PushHomeScreen(ScreenManager outerStack)
    {
        _backdrop.SetActive(true);
        ShowScreen(outerStack, RootScreen);
        ShowScreen(ScreenManager, HomeScreen);
    }

    /// <summary>Brings a screen to the top of a stack, by a push or by popping down to it.</summary>
    public static void ShowScreen(ScreenManager? stack, ScreenComponent? screen)
    {
        if (stack is null || screen is null || stack.IsScreenActive(screen))
            return;

        // Popping down to a screen that is already stacked keeps it from being in the stack twice.
        if (stack.IsScreenInStack(screen))
            stack.PopTo(screen);
        else
            stack.Push(screen);
    }

    /// <summary>Empties the phone's stack, so that the phone beneath shows through.</summary>
    public void MinimiseVidovevedar()
    {
        _backdrop.SetActive(false);
        if (HomeScreen is null)
            return;

        // Anything above the home screen goes first, so that the last Pop takes the home screen
        // itself. The root screen is not popped from the outer stack here.
        if (!ScreenManager.IsScreenActive(HomeScreen))
            ScreenManager.PopTo(HomeScreen);
        ScreenManager.Pop(HomeScreen);
    }

    public void SetVidovevedarOpen()
    {
        // Set before navigating, so that an opening reached through the start address does not go
        // there a second time.
        HasBeenOpened = true;
        GameManager.Navigate(Config.startNavString);
    }

    /// <summary>
    /// An asset of that name wins over the standard header of the same name.
    /// </summary>
    public bool TryGetHeaderStyle(string id, [NotNullWhen(true)] out HeaderStyle? style) =>
        (style = LoadResource<HeaderStyle>(id) ?? StandardHeaders.FindStyle(id)) is not null;

    public bool TryGetHeaderStyleConfig(string id, [NotNullWhen(true)] out HeaderStyleConfig? config) =>
        (config = LoadResource<HeaderStyleConfig>(id) ?? StandardHeaders.FindConfig(id)) is not null;

    /// <summary>
    /// For the phone "abc", the name "config" becomes "abc_config" with the prefix and stays
    /// "config" without it.
    /// </summary>
    public T? LoadResource<T>(string name, bool addIdPrefix = false) where T : class =>
        ResourceManager.Current.GetAsset<T>(Anywhere, AssetName(name, addIdPrefix));

    public T? LoadSubResource<T>(string name, bool addIdPrefix = false) where T : class =>
        ResourceManager.Current.GetSubAsset<T>(Anywhere, AssetName(name, addIdPrefix));

    /// <summary>The sub-resource if it has been read; otherwise null, and it starts being read ahead where it can be.</summary>
    public T? PrepareSubResource<T>(string name, bool addIdPrefix = false) where T : class =>
        ResourceManager.Current.PrepareSubAsset<T>(Anywhere, AssetName(name, addIdPrefix));

    /// <summary>
    /// The callback runs before this method returns, and gets null when nothing was found.
    /// </summary>
    public void LoadSubResourceAsync<T>(string name, Action<T?> callback, bool addIdPrefix = false) where T : class =>
        callback(LoadSubResource<T>(name, addIdPrefix));

    public IReadOnlyList<T> LoadAllResources<T>() where T : class => ResourceManager.Current.GetAllAssetsOfType<T>(Anywhere);

    /// <summary>Hands over the phone's sprite sheet of that tag at once, or never when it has none.</summary>
    public void AddAtlasRequest(string atlasTag, Action<Sprite> callback)
    {
        if (LoadResource<Sprite>(atlasTag, addIdPrefix: true) is { } atlas)
            callback(atlas);
    }

    /// <summary>
    /// Ticking lasts as long as the component, not just from Initialise to Clear; with no apps
    /// loaded a tick does nothing.
    /// </summary>
    protected override void OnCreated() => AppManager.sigTick += Tick;

    // The scene can also go without a tidy-up, as when the player's profile changes.
    protected override void OnDestroyed()
    {
        AppManager.sigTick -= Tick;
        Release();

        // Its words go with its screens, which may still show them, as a locked icon does, while the episode is left.
        _localeFiles.ForEach(LocalizationManager.Current.UnloadCsvFile);
        _localeFiles.Clear();
        if (RootScreen.IsAlive())
            RootScreen.Node.Destroy();
    }

    private string AssetName(string name, bool addIdPrefix) => addIdPrefix ? $"{Id}_{name}" : name;

    private void LoadStrings()
    {
        // Distinct keeps a name that is listed twice from being loaded, and later unloaded, twice.
        // The match is case-sensitive: "abc_Strings_menu" belongs to the phone "abc",
        // "abc_strings_menu" does not.
        foreach (var name in ResourceManager.Current.GetAllAssetNames(Anywhere).Distinct())
        {
            if (name.StartsWith(Id + "_Strings_", StringComparison.Ordinal) && LoadResource<TextAsset>(name) is { } table)
            {
                LocalizationManager.Current.LoadCsvFile(table);
                _localeFiles.Add(table);
            }
        }
    }

    private void LoadApps()
    {
        foreach (var app in new AppsTable(this, _catalogue).CreateApps())
        {
            // Hooked up before Init, so that events raised during an app's set-up are relayed too.
            app.sigAppEvent += RelayAppEvent;
            _apps.Add(app);
        }

        // Init waits until the whole list is filled, so that an app can find any other through
        // GetApp.
        ForEachApp(app => app.Init());
    }

    private void SetUpHomeScreen()
    {
        // PhoneCatalogue.PublishViews puts the templates in this store, so it has to run before
        // the phone is initialised. A missing template and one that makes another kind of screen
        // both end in null, which the assertion reports.
        var template = Transient.GetObject<ScreenTemplate>(Config.homeScreenId);
        HomeScreen = template?.Instantiate(ScreenManager.OffScreenParent) as HomeScreen;
        Debug.Assert(HomeScreen is not null, $"{Id}_config: \"{Config.homeScreenId}\" names no home screen");
        _paletteScope.Palette = HomeScreen.Palette;
        HomeScreen.SetVidovevedar(this);
        HomeScreen.SetHeaderStyleConfig(TryGetHeaderStyleConfig(Config.homeScreenHeaderConfig, out var config) ? config : null);
        if (Config.homeScreenBgImage is not "")
            LoadSubResourceAsync<Sprite>(Config.homeScreenBgImage, HomeScreen.SetBackground);
    }

    /// <summary>
    /// Runs from Clear and again from OnDestroyed; the second pass finds no apps left.
    /// </summary>
    private void Release()
    {
        PersistenceManager.sigRestoreState.Remove(OnRestoreState, RestoreOrder);
        PersistenceManager.sigSaveState -= OnSaveState;
        PersistenceManager.sigOnEpisodeComplete -= OnEpisodeComplete;
        PersistenceManager.sigFirstTime.Remove(OnFirstTime, FirstTimeOrder);
        PersistenceManager.sigAfterRestoreState -= OnAfterRestoreState;

        foreach (var app in _apps)
        {
            // Unhooked first, so that events raised while an app clears itself are not relayed.
            // The app's Clear must not change _apps, as that would break this foreach.
            app.sigAppEvent -= RelayAppEvent;
            app.Clear();
        }

        _apps.Clear();
    }

    private void RelayAppEvent(AppEvent appEvent) => SigAppEvent?.Invoke(appEvent);

    // An app can end the episode, which empties the list under these two loops and so ends them.
    private void Tick(float deltaTime)
    {
        for (var i = 0; i < _apps.Count; i++)
            _apps[i].Tick(deltaTime, false);
    }

    private void ForEachApp(Action<App> action)
    {
        for (var i = 0; i < _apps.Count; i++)
            action(_apps[i]);
    }

    private void OnFirstTime(CombinedState state)
    {
        ForEachApp(app => app.OnFirstTime());
        HasBeenOpened = false;
    }

    private void OnRestoreState(CombinedState state)
    {
        ForEachApp(app => app.OnRestoreState(state));
        // A state without the key counts as never opened.
        HasBeenOpened = state.CurrentSeason.GetBool(OpenedKey, false);
    }

    private void OnAfterRestoreState() => ForEachApp(app => app.OnAfterRestoreState());

    private void OnSaveState(CombinedState state)
    {
        ForEachApp(app => app.OnSaveState(state));
        state.CurrentSeason.SetBool(OpenedKey, HasBeenOpened);
    }

    private void OnEpisodeComplete(CombinedState state)
    {
        ForEachApp(app => app.OnEpisodeComplete(state));
        // Removes the saved flag only; HasBeenOpened keeps its value.
        state.CurrentSeason.ClearKey(OpenedKey);
    }
}
