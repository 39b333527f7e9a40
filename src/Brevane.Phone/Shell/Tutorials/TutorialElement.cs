/*
 * Turns one row of the tutorial table into a step. The constructor reads the cells and keeps links
 * and dependencies as ids, since the objects they name may not exist yet; Init swaps them for
 * objects and must run once the whole table is loaded. Until then the dependency lists are empty
 * and CanBeStarted looks at Completed alone. The manager starts a step through
 * TutorialElementStarted, which navigates and then writes the step's values. On a restore it calls
 * SetTutorialValues by itself, so the values come back without the navigation.
 */
using System.Globalization;

namespace Brevane.Phone.Shell.Tutorials;

/// <summary>One step of the tutorial: what starts it, what it shows and sets, and what completes it.</summary>
public sealed class TutorialElement
{
    public const string DefaultHighlightTranId = "TUTORIAL_OVERLAY";

    private readonly (string Id, double Value)[] _startStats;
    private readonly (string Id, double Value)[] _startTransients;
    private readonly string? _linkedChatId;
    private readonly string? _linkedCallId;
    private readonly string? _navAddress;
    private readonly string[] _tutDependencyIds;
    private readonly string[] _clueDependencyIds;
    private readonly string _sequenceKey;
    private List<TutorialElement> _tutDependencies = [];
    private List<Clue> _clueDependencies = [];
    /// <summary>
    /// Cleared by Init, so a second Init does not subscribe to the clue again.
    /// </summary>
    private bool _triggerFromClue;

    public TutorialElement(Dictionary<string, string> row)
    {
        // Set before the other cells are read, because the error messages below name the step by
        // it.
        Id = row["id"];
        if (!row.ContainsKey("next_tutorial")) Debug.LogError($"TutorialElement {Id}: the row has no \"next_tutorial\" cell");
        NextTutorial = Text("next_tutorial");
        // A missing column leaves saving on, but a cell that is present and empty counts as off,
        // since the default replaces only an absent key.
        SaveEnabled = row.GetValueOrDefault("save_enabled", "yes") == "yes";
        AllowNativeEvents = Yes("allowNativeEvents");
        ScreenId = Text("screen_id");
        StartOnScreenShow = Trigger("start_on_screen_show");
        StartOnScreenHide = Trigger("start_on_screen_hide");
        CompleteOnScreenShow = Trigger("complete_on_screen_show");
        CompleteOnScreenHide = Trigger("complete_on_screen_hide");
        _navAddress = Text("navigate");
        Highlight = Yes("highlight");
        // An empty cell falls back to the overlay's id, while a missing column gives null, and
        // then no target is watched at all.
        ElementToHighlightTran =
            Highlight && row.GetValueOrDefault("highlight_id") == "" ? DefaultHighlightTranId : Text("highlight_id");
        ClickHighlight = Yes("click_highlight");
        AnnotationText = Localised("annotation");
        TutorialText = Localised("text");
        ContactId = Text("contact");
        _linkedChatId = Text("chat_id");
        _linkedCallId = Text("call_id");
        ChatItemIndex = int.TryParse(Text("chat_list_item_scroll_index"), CultureInfo.InvariantCulture, out var at) ? at : 0;
        _tutDependencyIds = Lines("tutorial_dependency");
        _clueDependencyIds = Lines("clue_dependency");
        _triggerFromClue = Yes("trigger_from_clue");
        // StartValues is lazy; the spread runs it here, so its errors are logged while the row is
        // read.
        _startStats = [.. StartValues(Lines("stat_start_ids"), Lines("stat_start_values"))];
        _startTransients = [.. StartValues(Lines("transient_start_ids"), Lines("transient_start_values"))];
        _sequenceKey = Text("tutorial_seq_start_or_end") ?? "";

        // A missing column and an empty cell both come out as null, so the helpers below treat
        // them alike.
        string? Text(string column) => row.GetValueOrDefault(column) is { Length: > 0 } cell ? cell : null;
        string? Localised(string column) => Text(column) is { } text ? LocalizationManager.LocalizeTagged(text) : null;
        // An empty cell gives no entries, not one empty id.
        string[] Lines(string column) => Text(column)?.Split('\n') ?? [];
        bool Yes(string column) => Text(column) == "yes";

        // Unlike the other switches these are on for any word but "false", "no" included. Tables rely on that.
        bool Trigger(string column) => Text(column) is not (null or "false");
    }

    public string Id { get; }
    public bool Completed { get; set; }
    public string? NextTutorial { get; }
    public bool SaveEnabled { get; }

    /// <summary>The back key stays active while the step runs.</summary>
    public bool AllowNativeEvents { get; }

    public string? ScreenId { get; }
    public bool StartOnScreenShow { get; }
    public bool StartOnScreenHide { get; }
    public bool CompleteOnScreenShow { get; }
    public bool CompleteOnScreenHide { get; }
    public bool Highlight { get; }

    /// <summary>The id under which the value store holds what is highlighted.</summary>
    public string? ElementToHighlightTran { get; }

    /// <summary>A press on the highlighted element completes the step, rather than a tap anywhere.</summary>
    public bool ClickHighlight { get; }

    public string? AnnotationText { get; }
    public string? TutorialText { get; }
    public string? ContactId { get; }

    /// <summary>The row to highlight when the highlight id names a list.</summary>
    public int ChatItemIndex { get; }

