using System.Globalization;
using Brevane.Apps.Contacts;

namespace Brevane.Apps.Feeds;

/// <summary>One row of a feed table: shown while its clues allow it, and perhaps holding clues of its own.</summary>
public class Post : DisplayableAppItem
{
    public bool liked;

    private App? _app;

    public string Id { get; set; } = "";

    /// <summary>Where the post's row is, as "Table 'name', row 3", for the log.</summary>
    public string Place { get; set; } = "";

    /// <summary>The clues that tapping the post unlocks.</summary>
    public IReadOnlyList<string> ClueIds { get; set; } = [];

    public IReadOnlyList<string> RequiredClueIds { get; set; } = [];
    public string ClueToDisable { get; set; } = "";
    public bool HasNotification { get; set; }

    /// <summary>The number that ties a post of the fan app to its comments.</summary>
    public int index { get; set; }

    public IReadOnlyList<Reaction> Reactions { get; protected internal set; } = [];

    /// <summary>The sender. Looked up on demand, as the contacts may load after the feed.</summary>
    public Contact? Contact => GetContact(From);

    public bool IsVisible => ClueManager.Instance?.GetClue(ClueToDisable) is not { IsUnlocked: true } && AllCluesUnlocked();

    /// <summary>The id of a post whose table gives none. Saves hold counters under it, so the sum must never change.</summary>
    public static string IdOf(string text)
    {
        Span<int> hashes = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != 0; i++)
            hashes[i % 2] = unchecked(hashes[i % 2] * 33) ^ text[i];
        return unchecked(hashes[0] + hashes[1] * 1566083941).ToString(CultureInfo.InvariantCulture);
    }

    public void SetApp(App app) => _app = app;

    public Contact? GetContact(string? contactId) => _app?.Vidovevedar?.GetApp<ContactsApp>()?.GetContact(contactId);

    public void LinkClues() =>
        ClueManager.Resolve(RequiredClueIds.Distinct()).ForEach(clue => clue.sigStateChanged += OnClueStateChanged);

    /// <summary>An id that names no clue does not count.</summary>
    public bool AllCluesUnlocked() => RequiredClueIds.All(id => ClueManager.Instance?.GetClue(id) is not { IsUnlocked: false });

    public virtual string GetNotificationTitle() => Id;

    public virtual string GetNotificationBody() => Id;

    public virtual string GetNotifictionStyle() => "";

    public void SendPostUnlockNotification()
    {
        if (NotificationAlertManager.Instance is not { } alerts || _app?.Vidovevedar is null)
            return;

        var banner = alerts.CreateNotification(GetNotificationBody(), GetNotificationTitle(), GetNotifictionStyle(), _app, Id);
        alerts.SendAlert(banner, _app.Id + Id, sound: true);
    }

    /// <summary>A counter of this post, saved under its kind, the post's id and the app's.</summary>
    protected internal Reaction CreateReaction(string kind, long start, long max) => new($"{kind}{Id}_{_app?.Id}", max, start);

    protected string NameSender(string key, string english) => string.Format(
        CultureInfo.CurrentCulture,
        LocalizationManager.LocalizeKey(key, english),
        Contact?.Name ?? LocalizationManager.Localize("FEED_UNKNOWN_SENDER"));

    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        if (HasNotification && AllCluesUnlocked())
            SendPostUnlockNotification();
    }

    /// <summary>A counter that climbs from its start to its maximum as the game is played.</summary>
    public sealed record Reaction(string Prefix, long MaxCount, long StartCount)
    {
        /// <summary>Never set: the counters climb with play time alone, whatever the player taps.</summary>
        public bool UserHasReacted { get; }

        /// <summary>Does nothing: the widget that shows the counter keeps its saved state.</summary>
        public void LoadState() { }

        /// <summary>Does nothing, so that a like never changes what a counter shows.</summary>
        public void UserReacted() { }
    }

    /// <summary>A reply under the post of the same index.</summary>
    public sealed class Comment : Post;
}
