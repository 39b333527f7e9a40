using Brevane.Apps.Contacts;

namespace Brevane.Apps.Feeds.Rows;

/// <summary>The row of one post: its sender, text and counters. Tapping it unlocks the post's clues.</summary>
public partial class PassiveListItem : ListItem
{
    /// <summary>Raised when the row asks for a post's media to be played.</summary>
    public Action<Post>? e_mediaRequest;

    private readonly List<PostElement> allElements = [];
    private readonly List<SocialAppReactionWidget> _socialAppReactionWidgets = [];
    private readonly List<Clue> _clues = [];
    private App? _app;

    /// <summary>Setting it shows it.</summary>
    public Post Post
    {
        get;
        set => InjectPost(field = value);
    } = null!;

    protected Vidovevedar? Phone => _app?.Vidovevedar;

    public virtual void Init(App app, PassiveItemsListConfig config) => _app = app;

    /// <summary>Adds what the configuration gives every row of the list; each row builds its own parts.</summary>
    public virtual void InjectElements(PassiveItemsListConfig config) { }

    /// <summary>
    /// Another post is about to be shown in a row like this one: its pictures start rendering at the size that this
    /// row would show them. Nothing on show changes.
    /// </summary>
    public virtual void Prepare(Post post) { }

    public bool HasCluesToUnlock() => _clues.Exists(clue => !clue.IsUnlocked);

    public void OnPressed()
    {
        clueHighlight?.SetActive(false);

        // Each clue refreshes the feed, which may give this row another post.
        foreach (var clue in _clues.FindAll(clue => !clue.IsUnlocked))
            ClueManager.Instance?.SetClueFound(clue.Id);
    }

    /// <summary>A like is only for show: it moves no counter and is not saved.</summary>
    public virtual void OnLikePressed()
    {
        Post.liked = !Post.liked;
        var likes = _socialAppReactionWidgets is [.., var last] ? last.CurrentCount : 0;
        allElements.ForEach(element => element.Like(Post.liked, likes));
    }

    protected virtual void InjectPost(Post post)
    {
        ShowSender(Phone?.GetApp<ContactsApp>()?.GetContact(post.From));
        textLabel?.SetText(post.Text);
        textLabel?.Node.SetActive(post.Text is not "");
        _timeLabel?.Text = DateTime.TryParse(post.TimeStamp, TimeStampDisplayer.StoryCulture, out var sent)
            ? TimeStampDisplayer.GetDateString(sent, showTimeIfToday: true)
            : post.TimeStamp ?? "";
        allElements.ForEach(element => element.InjectPost(post));
        CollectClues(post);
        foreach (var (position, widget) in _socialAppReactionWidgets.Index())
            widget.Init(post.Reactions.ElementAtOrDefault(position));
        MarkupText.RenderAllNow(Node);
    }

    private void ShowSender(Contact? contact)
    {
        contactLabel?.SetText(contact?.Name ?? LocalizationManager.Localize("FEED_UNKNOWN_SENDER"));
        portrait?.Show(contact?.Name, contact?.Portrait);
        _influencerTag?.SetActive(contact is { influencer: true });
    }

    private void CollectClues(Post post)
    {
        _clues.Clear();
        foreach (var id in post.ClueIds)
        {
            if (ClueManager.Current.GetClue(id) is { } clue)
                _clues.Add(clue);
            else
                Debug.LogError($"Clue id {id} does not exist in the clues list, please make sure it is in the Clues cvs");
        }

        clueHighlight?.SetActive(HasCluesToUnlock());
    }
}
