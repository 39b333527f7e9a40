namespace Brevane.Phone.Story.Texts;

/// <summary>A named, unlockable list of items that a history table and a script fill: a chat, a call or a news article.</summary>
public abstract class TesselText : IAttachedChat
{
    private const string DefaultStartNode = "Start";

    // Columns that mean something only beside a script's: a table that has one of them and no "dialogue" has lost its scripts.
    private static readonly string[] ScriptOnlyColumns = ["start_node", "dependencies_dialogue_start", "run_at_start", "close_on_ended"];

    /// <summary>
    /// Reports a table of texts whose header lacks the "dialogue" column although it names a column that belongs to a
    /// script: every text would go without its script, and nothing else would say why. A table without scripts is fine.
    /// </summary>
    public static void CheckScriptColumns(TextAsset? table)
    {
        if (table is not null && ContentTable.MissingFromHeader(table, ScriptOnlyColumns).Length < ScriptOnlyColumns.Length)
            ContentTable.CheckHeader(table, "dialogue");
    }

    private readonly List<string> _unlockClueIds = [];
    private readonly List<Clue> _unlockClues = [];
    private string[] _clueIdsUnlockedAtClose = [];
    private string[] _articleIdsUnlockedAtClose = [];
    private string _name = "";
    private bool _unlocked = true;
    private bool _showing;
    private bool _cluesAreConnected;

    // For each of the first items, the index of the last item up to it that has a date, or -1: counted as far as it has
    // been asked for, so that a row of a long chat finds its date at once, and forgotten from where the items change.
    private readonly List<int> _lastDated = [];

    public Action? sigItemsCleared;
    public Action<TesselText, bool>? sigUnlockedChanged;

    /// <summary>The item, its index, and whether the script (rather than the history) produced it.</summary>
    public Action<ChatItem, int, bool>? sigItemAdded;

    public Action<bool>? sigItemsRemoved;
    public Action<ChatItem, int, string>? sigItemTextChanged;
    public Action<TesselText>? sigNameChanged;
    public Action<TesselText>? sigEnded;

    public string Id { get; private set; } = "";

    /// <summary>The app's id and the text's own, which travels with the clues that the text unlocks.</summary>
    public string OriginId { get; private set; } = "";

    /// <summary>The id of another text that this one replaces in its app.</summary>
    public string? OverrideId { get; private set; }

    public string Name
    {
        get => _name;
        set => SetName(value);
    }

    public Sprite? Icon { get; set; }
    public bool ShowInList { get; private set; } = true;
    public string? AdditionalData { get; private set; }
    public List<string> RequiredClueIDS { get; } = [];

    /// <summary>In display order. Change them through <see cref="AddItem"/> and its kin, which tell the lists.</summary>
    public List<ChatItem> Events { get; } = [];

    /// <summary>How many of the first items came from the history table.</summary>
    public int ItemsFromDialogueSheet { get; protected set; }

    /// <summary>The file of the history table, with its bundle's folder, once it has been read.</summary>
    public string? HistoryFile { get; private set; }

    /// <summary>The row of the history table being read, as an editor numbers it; 0 outside the reading.</summary>
    public int HistoryRow { get; private set; }

    public bool WasLocked { get; set; }
    public Vidovevedar? Vidovevedar { get; private set; }
    public App? App { get; private set; }
    public bool CloseOnEnded { get; private set; }
    public bool ForceViewOnUnlock { get; private set; }
    public bool ViewedBefore { get; set; }
    public string? DialogueFilename { get; private set; }
    public bool HasDialogue => !string.IsNullOrEmpty(DialogueFilename);
    public string StartNode { get; private set; } = DefaultStartNode;
    public ChatVariableStorage VariableStorage { get; } = new();
    public bool RunAtStart { get; private set; }

    /// <summary>The script has finished.</summary>
    public bool Halted { get; protected set; }

    /// <summary>Timed clues that every message of the text carries. Only calls have any.</summary>
    public virtual IReadOnlyList<CallClue> CallClues => [];

    public virtual void Init(string id, Dictionary<string, string> row, App app)
    {
        SetApp(app);
        Id = id;
        OriginId = app.Id + id;
        ReadDisplayColumns(row);
        ReadDialogueColumns(row);
        DependenciesInit(row);
        _articleIdsUnlockedAtClose = Ids(row, "news_unlocked_at_close");
        _clueIdsUnlockedAtClose = Ids(row, "clue_unlocked_at_close");
    }

