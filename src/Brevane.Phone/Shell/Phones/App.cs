namespace Brevane.Phone.Shell.Phones;

/// <summary>The base of every in-phone app: one row of its phone's apps table, with its own copies of its screens.</summary>
public class App
{
    public Action<App>? sigAppShow;
    public Action<AppEvent>? sigAppEvent;

    private readonly string _id;
    private readonly List<AppScreen> _screens = [];
    private readonly ListFillerConfig? _listFillerConfig;
    private readonly AlternateAppConfig? _alternateAppConfig;
    private bool _notifyUser;

    public App(AppSetup setup) : this(setup, constructScreens: true) { }

    /// <summary>An app that builds its own screens passes false.</summary>
    protected App(AppSetup setup, bool constructScreens)
    {
        var row = setup.Row;
        Vidovevedar = setup.Vidovevedar;
        Host = setup.Vidovevedar.Host;
        LocalId = row["id"];
        _id = $"{Vidovevedar.Id}.{LocalId}";
        Icon = SpriteManager.FindSprite(row["icon"], true);
        if (row.TryGetValue("header_style", out var styleId))
            HeaderStyle = Vidovevedar.TryGetHeaderStyle(styleId, out var style) ? style : Vidovevedar.DefaultHeaderStyle;
        Available = row.GetValueOrDefault("available") == "yes";
        ShowInGrid = row.GetValueOrDefault("show_in_app_list") == "yes";
        AnchorMin = Placement("anchor_min");
        AnchorMax = Placement("anchor_max");
        AnchorPos = Placement("anchor_pos");
        SizeDelta = Placement("size_delta");
        Pivot = Placement("pivot");
        _listFillerConfig = setup.ListFillerConfig;
        _alternateAppConfig = setup.AlternateAppConfig;
        AdditionalConfig = setup.AdditionalConfig;
        if (constructScreens)
            ConstructScreens(row["views"], row["header_configs"]);

        string Placement(string column) => row.GetValueOrDefault(column, "").Replace(" ", "", StringComparison.Ordinal);
    }

    /// <summary>The phone's id, "." and the local id.</summary>
    public virtual string Id => _id;

    public virtual Action<bool>? sigNotifyUserChanged { get; set; }

    /// <summary>The row's id, which is also the localisation key of the app's name.</summary>
    public string LocalId { get; }

    /// <summary>The owning phone; null once the app has been cleared.</summary>
    public Vidovevedar Vidovevedar { get; private set; }

    /// <summary>The episode that holds the phone: the other phones, the way between them, the back key.</summary>
    public IPhoneHost Host { get; }

    public Sprite? Icon { get; }
    public HeaderStyle? HeaderStyle { get; }
    public IReadOnlyList<AppScreen> Screens => _screens;
    public AppScreen? MainScreen { get; protected set; }
    public string AdditionalConfig { get; }

    /// <summary>An app that is not available shows a locked icon, which ignores taps.</summary>
    public bool Available { get; set; }

    public bool ShowInGrid { get; }

    /// <summary>False when the row places the icon by hand, through the five "x,y" texts.</summary>
    public bool DisplayInLayout => AnchorPos is "" && SizeDelta is "" && Pivot is "";

    public string AnchorMin { get; }
    public string AnchorMax { get; }
    public string AnchorPos { get; }
    public string SizeDelta { get; }
    public string Pivot { get; }

    /// <summary>Whether the icon wears a badge.</summary>
    public bool NotifyUser
    {
        get => _notifyUser;
        set => SetNotifyUser(value);
    }

    /// <summary>Runs once, when every app of the table exists.</summary>
    public virtual void Init() { }

    public virtual void Clear() => Vidovevedar = null!;

    public virtual void OnFirstTime() { }

    public virtual void OnSaveState(CombinedState state) { }

    public virtual void OnRestoreState(CombinedState state) { }

    public virtual void OnEpisodeComplete(CombinedState state) { }

    public virtual void OnReset() { }

    public virtual void OnAfterRestoreState() { }

