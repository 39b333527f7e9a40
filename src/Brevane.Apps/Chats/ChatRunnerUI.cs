namespace Brevane.Apps.Chats;

/// <summary>Couples a running script to a screen: its chat to the list, its options to the panel, its clips to the feed.</summary>
public sealed class ChatRunnerUI : Component
{
    private ChatItemsList? _chatItemsList;
    private ChatRunner? _chatRunner;

    public ChatResponsePanel? ResponsePanel { get; init; }

    public IVideoFeed? VideoFeed { get; init; }

    public void SetChatItemsList(ChatItemsList? list) => _chatItemsList = list;

    /// <summary>Makes a screen's list of messages, for the screen to bind, and gives the panel its list of replies.</summary>
    public ChatItemsList CreateLists(ChatItemsListConfig config, ListScrollRect? view, ChatViewers? viewers)
    {
        var list = new ChatItemsList(config, view) { Viewers = viewers };
        SetChatItemsList(list);
        ResponsePanel?.Initialise(new ChatOptionList(config.OptionsListConfig));
        return list;
    }

    public void SetChatRunner(ChatRunner? runner)
    {
        if (runner != _chatRunner)
        {
            Listen(runner);
            Refresh();
        }

        if (runner?.Chat is { } chat && VideoFeed is { } feed && feed.FeedState != chat.VideoFeedState)
            feed.SetFeedState(chat.VideoFeedState);
    }

    public void Refresh()
    {
        OnChatChanged(_chatRunner?.Chat);
        OnChatOptionsChanged(_chatRunner?.ChatOptions);
    }

    /// <summary>Offers the waiting options again, as their conditions may have changed while the screen was away.</summary>
    public void RefreshOptions() => _chatRunner?.RefreshOptions();

    public void Clear() => SetChatRunner(null);

    protected override void OnEnabled() => RefreshOptions();

    protected override void OnDestroyed() => Listen(null);

    private void Listen(ChatRunner? runner)
    {
        _chatRunner?.sigChatChanged -= OnChatChanged;
        _chatRunner?.sigChatOptionsChanged -= OnChatOptionsChanged;
        _chatRunner?.sigInterrOptionSet -= OnChatInterrOptionSet;
        _chatRunner = runner;
        runner?.sigChatChanged += OnChatChanged;
        runner?.sigChatOptionsChanged += OnChatOptionsChanged;
        runner?.sigInterrOptionSet += OnChatInterrOptionSet;
    }

    private void OnChatChanged(Chat? chat) => _chatItemsList?.SetChat(chat);

    private void OnChatOptionsChanged(ChatOptions? options) => ResponsePanel?.SetChatOptions(options, _chatRunner?.Chat);

    private void OnChatInterrOptionSet(string? filename)
    {
        var clip = _chatRunner?.Chat?.Vidovevedar?.LoadResource<InterrogationClip>(filename ?? "");
        Debug.Assert(clip is not null, $"ChatRunnerUI.OnCHatInterrOptionSet({filename}) clip != null");
        VideoFeed?.PlayClip(clip);
    }
}