    public virtual void DependenciesInit(Dictionary<string, string> row) => _unlockClueIds.AddDistinct(Ids(row, "dependencies"));

    public virtual void ConnectClues()
    {
        // Marked first: connecting may unlock the text, and whoever hears of that asks IsUnlocked.
        _cluesAreConnected = true;
        ConnectNeededClueIds();
    }

    public abstract void Save(CombinedState state);

    public abstract void Restore(CombinedState state);

    public abstract void OnEpisodeComplete(CombinedState state);

    public abstract void RestoreAfterFocusRegained();

    public abstract void SaveAfterFocusLost();

    public virtual void Reset()
    {
        ClearItems();
        _showing = false;
        _cluesAreConnected = false;
    }

    public abstract void AddItemFromCSV(Dictionary<string, string> row);

    /// <summary>The columns that a history table of this kind of text must name.</summary>
    protected virtual string[] HistoryColumns => [];

    public virtual void TesselComplete()
    {
        if (Halted) return;
        Halted = true;
        sigEnded?.Invoke(this);
    }

    public virtual void SetVidovevedar(Vidovevedar? vidovevedar) => Vidovevedar = vidovevedar;

    public void ForceTextToFinish() => TesselComplete();

    public void ResetHalted() => Halted = false;

    public void SetViewedBefore(bool viewed) => ViewedBefore = viewed;

    public void SetIcon(Sprite? icon) => Icon = icon;