    public virtual void OnClueFound(string clueId) { }

    public virtual void Tick(float deltaTime, bool foreground) { }

    /// <summary>Opens one item of the app; false leaves the navigator to open the main screen.</summary>
    public virtual bool ShowItem(string? itemId) => false;

    public virtual void BringToFront()
    {
        if (_alternateAppConfig is { } rule && IsUnlocked(rule.ClueToActivate) && !IsUnlocked(rule.ClueToDeactivate))
        {
            if (Vidovevedar.Apps.FirstOrDefault(app => app.LocalId == rule.AlternateAppID) is { } alternate)
                alternate.BringToFront();
            else
                Debug.LogError("Unable to find app " + rule.AlternateAppID);
            return;
        }

        PushScreen(MainScreen);
        SendAppShowSignal();
    }

    public virtual void PushToBackground() => Vidovevedar.PopTo(Vidovevedar.HomeScreen);

    public void SetNotifyUser(bool notify)
    {
        _notifyUser = notify;
        sigNotifyUserChanged?.Invoke(notify);
    }

    public void PushScreen(ScreenComponent? screen)
    {
        Debug.Assert(screen is not null, $"App {Id} has no screen to show");
        var appScreen = screen as AppScreen;
        appScreen?.SetApp(this);
        if (Host.CurrentShowingVidovevedar != Vidovevedar)
            Host.Navigate(Vidovevedar, null, null);
        Vidovevedar.PushScreen(screen);
        SendAppEvent(AppEventType.ScreenShown, appScreen?.Id ?? "");
    }

    public void SendAppShowSignal()
    {
        sigAppShow?.Invoke(this);
        GameManager.SetHeaderStyle(HeaderStyle);
    }

    // Showing a screen can unlock the episode's last clue, which clears the app before its caller gets here.
    public void SendAppEvent(AppEventType type, string itemId) =>
        sigAppEvent?.Invoke(new AppEvent(type, Vidovevedar?.Id ?? "", LocalId, itemId));

    public T? GetAppScreen<T>() where T : class => _screens.OfType<T>().FirstOrDefault();

    public T? GetListFillerConfig<T>() where T : ListFillerConfig => _listFillerConfig as T;

    protected static bool IsUnlocked(string clueId) => ClueManager.Instance?.GetClue(clueId) is { IsUnlocked: true };

    /// <summary>The table of that name, by default the phone's own ("News" is the phone's "_News"); a missing one is
    /// reported.</summary>
    protected TextAsset? LoadOwnTable(string name, string kind, bool belongsToPhone = true)
    {
        var table = Vidovevedar.LoadResource<TextAsset>(name, belongsToPhone);
        if (table is null)
        {
            var fullName = belongsToPhone ? $"{Vidovevedar.Id}_{name}" : name;
            Debug.LogWarning($"{Id}: there is no {kind} table \"{fullName}\", so the app has no {kind}");
        }
        return table;
    }

    /// <summary>Makes a screen this app's own, under the id by which events and tutorial steps know it.</summary>
    protected void AddScreen(AppScreen screen, string id)
    {
        screen.SetApp(this);
        screen.Id = id;
        _screens.Add(screen);
    }

    private void ConstructScreens(string views, string headerConfigs)
    {
        if (views is "")
            return;

        var configIds = headerConfigs.Split('\n');
        foreach (var (line, viewId) in views.Split('\n').Index())
        {
            if (Transient.GetObject<ScreenTemplate>(viewId) is not { } template)
            {
                Debug.LogError($"transient screen for {viewId} is empty");
                continue;
            }

            var screen = template.Instantiate(Vidovevedar.ScreenManager.OffScreenParent);
            screen.Node.Name = $"{Vidovevedar.Node.Name} - {template.Name} - {_id}";
            AddScreen(screen, viewId);
            if (line == 0)
                MainScreen = screen;
            if (line < configIds.Length && Vidovevedar.TryGetHeaderStyleConfig(configIds[line], out var config))
                screen.SetHeaderStyleConfig(config);
        }
    }
}
