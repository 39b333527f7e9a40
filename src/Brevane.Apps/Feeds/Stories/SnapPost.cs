namespace Brevane.Apps.Feeds.Stories;

/// <summary>A post or a story of the photo-story app.</summary>
public sealed class SnapPost : Post
{
    public override string GetNotificationTitle() => NameSender("SNAPNOTIFICATIONTITLE", "{0} added a new post!.");

    public override string GetNotificationBody() =>
        LocalizationManager.LocalizeKey("SNAPNOTIFICATIONBODY", "Follow the updates on Rozuvadu.");

    public override string GetNotifictionStyle() => "RozuvaduNotifStyle";

    /// <summary>The text's first hashtag, or else whose post it is.</summary>
    public string GetHashTag() => Text.Split('#', 2) is [_, var rest] ? "#" + rest.Split(' ')[0] : Contact?.Name + "'s post";
}
