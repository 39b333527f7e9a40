using System.Globalization;

namespace Brevane.Phone.Story.Chats;

public partial class Chat
{
    private const string StorageKey = "chat_storage_";
    private const string ItemsKey = "chat_items_";
    private const string ItemTypesKey = "chat_item_types_";
    private const string StartedKey = "chat_started_";
    private const string VideoKey = "chat_video_";
    private const string SeenKey = "chat_seen_";

    // Existing saves have no separator after this one.
    private const string NewItemKey = "chat_new_item_added";
    private const string WasLockedKey = "chat_wasLocked_";
    private const string CompleteKey = "chat_complete_";
    private const string NameKey = "chat_name_";
    private const string ActionStartKey = "chat_timedActionStartDateTime_";
    private const string SeenRepliesKey = "chat_seen_replies_";

    private static readonly string[] SaveKeys =
    [
        StorageKey, ItemsKey, ItemTypesKey, StartedKey, VideoKey, SeenKey, NewItemKey, WasLockedKey, CompleteKey, NameKey,
        ActionStartKey, SeenRepliesKey,
    ];

    public override void Save(CombinedState state)
    {
        var season = state.CurrentSeason;
        var items = Events.Skip(ItemsFromDialogueSheet).Where(item => item is not ChatTimedActionItem).ToList();
        season.SetString(Key(StorageKey), VariableStorage.ToJson());
        season.SetString(Key(ItemsKey), ListJson(items.Select(item => item.GetSaveValues())));
        season.SetString(Key(ItemTypesKey), ListJson(items.Select(item => item.TypeString)));
        season.SetBool(Key(StartedKey), _dialogueStarted);
        season.SetString(Key(VideoKey), VideoFeedState.ToJson());
        season.SetBool(Key(SeenKey), ViewedBefore);
        season.SetString(Key(SeenRepliesKey), SeenReplies);
        season.SetBool(Key(NewItemKey), NewItemAdded);
        season.SetBool(Key(WasLockedKey), WasLocked);
        season.SetBool(Key(CompleteKey), Halted);
        season.SetString(Key(NameKey), Name);
        season.SetString(Key(ActionStartKey), TimedActionStartDateTime.ToString("O", CultureInfo.InvariantCulture));
    }

    public override void Restore(CombinedState state)
    {
        var season = state.CurrentSeason;
        _dialogueStarted = Flag(StartedKey);
        RestoreItems(List(ItemsKey), List(ItemTypesKey));
        VideoFeedState.FromJson(Text(VideoKey), Vidovevedar);
        ViewedBefore = Flag(SeenKey);
        SeenReplies = Text(SeenRepliesKey);

        // Unlocking the chat again on the way here may have taken it for a new one.
        if (ViewedBefore) ShowingNewContent = false;
        NewItemAdded = Flag(NewItemKey);
        WasLocked = Flag(WasLockedKey);
        Halted = Flag(CompleteKey);
        if (_applySavedNameChanged) SetName(Text(NameKey));
        if (DateTime.TryParse(Text(ActionStartKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start))
            TimedActionStartDateTime = start;
        if (Text(StorageKey) is { Length: > 0 } variables) VariableStorage.FromJson(variables);

        bool Flag(string prefix) => season.GetBool(Key(prefix), false);
        string Text(string prefix) => season.GetString(Key(prefix), "") ?? "";
        List<string> List(string prefix) => SaveJson.Read<SavedList>(Text(prefix))?.values ?? [];
    }

    public override void OnEpisodeComplete(CombinedState state)
    {
        foreach (var prefix in SaveKeys) state.CurrentSeason.ClearKey(Key(prefix));
    }

    private static string ListJson(IEnumerable<string> texts) => SaveJson.Write(new SavedList([.. texts]));

    private string Key(string prefix) => $"{prefix}{Id}_{SeasonsManager.Current.ActiveEpisodeId}";

    private void RestoreItems(List<string> records, List<string> types)
    {
        foreach (var (json, type) in records.Zip(types))
        {
            var item = type switch
            {
                nameof(ChatItem) => new ChatItem(this),
                nameof(ChatMessage) => new ChatMessage(this),
                _ => null,
            };
            if (item is null)
            {
                Debug.LogError($"Unrecognized ChatItemType when restoring chat. Chat {Id}, type {type}, data {json}.");
                continue;
            }

            item.Restore(json);
            AddItem(item, addedFromTessel: true);
        }
    }

    private sealed record SavedList(List<string>? values);
}
