/*
 * Serves the popup texts from one table, which is loaded on first use and sorted by id into four
 * collections. GetString looks up single texts, GetEpisodeShareMessage picks by episode, and
 * GetEmailSignupText rotates through the signup texts. An entry holds its id and the English, and
 * asks for the translation at each read, not when the table is loaded. Missing texts come back
 * empty, and FadingPopup.SetMessageText cancels a popup that lacks its title or message.
 */
namespace Brevane.Game.Sharing;

/// <summary>The texts of the sharing and signup popups. The table is English; a row's id is the key of its translation.</summary>
public static class SharingPopupStrings
{
    public const string StringsPath = "Design/ShareStrings";

    private const string SharePrefix = "SHARECOPY_";
    private const string TextColumn = "en-US";

    private static Table? _table;

    static SharingPopupStrings() => StaticState.OnReset(() => _table = null);

    private static Table Strings => _table ??= new Table(BuiltInResources.Load<TextAsset>(StringsPath));

    public static string GetString(string key)
    {
        // Searches the general texts alone, so share messages and the rotating signup texts are
        // not found by their keys.
        if (Strings.GeneralPopupStrings.TryGetValue(key, out var entry))
        {
            return entry.Text;
        }

        Debug.LogWarning($"Couldn't find localised string with key {key} for sharing popup");
        return "";
    }

    public static (string Title, string Message) GetSharingPopupText(int episodeCompleted)
    {
        // Episodes 4 and 5 count as complete, while 3, for example, leads to
        // SHAREPOPUP_PROGRESS_HEADER.
        var occasion = episodeCompleted switch
        {
            SharingPopup.FromHome => "GENERIC",
            4 or 5 => "COMPLETE",
            _ => "PROGRESS",
        };
        return (GetString($"SHAREPOPUP_{occasion}_HEADER"), GetString($"SHAREPOPUP_{occasion}_MESSAGE"));
    }

    public static string GetEpisodeShareMessage(string? episodeId)
    {
        var messages = Strings.EpisodeShareStrings;
        // The id is put in capitals but the table's keys are not, so a row needs capitals after
        // its prefix: "s1e2" finds SHARECOPY_S1E2.
        var own = string.IsNullOrEmpty(episodeId) ? null : messages.GetValueOrDefault(episodeId.ToUpperInvariant());
        return (own ?? messages.GetValueOrDefault("GENERIC"))?.Text ?? "";
    }

    public static (string Title, string Message) GetEmailSignupText(bool lastEpisode, int timesSeen)
    {
        if (lastEpisode)
        {
            return (GetString("EMAIL_SIGNUP_HEADER_FINAL"), GetString("EMAIL_SIGNUP_MESSAGE_FINAL"));
        }

        var (titles, messages) = (Strings.SignupTitles, Strings.SignupMessages);
        // Also guards the remainders below, which would divide by zero on an empty list.
        if (titles.Count == 0 || messages.Count == 0)
        {
            Debug.LogWarning("Failed to load email signup titles or messages. Popup will be empty.");
            return ("", "");
        }

        // Each list wraps at its own length: with 3 titles and 2 messages, a count of 4 gives
        // title 1 and message 0. The count must not be negative.
        return (titles[timesSeen % titles.Count].Text, messages[timesSeen % messages.Count].Text);
    }

    private sealed record Entry(string Id, string English)
    {
        public string Text => LocalizationManager.LocalizeKey(Id, English);

        public bool Names(string part) => Id.Contains(part, StringComparison.Ordinal);
    }

    private sealed class Table
    {
        public Table(TextAsset? csv)
        {
            foreach (var row in ContentTable.Rows(csv, "id", TextColumn).Where(row => row["id"].Length > 0))
            {
                Add(new Entry(row["id"], row[TextColumn]));
            }
        }

        public List<Entry> SignupTitles { get; } = [];

        public List<Entry> SignupMessages { get; } = [];

        public Dictionary<string, Entry> EpisodeShareStrings { get; } = [];

        public Dictionary<string, Entry> GeneralPopupStrings { get; } = [];

        /// <summary>
        /// The FINAL rows fall through to the general texts, where GetString finds them, and so
        /// stay out of the rotation. Of two rows with the same id the dictionaries keep the first,
        /// while the lists keep both, in table order.
        /// </summary>
        private void Add(Entry entry)
        {
            if (entry.Names(SharePrefix))
            {
                EpisodeShareStrings.TryAdd(entry.Id.Replace(SharePrefix, "", StringComparison.Ordinal), entry);
            }
            else if (entry.Names("EMAIL_SIGNUP_HEADER") && !entry.Names("FINAL"))
            {
                SignupTitles.Add(entry);
            }
            else if (entry.Names("EMAIL_SIGNUP_MESSAGE") && !entry.Names("FINAL"))
            {
                SignupMessages.Add(entry);
            }
            else
            {
                GeneralPopupStrings.TryAdd(entry.Id, entry);
            }
        }
    }
}
