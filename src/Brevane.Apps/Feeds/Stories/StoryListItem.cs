using Brevane.Apps.Contacts;
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Stories;

/// <summary>The row of portraits that heads the photo-story feed, one for each story.</summary>
public sealed class StoryListItem : PassiveListItem
{
    /// <summary>The stories are all by people whom the missing man's phone knows.</summary>
    private const string ContactsAppId = "CONTACT_TOBIAS.APP_CONTACTS";

    public static readonly Template<StoryListItem> Template = new(row =>
        Panel(Tone.Surface).Sized(height: 212).Holding(
            new ScrollView { Content = row.content, Horizontal = true, Vertical = false }.Holding(row.content),
            Divider().DockBottom(2)));

    private readonly Node content = Row(Space.XS, (Space.M, 0))
        .Do(row => (row.Node.AnchorMax, row.Node.Pivot) = (new Vector2(0, 1), new Vector2(0, 0.5f)))
        .FitContent(width: true, height: false);

    private IReadOnlyList<Post> _stories = [];

    protected override void InjectPost(Post post)
    {
        if (post is not StoryPost { Stories: var stories } || stories.SequenceEqual(_stories))
            return;

        // A story post can grow in place, so the row keeps what it shows.
        _stories = [.. stories];
        foreach (var old in content.Children)
            old.DestroyNow();

        var contacts = Phone?.GetApp(ContactsAppId) as ContactsApp
            ?? Phone?.Host.Vidovevedar?.GetApp(ContactsAppId) as ContactsApp
            ?? Phone?.GetApp<ContactsApp>();
        foreach (var story in stories)
        {
            var button = RozuvaduStoryPortraitButton.Template.Instantiate(content);
            button.Init(story.From, contacts?.GetContact(story.From), story.Attachment);
            button.e_clicked = OnStoryClicked;
        }
    }

    private void OnStoryClicked(string attachmentID)
    {
        if (_stories.FirstOrDefault(story => story.Attachment == attachmentID) is { } story)
            e_mediaRequest?.Invoke(story);
    }
}
