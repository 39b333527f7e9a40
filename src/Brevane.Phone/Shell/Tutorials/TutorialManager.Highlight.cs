namespace Brevane.Phone.Shell.Tutorials;

public sealed partial class TutorialManager
{
    private TutorialOverlay? _tutorialOverlay;
    private TutorialAnnotation? _tutorialAnnotation;
    private string? _watchedId;
    private ITutorialRowSource? _watchedList;
    private bool _rowFound;
    private Routine? _highlighting;
    private TutorialElement? _highlightedStep;
    private TutorialHighlight? _highlight;
    private Button? _answerButton;

    /// <summary>The node that the current highlight is on.</summary>
    public Node? CurrentObject { get; private set; }

    /// <summary>The highlight while it waits for a press on itself; nothing outside it can then be tapped.</summary>
    public TutorialHighlight? TutorialRaycaster => _highlight is { TakesHits: true } ? _highlight : null;

    /// <param name="complete">The highlight has served its purpose, so the overlay goes too.</param>
    /// <param name="startNextTut">With <paramref name="complete"/>, also completes the current step.</param>
    public void UnhighlightObject(bool complete, bool startNextTut)
    {
        if (CurrentObject is null) return;
        _highlighting?.Stop();
        StopListeningForAnswer();
        if (_highlight.IsAlive()) _highlight.DestroyNow();
        _highlight = null;
        _tutorialOverlay?.ShowText(null, null);
        _tutorialOverlay?.Spotlight.Shine(null);
        if (!complete) return;

        CurrentObject = null;
        _tutorialOverlay?.Dismiss();
        if (startNextTut) CompleteCurrentStep();
    }

    private void FindOverlay()
    {
        _tutorialOverlay = Transient.GetObject<Node>(TutorialOverlay.StoreId)?.Get<TutorialOverlay>();
        if (_tutorialOverlay is null) Debug.LogError("TutorialManager Error: tutorial overlay is null");
        if (Transient.GetObject<MarkupText>(TutorialOverlay.TextStoreId) is null)
            Debug.LogError("TutorialManager Error: tutorial text MarkupText is null");
    }

    private void ResetHighlight()
    {
        StopWatchingTarget();
        UnhighlightObject(complete: false, startNextTut: false);
        CurrentObject = null;
        _tutorialOverlay?.Node.SetActive(false);
    }

    private void OnAnnotationPublished(string id) => _tutorialAnnotation = Transient.GetObject<TutorialAnnotation>(id);

    private void WatchTarget(string id)
    {
        StopWatchingTarget();
        _watchedId = id;
        Transient.AddChangedCallback(id, OnTargetPublished, callImmediately: true);
    }

    private void StopWatchingTarget()
    {
        if (_watchedId is not null) Transient.RemoveChangedCallback(_watchedId, OnTargetPublished);
        _watchedId = null;
        WatchList(null);
    }

    private void WatchList(ITutorialRowSource? list)
    {
        _watchedList?.RowFilled -= OnRowFilled;
        (_watchedList, _rowFound) = (list, false);
        _watchedList?.RowFilled += OnRowFilled;
    }

    private void OnTargetPublished(string id)
    {
        if (CurrentElement is not { Completed: false } step) return;
        switch (Transient.Get<object>(id))
        {
            case ITutorialRowSource list:
                WatchList(list);
                break;
            case Node { IsDestroyed: false } target:
                Highlight(step, target);
                break;
        }
    }

    // The list stays watched once the row is found, because a refresh may hand the item to another row.
    private void OnRowFilled(ListItem row)
    {
        if (CurrentElement is not { Completed: false } step) return;
        if (!_rowFound)
        {
            _rowFound = row.Index == step.ChatItemIndex;
            _watchedList?.ScrollToIndex(step.ChatItemIndex);
            _tutorialOverlay?.Node.SetActive(true);
        }

        if (row.Index == step.ChatItemIndex && (row.Node != CurrentObject || _highlightedStep != step)) Highlight(step, row.Node);
    }

    private void Highlight(TutorialElement step, Node target)
    {
        UnhighlightObject(complete: false, startNextTut: false);
        (CurrentObject, _highlightedStep) = (target, step);
        _highlighting = StartRoutine(HighlightObject(step, target));
    }

    private IEnumerator HighlightObject(TutorialElement step, Node target)
    {
        // A banner has the player's eye first: the step's card comes after it, not in the same instant.
        while (NotificationAlertManager.BannerShowing) yield return Wait.EndOfFrame;
        _tutorialOverlay?.Node.SetActive(true);
        _tutorialOverlay?.OfferSkip(HasMoreToSkip(step));
        _tutorialOverlay?.Fade(fadeIn: true, deafUntilShown: !step.ClickHighlight);
        _tutorialAnnotation?.SetAnnotation(step, target);
        while (!target.IsActiveInTree)
        {
            if (IsOpenAlready(step, target))
            {
                UnhighlightObject(complete: true, startNextTut: true);
                yield break;
            }

            yield return Wait.EndOfFrame;
        }
        _tutorialOverlay?.Spotlight.Shine(target == _tutorialOverlay.Node ? null : target);
        if (!step.ClickHighlight) _tutorialOverlay?.ShowText(step.TutorialText, target);
        TutorialIsActive = true;

        // A step that the overlay answers waits until the player can see it: a tap before then was meant for the screen
        // under it, a clue included, and must not end a card that was never read. Until the highlight is made, nothing
        // is out of the pointer's reach.
        if (!step.ClickHighlight && _tutorialOverlay is { } overlay)
        {
            var due = Clock.Time + TutorialOverlay.FadeInDuration;
            yield return Wait.Until(() => overlay.IsPlain || Clock.Time >= due);
            overlay.TakePointer();
        }

        _highlight = target.Add(new TutorialHighlight { TakesHits = step.ClickHighlight || target == _tutorialOverlay?.Node });
        _answerButton = step.ClickHighlight ? target.GetInChildren<Button>() : _tutorialOverlay?.OverlayButton;
        if (_answerButton is not null) _answerButton.Clicked += OnAnswered;
        else ClueCursor.sigPressedOnClue += OnAnswered;
    }

    // An episode whose tutorial is one card that a tap anywhere ends, a recap of the story so far, has nothing to skip:
    // skipping would do what the tap does, and the button would call the card a tutorial.
    private bool HasMoreToSkip(TutorialElement step) => step.ClickHighlight || _tutorialLookup.Count > 1;

    // The app that the step's icon opens came to the front another way, from its banner say, before the icon could be
    // pointed at: what the step asked for is done, and the icon will not show until the player leaves the app.
    private static bool IsOpenAlready(TutorialElement step, Node target) =>
        step.ClickHighlight && target.Get<AppListItem>()?.App is { Vidovevedar: { } phone } app && phone.GetForegroundApp() == app;

    private void StopListeningForAnswer()
    {
        _answerButton?.Clicked -= OnAnswered;
        _answerButton = null;
        ClueCursor.sigPressedOnClue -= OnAnswered;
    }

    private void OnAnswered() => UnhighlightObject(complete: true, startNextTut: true);
}
