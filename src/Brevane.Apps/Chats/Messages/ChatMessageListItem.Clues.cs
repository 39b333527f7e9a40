using System.Diagnostics.CodeAnalysis;

namespace Brevane.Apps.Chats.Messages;

// A message's clues unlock by their kind: when the row is bound, when it has been seen, or when it is tapped.
public partial class ChatMessageListItem : IClueProvider
{
    private List<Clue> _watchedClues = [];
    private bool _clueFoundFlag;
    private bool _waitsToBeSeen;
    private VisibleUITrigger? _seen;

    public Node? ClueHighlightNode => _clueHighlight;

    /// <summary>The message's clues that are not hidden.</summary>
    public virtual List<Clue> GetClues() => ChatMessage?.GetClues().FindAll(clue => clue.State != ClueState.Hidden) ?? [];

    public virtual ClueProviderType GetClueProviderType() =>
        ChatMessage?.TryGetClue(out var clue) == true ? clue!.UnlockType : ClueProviderType.NONE;

    public virtual bool TriggerOnMouseUp() => true;

    /// <summary>The first clue that is not hidden, provided that it is one for the player to find.</summary>
    public bool TryGetClue([NotNullWhen(true)] out Clue? clue) =>
        (clue = GetClues().FirstOrDefault()) is { UnlockType: not ClueProviderType.AUTOMATIC };

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!_waitsToBeSeen)
            return;

        // Rows are bound before their list has them, so the bubble is watched once it has; within the list, as rows are bound
        // before they are placed, and while their screen is still sliding in.
        if (_seen is null && mListScrollRect is { } list)
            _background.Node.Add(_seen = new VisibleUITrigger { Parent = list.Node, TicksPerCheck = 1 });
        if (_seen is not { Visible: true } || ChatMessage is not { IsTyping: false } message)
            return;

        _waitsToBeSeen = false;
        StopWatchingForView();
        foreach (var clue in GetClues())
        {
            if (clue.State == ClueState.Visible)
                ClueManager.Current.SetClueFound(clue.Id, message.Chat?.OriginId);
        }
    }

    // Hidden clues are watched too: finding one message's clue can reveal that of its neighbour.
    private void WatchClues(List<Clue> clues)
    {
        foreach (var clue in _watchedClues)
            clue.sigStateChanged -= OnChatMessageClueStateChanged;

        _watchedClues = clues;
        foreach (var clue in clues)
            clue.sigStateChanged += OnChatMessageClueStateChanged;

        ApplyClueStateChange(clues.Count > 0 && TryGetClue(out var first) ? first.State : ClueState.Hidden);
    }

    private void UnlockAutomaticClues()
    {
        foreach (var clue in _watchedClues)
        {
            if (clue is { UnlockType: ClueProviderType.AUTOMATIC, State: ClueState.Visible })
                ClueManager.Current.SetClueFound(clue.Id);
        }
    }

    private void OnChatMessageClueStateChanged(Clue changed, ClueState state)
    {
        ApplyClueStateChange(TryGetClue(out var first) ? first.State : ClueState.Hidden);
        Refresh();
    }

    private void ApplyClueStateChange(ClueState state)
    {
        var canBeFound = state == ClueState.Visible;
        _clueHighlight.SetActive(canBeFound);
        _background.RaycastTarget = canBeFound;
        _clueFoundFlag = state == ClueState.Unlocked;
        _waitsToBeSeen = canBeFound && GetClueProviderType() == ClueProviderType.ON_VIEW;
        StopWatchingForView();
    }

    private void StopWatchingForView()
    {
        _seen?.Destroy();
        _seen = null;
    }
}
