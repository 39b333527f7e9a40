namespace Brevane.Apps.Feeds.Microblog;

/// <summary>A post of the microblog, with reposts, comments and likes.</summary>
public sealed class RevirezPost : Post
{
    public override string GetNotificationTitle() => NameSender("REVIREZNOTIFICATIONTITLE", "{0} has posted");

    public override string GetNotificationBody() =>
        LocalizationManager.LocalizeKey("REVIREZNOTIFICATIONBODY", "Trending on Revirez");

    public override string GetNotifictionStyle() => "RevirezNotifStyle";
}

/// <summary>A topic of the trending panel. It has no id, sender or counters.</summary>
public sealed class TrendingPost : Post;
