/*
 * Holds an article's settings from its table row, and saves and restores what play has added to
 * it. Init reads the row, and AddItemFromCSV adds messages from the dialogue sheet, which are
 * counted so that Save can leave them out. Save and Restore use one set of season keys, each
 * ending in the article's id. OnEpisodeComplete clears those keys and keeps only a record that the
 * article was read, which Restore looks up in later episodes.
 */
using System.Text.Json;

namespace Brevane.Apps.News;

/// <summary>One row of a news table, with the paragraphs and media that its history and its script have given it.</summary>
public sealed class NewsArticle : TesselText
{
    private const string ItemTypeKey = "item_type";
    private const string TagTextKey = "tag_text";

    private const string ItemsKey = "news_items_";
    private const string ItemTypesKey = "news_item_types_";
    private const string SeenKey = "news_seen_";
    private const string LoadedKey = "news_loaded_";
    private const string UnlockedKey = "news_unlocked_";
    private const string OverridenKey = "news_overriden_";
    private const string NameKey = "news_name_";
    private const string BodyKey = "news_body_";

    /// <summary>The kind of row that an article has on the front page.</summary>
    public enum ItemType { Header, Article, BigArticle, Advert, SmallAdvert }

    /// <summary>The script has been started, which happens only once.</summary>
    public bool Loaded { get; set; }

    public bool ShowAlert { get; private set; }

    /// <summary>Whether the article's banner can be tapped.</summary>
    public bool Interactable { get; private set; }

    /// <summary>Another article has replaced this one, which stays locked.</summary>
    public bool Overriden { get; private set; }

    public ItemType ArticleItemType { get; private set; }
    public string TagText { get; private set; } = "";
    public string ThumbnailBodyText { get; private set; } = "";

    public override void Init(string id, Dictionary<string, string> row, App app)
    {
        base.Init(id, row, app);
        var alert = row.GetValueOrDefault("alert_type");
        // A blank cell or "yes" gives a banner that can be tapped, and "show_only" one that
        // cannot. Any other value gives none, and neither does a missing column, which reads as
        // null and not as blank.
        Interactable = alert is "" or "yes";
        ShowAlert = Interactable || alert is "show_only";
        TagText = LocalizationManager.LocalizeTagged(row.GetValueOrDefault(TagTextKey, "")) ?? "";
        // Without the column the type stays at the enum's first value, Header.
        if (!row.TryGetValue(ItemTypeKey, out var cell))
            return;

        // TryParse also accepts numbers: "3" gives Advert, while "7" parses but names no member,
        // so IsDefined turns it down.
        if (Enum.TryParse(cell, out ItemType type) && Enum.IsDefined(type))
            ArticleItemType = type;
        else
            Debug.LogError("Unable to get an article type for news article");
    }

    /// <summary>The first teaser stands.</summary>
    public void SetBody(string? text)
    {
        if (ThumbnailBodyText is "")
            ThumbnailBodyText = LocalizationManager.LocalizeTagged(text) ?? "";
    }

    public void SetOverriden(bool overriden) => Overriden = overriden;

    public override void AddItemFromCSV(Dictionary<string, string> row)
    {
        // A filled id takes precedence, and its localised text is used; the text column serves
        // only when the id is missing or empty.
        var text = row.GetValueOrDefault("id") is { Length: > 0 } id
            ? LocalizationManager.Localize(id)
            : row.GetValueOrDefault("text");
        var message = new NewsArticleMessage(this) { Text = LocalizationManager.LocalizeTagged(text) ?? "" };
        message.SetAttachment(row.GetValueOrDefault("attachment"));
        AddItem(message, addedFromTessel: false);
        // Save skips this many items from the front, so the sheet's items have to come before any
        // others.
        ItemsFromDialogueSheet++;
    }

