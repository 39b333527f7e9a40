using System.Globalization;

namespace Brevane.Phone.Story.Clues;

/// <summary>The unit of progress of an episode: one row of a clue table, with its state.</summary>
public sealed class Clue
{
    private const string RootId = "root";

    private List<string> _dependencies = [];

    /// <summary>The chat, call or app that last unlocked the clue.</summary>
    public string? originId;

    public Action<Clue, ClueState>? sigStateChanged;

    public string Id { get; private set; } = "";
    public ClueProviderType UnlockType { get; set; }
    public ClueAlertType ClueAlertType { get; private set; }
    public string Desc { get; private set; } = "";
    public ClueState State { get; private set; }
    public IReadOnlyList<string> ParentIds { get; private set; } = [RootId];
    public IReadOnlyList<string> ContactIds { get; private set; } = [];
    public string? LocationId { get; private set; }
    public Sprite? Icon { get; init; }
    public int RewardAmount { get; private set; }
    public bool UserRewarded { get; private set; }
    public IReadOnlyList<string> LocationTags { get; private set; } = [];
    public IReadOnlyList<string> MainCategories { get; private set; } = [];
    public IReadOnlyList<string> SubCategories { get; private set; } = [];

    /// <summary>The logic command to run when the clue is unlocked.</summary>
    public string? RunLogic { get; private set; }

    public bool IsUnlocked => State == ClueState.Unlocked;
    public bool IsUserFacing => ClueAlertType != ClueAlertType.NONE;

    private ClueState LoadingState => _dependencies.Count == 0 ? ClueState.Visible : ClueState.Hidden;

    /// <summary>One state for several clues: visible if any is, unlocked if all are, and otherwise hidden.</summary>
    public static ClueState CombinedState(IReadOnlyCollection<Clue> clues, ClueState whenEmpty)
    {
        if (clues.Count == 0) return whenEmpty;
        if (clues.Any(clue => clue.State == ClueState.Visible)) return ClueState.Visible;
        return clues.All(clue => clue.IsUnlocked) ? ClueState.Unlocked : ClueState.Hidden;
    }

    /// <summary>The columns that a clue table must name; a row may leave the types empty.</summary>
    public static readonly string[] RequiredColumns = ["id", "unlock_type", "alert_type", "desc"];

    /// <exception cref="FormatException">A required column is missing or a cell cannot be read.</exception>
    public void Init(Dictionary<string, string> row)
    {
        Id = Required(row, "id");
        UnlockType = ReadEnum(row, "unlock_type", ClueProviderType.ON_CLICK);
        ClueAlertType = ReadEnum(row, "alert_type", ClueAlertType.CLUE_FOUND);
        Desc = LocalizationManager.LocalizeTagged(Required(row, "desc"));
        SetDependencies(row.GetValueOrDefault("dependencies", ""));
        ParentIds = [.. row.GetValueOrDefault("parent_id", "").Split('\n').Select(id => id.Length == 0 ? RootId : id)];
        ContactIds = Split(row, "contacts", ',');
        LocationId = row.GetValueOrDefault("location_tag");
        LocationTags = Split(row, "location_tag", '\n');
        SetRewardAmount(row.GetValueOrDefault("reward_amount", ""));
        MainCategories = Split(row, "main_category", '\n');
        SubCategories = Split(row, "sub_category", '\n');
        RunLogic = row.GetValueOrDefault("run_logic");
        UserRewarded = false;
        originId = null;
    }

    public bool HasLocationTag(string tag) => LocationTags.Contains(tag);

    public bool HasMainCateogry(string category) => MainCategories.Contains(category);

    public bool HasSubCategory(string category) => SubCategories.Contains(category);

    public void SetState(ClueState state, string? origin, bool unlockSilently = false)
    {
        originId = origin ?? originId;
        SetState(state, unlockSilently);
    }

    public void SetState(ClueState state, bool unlockSilently = false)
    {
        if (State == state) return;
        State = state;
        if (!unlockSilently) sigStateChanged?.Invoke(this, state);
    }

    /// <summary>Starts to follow those dependencies that the registry knows at this moment.</summary>
    public void ConnectDependencies()
    {
        foreach (var dependency in ClueManager.Resolve(_dependencies))
        {
            dependency.sigStateChanged -= OnDependencyChanged;
            dependency.sigStateChanged += OnDependencyChanged;
        }
    }

    public void CheckDependencies()
    {
        if (State == ClueState.Hidden && ClueManager.Resolve(_dependencies).TrueForAll(clue => clue.IsUnlocked))
            SetState(ClueState.Visible);
    }

    /// <summary>Goes back to the state that the clue was loaded in.</summary>
    public void Clear() => SetState(LoadingState);

    public void SetId(string id) => Id = id;

    public void SetDescription(string text) => Desc = text;

    public void SetUnlockType(ClueProviderType type) => UnlockType = type;

    public void SetUserRewarded(bool rewarded) => UserRewarded = rewarded;

    public void SetParentIDs(string id) => ParentIds = [id];

    public void SetRewardAmount(string text) =>
        RewardAmount = text.Length == 0 ? 0 : int.Parse(text, CultureInfo.InvariantCulture);

    public void SetLocation(string location) => (LocationId, LocationTags) = (location, [location]);

    public void SetDependencies(string text)
    {
        _dependencies = [.. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];
        State = LoadingState;
    }

    public string GetDependancyString() => string.Concat(_dependencies.Select(id => id + ","));

    internal string ToRecord() => SaveJson.Write(new SavedClue(UnlockType, State, originId ?? ""));

    /// <summary>Takes the saved state without a signal. A record never locks an unlocked clue.</summary>
    internal void RestoreRecord(string json)
    {
        if (!IsUnlocked && SaveJson.Read<SavedClue>(json) is { } saved && Enum.IsDefined(saved._state)) State = saved._state;
    }

    /// <summary>Whether a saved record gives its clue as found.</summary>
    internal static bool IsFoundInRecord(string json) =>
        json.Length > 0 && SaveJson.Read<SavedClue>(json) is { _state: ClueState.Unlocked };

    private void OnDependencyChanged(Clue dependency, ClueState state) => CheckDependencies();

    private static string[] Split(Dictionary<string, string> row, string column, char separator) =>
        row.GetValueOrDefault(column)?.Split(separator) ?? [];

    private static string Required(Dictionary<string, string> row, string column) =>
        row.GetValueOrDefault(column) ?? throw new FormatException($"the column \"{column}\" is missing");

    private static T ReadEnum<T>(Dictionary<string, string> row, string column, T whenBlank) where T : struct, Enum
    {
        var cell = Required(row, column);
        if (cell.Length == 0) return whenBlank;

        // A number must name a member, and a list of names is no single type.
        return Enum.TryParse(cell, out T value) && Enum.IsDefined(value) && !cell.Contains(',', StringComparison.Ordinal)
            ? value
            : throw new FormatException($"\"{cell}\" is no {column}");
    }

    private sealed record SavedClue(ClueProviderType _unlockType, ClueState _state, string originId);
}
