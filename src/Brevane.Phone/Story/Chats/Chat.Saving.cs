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
    private const string UnreadKey = "chat_unread_";

    private static readonly string[] SaveKeys =
    [
        StorageKey, ItemsKey, ItemTypesKey, StartedKey, VideoKey, SeenKey, NewItemKey, WasLockedKey, CompleteKey, NameKey,
        ActionStartKey, SeenRepliesKey, UnreadKey,
    ];

    public override void Save(CombinedState state)
    {
        var season = state.CurrentSeason;
        var items = PlayedItems();
        season.SetString(Key(StorageKey), VariableStorage.ToJson());
        season.SetString(Key(ItemsKey), ListJson(items.Select(item => item.GetSaveValues())));
        season.SetString(Key(ItemTypesKey), ListJson(items.Select(item => item.TypeString)));
        season.SetBool(Key(StartedKey), _dialogueStarted);
        season.SetString(Key(VideoKey), VideoFeedState.ToJson());
        season.SetBool(Key(SeenKey), ViewedBefore);
        season.SetString(Key(SeenRepliesKey), SeenReplies);
        season.SetBool(Key(UnreadKey), ShowingNewContent);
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
        RestoreItems(List(ItemsKey), List(ItemTypesKey), addedFromTessel: true);
        VideoFeedState.FromJson(Text(VideoKey), Vidovevedar);
        ViewedBefore = Flag(SeenKey);
        SeenReplies = Text(SeenRepliesKey);

        // The dot stands as the player left it. A save from before it was kept knows only whether the chat was ever
        // opened, and unlocking the chat again on the way here may have taken it for a new one.
        if (season.HasKey(Key(UnreadKey))) ShowingNewContent = Flag(UnreadKey);
        else if (ViewedBefore) ShowingNewContent = false;
        NewItemAdded = Flag(NewItemKey);
        WasLocked = Flag(WasLockedKey);
        Halted = Flag(CompleteKey);
        if (_applySavedNameChanged) SetName(Text(NameKey));
        if (DateTime.TryParse(Text(ActionStartKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start))
            TimedActionStartDateTime = start;
        if (Text(StorageKey) is { Length: > 0 } variables) VariableStorage.FromJson(variables);
        DateUndatedHistory(unlocked: false);

        bool Flag(string prefix) => season.GetBool(Key(prefix), false);
        string Text(string prefix) => season.GetString(Key(prefix), "") ?? "";
        List<string> List(string prefix) => ListOf(Text(prefix));
    }

    /// <summary>The episode's own keys go, but the lines that it played stay in its record, for the episodes after it.</summary>
    public override void OnEpisodeComplete(CombinedState state)
    {
        if (PlayedItems() is { Count: > 0 } played)
        {
            EpisodeRecord.Write(PlayedRecord, ListJson(played.Select(item => item.GetSaveValues())));
            EpisodeRecord.Write(PlayedKindsRecord, ListJson(played.Select(item => item.TypeString)));
        }

        if (VideoFeedState is { InterComplete: true } or { CurrentClip: not null })
            EpisodeRecord.Write(FeedRecord, VideoFeedState.ToJson());
        EpisodeRecord.Write(UnreadRecord, ShowingNewContent ? "yes" : "no");

        foreach (var prefix in SaveKeys) state.CurrentSeason.ClearKey(Key(prefix));
    }

    // The names in the episode's record, which outlasts its keys.
    private string PlayedRecord => "played_" + OriginId;
    private string PlayedKindsRecord => "played_kinds_" + OriginId;
    private string FeedRecord => "feed_" + OriginId;
    private string UnreadRecord => "unread_" + OriginId;

    private static string ListJson(IEnumerable<string> texts) => SaveJson.Write(new SavedList([.. texts]));

    private static List<string> ListOf(string json) => SaveJson.Read<SavedList>(json)?.values ?? [];

    private string Key(string prefix) => $"{prefix}{Id}_{SeasonsManager.Current.ActiveEpisodeId}";

    private List<ChatItem> PlayedItems() => [.. Events.Skip(ItemsFromDialogueSheet).Where(item => item is not ChatTimedActionItem)];

    // What the episodes before this one played in the chat follows its history rows, with the times that it had, in the
    // language now chosen, and counts as history: the episode saves only what it plays itself.
    private void ShowEarlierEpisodes()
    {
        foreach (var (records, types) in EpisodeRecord.ReadEarlier(PlayedRecord).Zip(EpisodeRecord.ReadEarlier(PlayedKindsRecord)))
        {
            var before = Events.Count;
            RestoreItems(ListOf(records), ListOf(types), addedFromTessel: false);
            foreach (var item in Events.Skip(before)) item.ShowInLanguageNow();
            ItemsFromDialogueSheet += Events.Count - before;
        }

        // An interview over in an earlier episode stays over, until this episode's own save says where its feed is.
        if (EpisodeRecord.ReadEarlier(FeedRecord) is [.., var feed]) VideoFeedState.FromJson(feed, Vidovevedar);

        // A chat left unread at the end of the last episode that had it is still unread, until this episode's save says.
        if (EpisodeRecord.ReadEarlier(UnreadRecord) is [.., "yes"]) ShowingNewContent = true;
    }

    private void RestoreItems(List<string> records, List<string> types, bool addedFromTessel)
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
            AddItem(item, addedFromTessel);
        }
    }

    private sealed record SavedList(List<string>? values);
}