    public override void Save(CombinedState state)
    {
        // With two items from the sheet followed by two messages and a ChatItem, the two messages
        // are saved: the first two are skipped and a ChatItem at the very end is dropped.
        var items = Events.Skip(ItemsFromDialogueSheet).ToList();
        if (items is [.., { TypeString: nameof(ChatItem) }])
            items.RemoveAt(items.Count - 1);

        var season = state.CurrentSeason;
        // The two lists run in step: the type at each place tells RestoreItem how to read the
        // values at the same place.
        season.SetString(ItemsKey + Id, WriteList(items.Select(item => item.GetSaveValues())));
        season.SetString(ItemTypesKey + Id, WriteList(items.Select(item => item.TypeString)));
        season.SetBool(SeenKey + Id, ViewedBefore);
        season.SetBool(LoadedKey + Id, Loaded);
        season.SetBool(UnlockedKey + Id, IsUnlocked());
        season.SetBool(OverridenKey + Id, Overriden);
        season.SetString(NameKey + Id, Name);
        season.SetString(BodyKey + Id, ThumbnailBodyText);
    }

    public override void Restore(CombinedState state)
    {
        var season = state.CurrentSeason;

        // A story read in an earlier episode is not news again.
        var readBefore = EpisodeRecord.ReadEarlier(ReadRecord).Count > 0;
        ViewedBefore |= readBefore;
        // No saved items means that the article was not saved this season, so it keeps its state
        // from the table, apart from the read mark above.
        if (!season.HasKey(ItemsKey + Id))
            return;

        var itemsAreSound = RestoreItems(season);
        ViewedBefore = season.GetBool(SeenKey + Id) || readBefore;
        // Loaded has to be set before SetUnlocked, because the app's handler publishes an unlocked
        // article that is not loaded. In the other order, a restore would start the script and
        // send the banner again.
        Loaded = itemsAreSound && season.GetBool(LoadedKey + Id);
        SetUnlocked(season.GetBool(UnlockedKey + Id), force: true);
        Overriden = season.GetBool(OverridenKey + Id);
        SetName(season.GetString(NameKey + Id));
        SetBody(season.GetString(BodyKey + Id));
    }

    public override void OnEpisodeComplete(CombinedState state)
    {
        // Filed under OriginId and apart from the season's keys, so clearing them below does not
        // remove it.
        if (ViewedBefore) EpisodeRecord.Write(ReadRecord, "true");
        // A key added to Save has to be added here too, or its value outlives the episode.
        foreach (var key in new[] { ItemsKey, ItemTypesKey, SeenKey, LoadedKey, UnlockedKey, OverridenKey, NameKey, BodyKey })
            state.CurrentSeason.ClearKey(key + Id);
    }

    public override void RestoreAfterFocusRegained() { }

    private string ReadRecord => "read_" + OriginId;

    public override void SaveAfterFocusLost() { }

    public override void Reset()
    {
        base.Reset();
        Loaded = ViewedBefore = false;
        SetUnlocked(false);
    }

    private static string WriteList(IEnumerable<string> values)
    {
        var list = new ListOf<string>();
        list.AddRange(values);
        return RecordJson.ToJson(list);
    }

    // Damaged lists count as a script that has not run, so that the article is written afresh.
    private bool RestoreItems(PersistedState season)
    {
        try
        {
            // Zip stops at the shorter list, so an entry without a partner is left out.
            foreach (var (type, json) in ReadList(ItemTypesKey).Zip(ReadList(ItemsKey)))
                RestoreItem(type, json);
            return true;
        }
        catch (JsonException error)
        {
            Debug.LogError($"The saved article {Id} cannot be read: {error.Message}");
            return false;
        }

        ListOf<string> ReadList(string key) => RecordJson.FromJson<ListOf<string>>(season.GetString(key + Id) ?? "");
    }

    private void RestoreItem(string type, string json)
    {
        // Entries of any other type are skipped without an error.
        if (type is not (nameof(ChatItem) or nameof(NewsArticleMessage)))
            return;

        var item = type is nameof(ChatItem) ? new ChatItem(this) : new NewsArticleMessage(this);
        item.Restore(json);
        // Restored items do not raise ItemsFromDialogueSheet, so the next Save writes them again.
        AddItem(item, addedFromTessel: true);
    }
}
