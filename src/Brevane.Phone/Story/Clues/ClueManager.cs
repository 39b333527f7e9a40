namespace Brevane.Phone.Story.Clues;

/// <summary>The registry through which every clue of the running episode is looked up, unlocked, saved and restored.</summary>
public sealed class ClueManager : SingletonBehaviour<ClueManager>
{
    public const string FoundClueListPersistenceKey = "CLUE_FOUND_IDS";
    public const string CluePatternHighlightEnabledPersistenceKey = "CLUE_HIGHLIGHTED_PATTERNED";

    private const string PanelOpenedKey = "NOTIFICATION_PANEL_OPENED_SINCE_LAST_CLUE_FOUND";
    private const string FoundCountId = "FOUND_CLUES";
    private const int RestoreOrder = 0;

    private static readonly StaticSignal<Action<Clue, ClueState>> _sigClueStateChanged = new();
    private static readonly StaticSignal<Action> _sigCluesLoaded = new();

    public static Action<Clue, ClueState>? sigClueStateChanged
    {
        get => _sigClueStateChanged.Handlers;
        set => _sigClueStateChanged.Handlers = value;
    }

    public static Action? sigCluesLoaded { get => _sigCluesLoaded.Handlers; set => _sigCluesLoaded.Handlers = value; }

    private readonly Pool<Clue> _cluePool = new(allowResize: true);
    private readonly Dictionary<string, Clue> _activeClueLookup = [];
    private readonly List<Clue> _activeClues = [];
    private readonly List<Clue> _foundClues = [];

    // Found clues that the saved season names but the clue tables no longer hold, as when a table is damaged. They are
    // saved again as they were, so that mending the table gives the progress back.
    private readonly List<string> _unknownFoundIds = [];
    private readonly List<Clue> _foundUserFacingClues = [];
    private readonly List<string> _locationTags = [];
    private readonly List<string> _mainCategories = [];
    private readonly List<string> _subCategories = [];
    private readonly SFXPreset _clueFoundPreset = new() { Clip = BuiltInResources.Load<SoundClip>("Sounds/ClueFound") };
    private bool _notifPanOpenSinceLastClue = true;

    public IReadOnlyList<Clue> ActiveClues => _activeClues;
    public IReadOnlyList<Clue> FoundClues => _foundClues;
    public IReadOnlyList<Clue> FoundUserFacingClues => _foundUserFacingClues;
    public IReadOnlyList<string> LocationTags => _locationTags;
    public IReadOnlyList<string> MainCategories => _mainCategories;
    public IReadOnlyList<string> SubCategories => _subCategories;

    /// <summary>The player asked for hatched highlights, which do not rely on colour alone.</summary>
    public bool PatternedHighlights { get; private set; }

    /// <summary>The clues of those ids that the registry knows, in order; none outside an episode.</summary>
    public static List<Clue> Resolve(IEnumerable<string> ids) => [.. ids.Select(id => Instance?.GetClue(id)).OfType<Clue>()];

    public Clue? GetClue(string? id) => string.IsNullOrEmpty(id) ? null : _activeClueLookup.GetValueOrDefault(id);

    public void SetClueFound(
        string? id,
        string? originId = null,
        bool cluesAlreadyUnlocked = false,
        bool logWarningIfClueNotFound = true,
        bool unlockSilently = false)
    {
        if (GetClue(id) is not { } clue)
        {
            if (logWarningIfClueNotFound)
            {
                Debug.LogWarning(
                    $"ClueManager.SetClueFound - No clue found with the ID {id}, please check the spelling and the Clue.csv");
            }

            return;
        }

        AddToFoundLists(clue);
        clue.SetState(ClueState.Unlocked, originId, unlockSilently);
        Transient.SetDouble(StoryIds.NotificationPanelHighlighted, cluesAlreadyUnlocked && _notifPanOpenSinceLastClue ? 0 : 1);
    }

    /// <summary>Replaces the loaded clues by those of the given tables.</summary>
    public void InsertClues(IReadOnlyList<TextAsset?> tables)
    {
        _cluePool.Clear();
        _activeClueLookup.Clear();
        _activeClues.Clear();
        _foundClues.Clear();
        _foundUserFacingClues.Clear();
        LoadClues(tables);
    }

    /// <exception cref="InvalidDataException">A row is malformed; loading ends there.</exception>
    public void LoadClues(IReadOnlyList<TextAsset?> tables)
    {
        Debug.Assert(tables is not null && !tables.Contains(null), "ClueManager.LoadClues - a clue table is missing");
        foreach (var table in tables)
        {
            ReadTable(table!);

            // Connecting comes before listing, so within the last table a clue follows only the rows above its own.
            foreach (var clue in _cluePool.Active)
            {
                clue.ConnectDependencies();
                if (_activeClueLookup.TryAdd(clue.Id, clue)) _activeClues.Add(clue);
            }
        }

        sigCluesLoaded?.Invoke();
    }

    public void ResetFoundClues()
    {
        _foundClues.Clear();
        _unknownFoundIds.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _cluePool.InitFunc = clue => clue.sigStateChanged += OnClueStateChanged;
        _cluePool.ClearFunc = clue => clue.sigStateChanged = null;
        PersistenceManager.sigSaveState += OnSaveState;
        PersistenceManager.sigRestoreState.Add(OnRestoreState, RestoreOrder);
        Transient.SetInt(FoundCountId, 0);
        ChooseHighlight(PersistenceManager.Instance?.AccountState);
    }