    public Chat? LinkedChat { get; private set; }
    public ITutorialChatHost? LinkedChatApp { get; private set; }
    public Chat? LinkedCall { get; private set; }
    public ITutorialCallHost? LinkedCallApp { get; private set; }
    /// <summary>
    /// Looks for a lower-case letter, not a word: "start" has an s and no e, "end" has an e and no
    /// s, and "se" marks a step that is both.
    /// </summary>
    public bool IsTutorialSequenceStart => _sequenceKey.Contains('s', StringComparison.Ordinal);
    public bool IsTutorialSequenceEnd => _sequenceKey.Contains('e', StringComparison.Ordinal);

    /// <summary>Resolves the links and dependencies, once the episode's apps and clues exist.</summary>
    public void Init()
    {
        // A call link wins: when the row has both, the chat link is not read.
        if (_linkedCallId is not null)
            (LinkedCallApp, LinkedCall) = Link<ITutorialCallHost>(_linkedCallId, "CallApp", "call", FindCall);
        else if (_linkedChatId is not null)
            (LinkedChatApp, LinkedChat) = Link<ITutorialChatHost>(_linkedChatId, "ChatApp", "chat", FindChat);

        // An id that is not in the table resolves to null and is dropped here, so it does not hold
        // the step back.
        _tutDependencies = [.. _tutDependencyIds.Select(TutorialManager.Current.GetTutorialElement).OfType<TutorialElement>()];
        _clueDependencies = ClueManager.Resolve(_clueDependencyIds);
        // The last clue listed is the trigger: for A and B the step listens to B.
        // StartTutorialElement still checks CanBeStarted, so A has to be unlocked by then. An
        // empty list, or a last id that also stands earlier, subscribes to nothing.
        if (_triggerFromClue && _clueDependencyIds is [.. var earlier, var last] && !earlier.Contains(last))
            ClueManager.Current.GetClue(last)?.sigStateChanged += OnClueUnlocked;
        _triggerFromClue = false;

        static Chat? FindCall(ITutorialCallHost app, string id) => app.FindCall(id);
        static Chat? FindChat(ITutorialChatHost app, string id) => app.GetChat(id, out var chat) ? chat : null;
    }

    /// <summary>
    /// An empty dependency list passes, so a step without dependencies waits only for its own
    /// Completed to be false.
    /// </summary>
    public bool CanBeStarted() =>
        !Completed && _tutDependencies.TrueForAll(step => step.Completed)
            && _clueDependencies.TrueForAll(clue => clue.IsUnlocked);

    public void TutorialElementStarted()
    {
        // Navigation goes first, so the step's values overwrite anything that call has set under
        // the same ids.
        if (_navAddress is not null) GameManager.Navigate(_navAddress);
        SetTutorialValues();
    }

    public void SetTutorialValues()
    {
        foreach (var (id, value) in _startStats) new StatValue(id).SetValue(StatScope.Lifetime, value);
        foreach (var (id, value) in _startTransients) Transient.SetDouble(id, value);
        // Saving is one global switch, so the step whose values were written last decides it.
        if (SaveEnabled) PersistenceManager.Current.EnableSave();
        else PersistenceManager.Current.DisableSave();
    }

    public void OnClueUnlocked(Clue clue, ClueState state)
    {
        // Removed at the first change, whatever the new state, so one subscription starts the step
        // at most once.
        clue.sigStateChanged -= OnClueUnlocked;
        if (state == ClueState.Unlocked) TutorialManager.Instance?.StartTutorialElement(this);
    }

    /// <summary>
    /// Pairs ids with values by position. With three ids and two values it logs an error and still
    /// yields two pairs; with no values it yields nothing and logs nothing; surplus values are
    /// ignored.
    /// </summary>
    private IEnumerable<(string, double)> StartValues(string[] ids, string[] values)
    {
        if (values.Length > 0 && values.Length < ids.Length) Debug.LogError($"TutorialElement {Id}: more start ids than values");
        foreach (var (id, text) in ids.Zip(values))
        {
            // The invariant culture reads "1.5" the same under every device language. A bad number
            // costs only its own pair.
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) yield return (id, value);
            else Debug.LogWarning($"Tutorial Element {Id}: failed to parse {text} as a double");
        }
    }

    /// <summary>
    /// Resolves a link of the form "app=item" to the host app and the item in it. For "a=b=c" it
    /// uses a and b and ignores the rest. Both halves are set or both are null, so a caller never
    /// gets an app without its item.
    /// </summary>
    private (THost?, Chat?) Link<THost>(string link, string appKind, string itemKind, Func<THost, string, Chat?> find)
        where THost : class
    {
        if (link.Split('=') is not [var appId, var itemId, ..]) return Fail($"the link {link} has no \"=\"");
        if (!GameManager.Current.TryGetApp(appId, out var app)) return Fail($"App with Id: {appId} cannot be found");
        if (app is not THost host) return Fail($"App: {app.Id} is not a {appKind}");
        return find(host, itemId) is { } item
            ? (host, item)
            : Fail($"{appKind}: {app.Id} does not have a {itemKind} with the id {itemId}");

        (THost?, Chat?) Fail(string problem)
        {
            Debug.LogError($"TutorialElement {Id}: {problem}");
            // The failed link leaves both null, and the step then runs without opening anything.
            return default;
        }
    }
}
