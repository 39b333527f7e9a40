/*
 * Binds one chat at a time to the picture, the transcript and the response panel. ShowWithChat
 * attaches the chat and its runner, starts the script if need be and shows the screen; AnimateShow
 * and OnCompleteShowScreen carry the entry through. Hiding detaches the chat but not the runner,
 * whereas Clear lets go of both. The close button's glow goes through the value store, where the
 * top bar reads it.
 */
namespace Brevane.Apps.Interrogations;

/// <summary>An interview's questions and answers, over the live picture of whoever is being questioned.</summary>
public sealed partial class InterrogationMessagesAppScreen : AppScreen, IInterrogationScreen
{
    /// <summary>The number in the value store that lights the close button.</summary>
    public const string CloseGlowId = "TRANSIENT_HIGHLIGHT_INTERROGATION_BACK";

    /// <summary>
    /// Null until SetupListScrollRects has run, hence the null checks wherever it is used.
    /// </summary>
    private ChatItemsList? _chatItemsList;

    public Chat? Chat { get; private set; }

    private BackKeyClaim BackKey => field ??= new(OnNativeBackButtonPressed);

    public void ShowWithChat(IChatApp chatApp, Chat chat)
    {
        // A hide that completed later would call SetChat(null) and detach the chat bound below.
        FinishHiding();
        SetGlow(false);
        if (!chatApp.TryGetChatRunner(chat, out var runner))
        {
            Debug.LogError("Interrogation App Error: No chatRunner found with the attached chat " + chat.Id);
            return;
        }

        // The app comes first, because SetupListScrollRects takes the list's configuration from
        // it.
        SetApp(chatApp.App);
        Initialise();
        // Attached before the script starts, so that an end raised straight away still reaches
        // OnChatEnded.
        SetChat(chat);
        _chatRunnerUI.SetChatRunner(runner);
        if (!chat.DialogueStarted) runner.StartDialogue();

        // Starting the script can end the episode.
        if (Chat != chat) return;
        if (IsShown) OnChatShown(chat);
        Show(chatApp.App);
    }

    public void SetChat(Chat? chat)
    {
        // Keeps sigEnded subscribed once when the same chat is set again.
        if (chat == Chat) return;
        Chat?.sigEnded -= OnChatEnded;
        Chat?.SetCurrentlyVisible(false);
        _viewers.Close();
        Chat = chat;
        _chatItemsList?.SetChat(chat);
        // Without a chat, the name and the overlay keep their last values.
        if (chat is null) return;

        chat.sigEnded += OnChatEnded;
        chat.SetCurrentlyVisible(true);
        _nameLabel.Text = chat.Name;
        _videoOverlay.Colour = chat.LighterOverlay ? MoreTransOverlayCol : NormalOverlayCol;
    }

    public void OnNativeBackButtonPressed()
    {
        // The back key does just what the close button does, and nothing while that button is
        // disabled or out of sight.
        if (closeButton is { IsInteractable: true, Node.IsActiveInTree: true }) closeButton.Click();
    }

    public override void Clear()
    {
        BackKey.Release();
        _chatRunnerUI.Clear();
        SetChat(null);
    }

    protected override void OnInitialised() => SetupListScrollRects();

    protected override void SetupListScrollRects()
    {
        var config = (App?.GetListFillerConfig<ChatListConfig>() ?? new ChatListConfig()).ChatItemsListConfig;
        _chatItemsList = _chatRunnerUI.CreateLists(config, ListView, _viewers);
        BindList(_chatItemsList);
    }

    protected override void AnimateShow(ScreenComponent screen, ScreenTransition transition)
    {
        // Hiding clears Chat, so a screen shown again without ShowWithChat takes up the app's last
        // chat, which must exist.
        if (Chat is null)
        {
            var last = (App as ChatApp)?.LastChat;
            Debug.Assert(last is not null, "InterrogationMessageAppScreen.AnimateShow - app.LastChat is null");
            SetChat(last);
        }

        _chatItemsList?.Opened(Chat!.Id);
        if (Chat is { ViewedBefore: true }) base.AnimateShow(screen, transition);
        else _screenAnimator.Play(ShowState);
        // Applies the starting values now instead of at the next update; a first view begins at
        // Reveal(0), with the room transparent and the picture at 1.15 scale.
        _screenAnimator.Advance(0);
    }

    protected override void OnCompleteShowScreen(ScreenComponent screen, ScreenTransition transition, bool skipped)
    {
        base.OnCompleteShowScreen(screen, transition, skipped);
        if (Chat is not { } chat || skipped) return;
        OnChatShown(chat);
        BackKey.Take();
    }

    // The runner stays bound, so that the feed goes on following a script that runs while the player is elsewhere.
    protected override void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        if (Chat is { } chat)
        {
            // Set only once the screen has gone, so the first view counts as first throughout.
            // SetChat(null) must come after this block, which still needs the chat.
            chat.ViewedBefore = true;
            _chatItemsList?.Closed(chat.Id);
        }

        SetChat(null);
        BackKey.Release();
    }

    protected override void OnUpdate()
    {
        // Follows the end of the final clip, not of the script; without a feed state the badge
        // stays live.
        var isOver = _videoFeed.FeedState is { InterComplete: true };
        _liveBadge.SetActive(!isOver);
        _recordingOver.SetActive(isOver);
    }

    private static void SetGlow(bool lit) => Transient.SetDouble(CloseGlowId, lit ? 1 : 0);

    private static void OnChatEnded(TesselText text) => SetGlow(true);

    private void OnChatShown(Chat chat)
    {
        chat.OnShow();
        _chatItemsList?.Opened(chat.Id);
        if (!chat.ViewedBefore) _chatItemsList?.OnFirstOpened();
        // A chat that halted earlier will not raise its end now, so the glow is taken from its
        // state.
        SetGlow(chat.Halted);
    }
}