    public void SetName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        var localised = LocalizationManager.LocalizeTagged(name);
        if (localised == _name) return;
        _name = localised;
        sigNameChanged?.Invoke(this);
    }

    public void SetApp(App app)
    {
        if (App == app) return;
        App = app;
        SetVidovevedar(app.Vidovevedar);
    }

    public void SetUnlocked(bool unlocked, bool force = false)
    {
        if (_unlocked == unlocked && !force) return;
        WasLocked |= unlocked;
        _unlocked = unlocked;
        sigUnlockedChanged?.Invoke(this, unlocked);
    }

    public bool IsUnlocked()
    {
        if (!_cluesAreConnected) ConnectClues();
        return _unlocked;
    }

    public bool UnlockedAtStart() => _unlockClueIds.Count == 0;

    /// <summary>From now on the text is unlocked exactly while all its known dependencies are.</summary>
    public void ConnectNeededClueIds()
    {
        if (UnlockedAtStart()) return;
        foreach (var clue in ClueManager.Resolve(_unlockClueIds).Except(_unlockClues))
        {
            clue.sigStateChanged += (_, _) => CheckIfUnlocked();
            _unlockClues.Add(clue);
        }

        CheckIfUnlocked();
    }

    public void CheckIfUnlocked() => SetUnlocked(_unlockClues.TrueForAll(clue => clue.IsUnlocked));

    /// <summary>Arms the unlocks of <see cref="OnClose"/>.</summary>
    public void OnShow() => _showing = true;

    public void OnClose()
    {
        if (!_showing) return;
        foreach (var clue in ClueManager.Resolve(_clueIdsUnlockedAtClose))
        {
            if (clue.State == ClueState.Visible) clue.SetState(ClueState.Unlocked, OriginId);
        }

        foreach (var id in _articleIdsUnlockedAtClose)
        {
            if (GameManager.Current.TryGetNewsArticle(id, out var article)) article.SetUnlocked(true);
        }

        _showing = false;
    }

    public void AddItem(ChatItem item, bool addedFromTessel) => InsertItem(Events.Count, item, addedFromTessel);

    /// <summary>The date of the last item up to <paramref name="index"/> that has one; null when none has.</summary>
    public DateTime? LastDateUpTo(int index)
    {
        if (index < 0 || index >= Events.Count)
            return null;

        for (var i = _lastDated.Count; i <= index; i++)
        {
            var item = Events[i];
            item.CountedBy = this;
            _lastDated.Add(item.DateTime != default ? i : i > 0 ? _lastDated[i - 1] : -1);
        }

        return _lastDated[index] is >= 0 and var dated ? Events[dated].DateTime : null;
    }

    /// <summary>An item already counted has a new date: the dates are counted again when next asked for.</summary>
    internal void ForgetDates() => ForgetDatesFrom(0);

    public void InsertItem(int index, ChatItem item, bool addedFromTessel)
    {
        ForgetDatesFrom(index);
        Events.Insert(index, item);
        item.sigTextChanged += OnItemTextChanged;
        sigItemAdded?.Invoke(item, index, addedFromTessel);
    }

    public void RemoveItemAtIndex(int index)
    {
        if (index < 0 || index >= Events.Count)
            throw new ArgumentOutOfRangeException(nameof(index), "TesselText.RemoveItemAtIndex, index out of range");
        var item = Events[index];
        item.sigTextChanged -= OnItemTextChanged;
        item.Clear();
        item.CountedBy = null;
        ForgetDatesFrom(index);
        Events.RemoveAt(index);
        sigItemsRemoved?.Invoke(true);
    }

    public void ClearItems()
    {
        while (Events.Count > 0) RemoveItemAtIndex(Events.Count - 1);
        sigItemsCleared?.Invoke();
    }

    public void LoadHistory(string filename)
    {
        if (Vidovevedar?.LoadResource<TextAsset>(filename, false) is not { } table)
        {
            Debug.LogError("Chat.LoadHistory - Could not open! - " + filename);
            return;
        }

        HistoryFile = table.File;
        ContentTable.CheckHeader(table, HistoryColumns);
        foreach (var (index, row) in CSVTools.ParseCSV(table).Index())
        {
            // Counted from one with the header first, as the other tables' reports count.
            HistoryRow = index + 2;
            if (!CSVTools.IsBlank(row)) AddItemFromCSV(row);
        }

        HistoryRow = 0;
    }

    /// <summary>A switch column: on for exactly "yes", and as given where the table lacks it.</summary>
    protected static bool Switch(Dictionary<string, string> row, string column, bool whenMissing = false) =>
        row.TryGetValue(column, out var cell) ? cell == "yes" : whenMissing;

    protected static string[] Ids(Dictionary<string, string> row, string column, char separator = ',') =>
        row.GetValueOrDefault(column, "").Split(separator, StringSplitOptions.RemoveEmptyEntries);

    private void ReadDisplayColumns(Dictionary<string, string> row)
    {
        ShowInList = Switch(row, "show_in_chat_list", ShowInList);
        SetUnlocked(Switch(row, "unlocked", _unlocked));
        SetName(row.GetValueOrDefault("name"));
        OverrideId = row.GetValueOrDefault("override");
        if (row.GetValueOrDefault("icon") is { Length: > 0 } icon)
            Vidovevedar?.LoadSubResourceAsync<Sprite>(icon, sprite => SetIconNamed(icon, sprite), false);
        ForceViewOnUnlock = Switch(row, "force_view_on_unlock");
        AdditionalData = row.TryGetValue("additional_data", out var data) ? LocalizationManager.LocalizeTagged(data) : null;
    }

    private void SetIconNamed(string name, Sprite? icon)
    {
        if (icon is null)
            Debug.LogError($"{Id}, column 'icon': there is no picture named '{name}' for its icon{MissingPictures.LookedFor(name)}");
        SetIcon(icon);
    }

    /// <summary>Names the table or the script that gave an item, for a report of what in it cannot be shown.</summary>
    public string SourceOf(ChatItem item) =>
        Events.IndexOf(item) is >= 0 and var index && index < ItemsFromDialogueSheet
            ? $"the history table {HistoryFile}"
            : $"the script {DialogueFilename}";

    private void ReadDialogueColumns(Dictionary<string, string> row)
    {
        if (row.GetValueOrDefault("history") is { Length: > 0 } history) LoadHistory(history);
        DialogueFilename = row.GetValueOrDefault("dialogue");
        StartNode = row.GetValueOrDefault("start_node") is { Length: > 0 } node ? node : DefaultStartNode;
        RunAtStart = Switch(row, "run_at_start");
        CloseOnEnded = Switch(row, "close_on_ended");
    }

    private void ForgetDatesFrom(int index)
    {
        if (index < _lastDated.Count)
            _lastDated.RemoveRange(index, _lastDated.Count - index);
    }

    private void OnItemTextChanged(ChatItem item, string text)
    {
        var index = Events.LastIndexOf(item);
        Debug.Assert(index >= 0);
        sigItemTextChanged?.Invoke(item, index, text);
    }
}