    protected override void OnDestroyed()
    {
        PersistenceManager.sigRestoreState.Remove(OnRestoreState, RestoreOrder);
        PersistenceManager.sigSaveState -= OnSaveState;
        DropSubscribers();
        base.OnDestroyed();
    }

    private static void DropSubscribers() => (sigClueStateChanged, sigCluesLoaded) = (null, null);

    private void ReadTable(TextAsset table)
    {
        // A clue table without clues leaves the episode unable to find anything, so an empty one is named at once.
        if (ContentTable.MissingFromHeader(table, Clue.RequiredColumns) is [var absent, ..])
            throw new InvalidDataException($"Clue table {table.File}, row 1: the header lacks the column \"{absent}\"");
        var rows = CSVTools.ParseCSV(table);
        if (rows.TrueForAll(CSVTools.IsBlank) && table.Text.Trim('\uFEFF', ' ', '\r', '\n', ',').Length > 0)
            Debug.LogError($"Table '{table.File}', row 2 is missing: the table holds its header and no clues");

        foreach (var (index, row) in rows.Index())
        {
            if (row.GetValueOrDefault("id") == "" || CSVTools.IsBlank(row)) continue;
            var clue = _cluePool.Take()!;
            try
            {
                clue.Init(row);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new InvalidDataException($"Clue table {table.File}, row {index + 2}: {error.Message}", error);
            }

            _locationTags.AddDistinct(clue.LocationTags);
            _mainCategories.AddDistinct(clue.MainCategories);
            _subCategories.AddDistinct(clue.SubCategories);
        }
    }

    private void AddToFoundLists(Clue clue)
    {
        _foundClues.AddDistinct(clue);
        if (clue.IsUserFacing) _foundUserFacingClues.AddDistinct(clue);
    }

    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        if (state == ClueState.Unlocked)
        {
            if (clue.IsUserFacing && !_foundUserFacingClues.Contains(clue)) HapticWrapper.Haptic(HapticKind.Success);
            AddToFoundLists(clue);
        }
        else
        {
            _foundClues.Remove(clue);
            _foundUserFacingClues.Remove(clue);
        }

        if (clue.IsUserFacing && !PersistenceManager.IsRestoring && !PersistenceManager.IsResetting)
            SFXManager.PlaySFX(_clueFoundPreset);
        sigClueStateChanged?.Invoke(clue, state);
    }

    private void OnSaveState(CombinedState state)
    {
        if (!PersistenceManager.Current.IsInASeason) return;
        var season = state.CurrentSeason;
        season.SetStrings(
            FoundClueListPersistenceKey, [.. _foundClues.Select(clue => clue.Id), .. _unknownFoundIds.Where(id => GetClue(id) is null)]);
        foreach (var clue in _activeClues) season.SetString(clue.Id, clue.ToRecord());
        season.SetBool(PanelOpenedKey, _notifPanOpenSinceLastClue);
    }

    private void OnRestoreState(CombinedState state)
    {
        if (!PersistenceManager.Current.IsInASeason) return;
        var season = state.CurrentSeason;
        _unknownFoundIds.Clear();
        if ((season.GetStrings(FoundClueListPersistenceKey) ?? FoundInRecords(season)) is not { } foundIds) return;

        _unknownFoundIds.AddRange(foundIds.Where(id => GetClue(id) is null));
        foreach (var id in foundIds)
            SetClueFound(id, cluesAlreadyUnlocked: true, logWarningIfClueNotFound: false, unlockSilently: true);

        // A clue's number is its place in the order found. The episode's preloaded clues were unlocked before the save
        // was read, so the saved order goes first and they follow, in their own order, where the save lacks them.
        PutInSavedOrder(_foundClues, foundIds);
        PutInSavedOrder(_foundUserFacingClues, foundIds);
        foreach (var clue in _activeClues)
        {
            if (season.GetString(clue.Id, "") is { Length: > 0 } record) clue.RestoreRecord(record);
        }

        Transient.SetInt(FoundCountId, _foundClues.Count);
        _notifPanOpenSinceLastClue = season.GetBool(PanelOpenedKey, false);
        Transient.SetDouble(StoryIds.NotificationPanelHighlighted, _notifPanOpenSinceLastClue ? 0 : 1);
        ChooseHighlight(state.AccountState);
    }

    // Every save in a season writes the list, so a season without it was damaged or edited; the clues' own records still
    // say which were found, in the order of the tables rather than of finding.
    private List<string>? FoundInRecords(PersistedState season)
    {
        var found = _activeClues.Where(clue => Clue.IsFoundInRecord(season.GetString(clue.Id, "")!)).Select(clue => clue.Id).ToList();
        if (found.Count == 0) return null;
        Debug.LogWarning(
            $"ClueManager: the season's save has no {FoundClueListPersistenceKey}; the {found.Count} clues that their records "
            + "give as found are restored");
        return found;
    }

    private static void PutInSavedOrder(List<Clue> clues, List<string> savedIds)
    {
        var place = new Dictionary<string, int>();
        foreach (var (index, id) in savedIds.Index()) place.TryAdd(id, index);
        var ordered = clues.Index().OrderBy(entry => place.GetValueOrDefault(entry.Item.Id, savedIds.Count + entry.Index)).ToList();
        clues.Clear();
        clues.AddRange(ordered.Select(entry => entry.Item));
    }

    private void ChooseHighlight(PersistedState? account) =>
        PatternedHighlights = account?.GetBool(CluePatternHighlightEnabledPersistenceKey, false) ?? false;
}
