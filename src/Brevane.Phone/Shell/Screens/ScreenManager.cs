/*
 * Keeps an ordered list of screens and moves them between a visible parent and an inactive
 * off-screen one. Push and Pop change the list through SetScreen, which hides the outgoing screen
 * and has ShowActiveScreen bring in the next. Four handlers then follow a screen, each attaching
 * the next: show started, show completed, hide started, hide completed. They raise the static
 * signals and keep the transition count, shared by all stacks, that holds input off. Screen is the
 * current screen and may differ from the list's top entry.
 */
namespace Brevane.Phone.Shell.Screens;

/// <summary>A stack of screens whose top entry is on show. Input is off while any screen of any stack moves.</summary>
public sealed class ScreenManager : Component
{
    private static readonly StaticSignal<Action<ScreenComponent, ScreenTransition>> _sigScreenShow = new();
    private static readonly StaticSignal<Action<ScreenComponent>> _sigScreenShown = new();
    private static readonly StaticSignal<Action<ScreenComponent, ScreenTransition>> _sigScreenHide = new();
    private static readonly StaticSignal<Action<ScreenComponent>> _sigScreenHidden = new();
    private static readonly StaticSignal<Action<bool>> _sigInputEnabledChanged = new();
    private static readonly StaticSignal<Action> _sigInitialised = new();

    public static Action<ScreenComponent, ScreenTransition>? sigScreenShow
    {
        get => _sigScreenShow.Handlers;
        set => _sigScreenShow.Handlers = value;
    }

    public static Action<ScreenComponent>? sigScreenShown
    {
        get => _sigScreenShown.Handlers;
        set => _sigScreenShown.Handlers = value;
    }

    public static Action<ScreenComponent, ScreenTransition>? sigScreenHide
    {
        get => _sigScreenHide.Handlers;
        set => _sigScreenHide.Handlers = value;
    }

    public static Action<ScreenComponent>? sigScreenHidden
    {
        get => _sigScreenHidden.Handlers;
        set => _sigScreenHidden.Handlers = value;
    }

    public static Action<bool>? sigInputEnabledChanged
    {
        get => _sigInputEnabledChanged.Handlers;
        set => _sigInputEnabledChanged.Handlers = value;
    }

    public static Action? sigInitialised { get => _sigInitialised.Handlers; set => _sigInitialised.Handlers = value; }

    /// <summary>
    /// Counts shows and hides under way. A push over an animated screen can count two, one hide and
    /// one show, and input returns when both have ended.
    /// </summary>
    private static int _transitionsInProgress;

    private readonly List<ScreenComponent> _screenStack = [];
    /// <summary>
    /// True only while PopTo loops, so that the screens it passes over are not shown.
    /// </summary>
    private bool _delayShowActiveScreen;
    /// <summary>
    /// Push and Pop set this before SetScreen, which passes it to the outgoing screen's Hide;
    /// ShowActiveScreen uses it for the incoming one.
    /// </summary>
    private ScreenTransition _lastTransition;

    static ScreenManager() => StaticState.OnReset(() => _transitionsInProgress = 0);

    public static bool IsTransitioning => _transitionsInProgress > 0;

    public Node VisibleParent { get; set; } = null!;
    /// <summary>
    /// Build makes this node inactive, so a screen parked under it stays out of sight whatever its
    /// own active flag says.
    /// </summary>
    public Node OffScreenParent { get; set; } = null!;
    public Node? ScreenRoot { get; set; }

    /// <summary>
    /// Null before the first push, after the last entry is popped, and after ClearCurrentScreen
    /// even though the list may still have entries.
    /// </summary>
    public ScreenComponent? Screen { get; private set; }
    public int StackCount => _screenStack.Count;

    /// <summary>Builds an empty stack that fills its parent.</summary>
    public static ScreenManager Build(string name) => new ScreenManager().Named(name).Do(stack => stack.Holding(
        stack.VisibleParent = new Node("Visible"),
        stack.OffScreenParent = new Node("Off screen").Inactive(),
        stack.ScreenRoot = new Node("Root")));

    public static void EnableInput(bool enable)
    {
        // Keeps sigInputEnabledChanged to real changes, as overlapping transitions each ask for
        // input to go off.
        if (Pointer.InputEnabled == enable)
            return;

        Pointer.InputEnabled = enable;
        sigInputEnabledChanged?.Invoke(enable);
    }

    public static void ResetTransitionsInProgress()
    {
        _transitionsInProgress = 0;
        EnableInput(true);
    }

    /// <summary>
    /// A screen already in the list moves to the top instead of getting a second entry: pushing A
    /// onto [A, B] gives [B, A].
    /// </summary>
    public void Push(ScreenComponent? screen)
    {
        if (screen is null)
            return;

        _lastTransition = ScreenTransition.Push;
        SetScreen(screen, immediate: false);
    }

    public void Pop()
    {
        if (_screenStack is [.., var top])
            Pop(top);
    }

    /// <summary>Pops the screen when it is on top; a screen further down only loses its entry.</summary>
    public void Pop(ScreenComponent screenToPop)
    {
        // Read before the removal, after which the screen could no longer be found on top.
        var wasOnTop = IsScreenActive(screenToPop);
        _screenStack.Remove(screenToPop);
        if (!wasOnTop)
            return;

        _lastTransition = ScreenTransition.Pop;
        // With the list now empty this passes null, which hides the last screen and shows nothing
        // in its place.
        SetScreen(_screenStack.LastOrDefault(), immediate: false);
    }

    public void PopTo(ScreenComponent? screen)
    {
        if (screen is null)
        {
            Debug.LogWarning("ScreenManager.PopTo: Screen is null");
            return;
        }

        if (!IsScreenInStack(screen))
        {
            Debug.LogWarningFormat("ScreenManager.PopTo: Screen {0} is not in active stack", screen);
            return;
        }

        // The list decides when to stop: after ClearCurrentScreen its top entry is not the current screen.
        _delayShowActiveScreen = true;
        // From [A, B, C], PopTo(A) first hides C and makes B current, then pops B, whose Hide does
        // nothing because it is not shown, so only C is seen leaving. The in-stack test ends the
        // loop if a hide handler removes the target; Pop does nothing on an empty list, so the
        // loop would otherwise never end.
        while (IsScreenInStack(screen) && !IsScreenActive(screen))
            Pop();
        _delayShowActiveScreen = false;
        // Needed when the target was on top already and the loop did not run: after
        // ClearCurrentScreen, Screen is null and this restores it.
        Screen = _screenStack.LastOrDefault();
        ShowActiveScreen();
    }

    /// <summary>
    /// Decides by the current Screen, where Pop(screen) goes by the list's top entry, and logs an
    /// error for a screen that is not listed.
    /// </summary>
    public void Remove(ScreenComponent screen)
    {
        if (!IsScreenInStack(screen))
            Debug.LogErrorFormat("ScreenManager.Remove: Screen {0} is not in active stack", screen);
        else if (screen == Screen)
            Pop();
        else
            _screenStack.Remove(screen);
    }

    public bool IsScreenActive(ScreenComponent screen) => _screenStack is [.., var top] && top == screen;

    public bool IsScreenInStack(ScreenComponent screen) => _screenStack.Contains(screen);

    /// <summary>Hides the current screen at once; the list keeps its entries.</summary>
    public void ClearCurrentScreen()
    {
        SetScreen(null, immediate: true);
        // A show cut off by HideImmediately raises no sigShowCompleted, so its transition would
        // stay counted and input would stay off.
        ResetTransitionsInProgress();
    }

    /// <summary>Empties the list without showing or hiding anything.</summary>
    public void ClearPrevScreens() => _screenStack.Clear();

    /// <summary>Leaves every parked screen active in itself while the parking area stays hidden.</summary>
    public void OnLoadingStarted()
    {
        OffScreenParent.SetActive(false);
        foreach (var screen in OffScreenParent.GetAllInChildren<ScreenComponent>(includeInactive: true))
            screen.SetScreenVisible(true);
        sigInitialised?.Invoke();
    }

    public void ForceScreenShowSignal(ScreenComponent? screen, ScreenTransition transition)
    {
        if (screen is not null)
            sigScreenShow?.Invoke(screen, transition);
    }

    public void MoveOffScreen(ScreenComponent screen) => screen.Node.SetParent(OffScreenParent);

    public void AddToRoot(Node node)
    {
        Debug.Assert(ScreenRoot is not null);
        node.SetParent(ScreenRoot);
        node.LocalPosition = default;
    }

    public void RemoveFromRoot(Node node, Node newParent)
    {
        Debug.Assert(ScreenRoot is not null);
        node.SetParent(newParent);
    }

    // A screen that dies in mid-slide never reports its end, which would leave the next scene without input.
    protected override void OnDestroyed()
    {
        if (IsTransitioning)
            ResetTransitionsInProgress();
    }

    private static void BeginTransition()
    {
        _transitionsInProgress++;
        EnableInput(false);
    }

    private static void EndTransition()
    {
        // An end that arrives after a reset takes the count from 0 to -1, and resetting again
        // brings it back to 0.
        if (--_transitionsInProgress <= 0)
            ResetTransitionsInProgress();
    }

    private void SetScreen(ScreenComponent? screen, bool immediate)
    {
        if (screen is not null)
            _screenStack.Remove(screen);

        if (Screen != screen && immediate)
            Screen?.HideImmediately(ScreenTransition.Pop);
        else if (Screen != screen)
            Screen?.Hide(_lastTransition);

        // Assigned after the hide calls, so handlers of the outgoing screen's sigHide still find
        // that screen here.
        Screen = screen;
        if (screen is null)
            return;

        if (!IsScreenInStack(screen))
            _screenStack.Add(screen);
        if (!_delayShowActiveScreen)
            ShowActiveScreen();
    }

    private void ShowActiveScreen()
    {
        if (Screen is not { } screen)
            return;

        // The end of a hide parks the screen, so it has to come before the move back on screen.
        screen.FinishHiding();
        // Show returns early for a screen already on show and leaves this handler attached, so it
        // is removed first to keep it single.
        screen.sigShow -= OnShowStarted;
        screen.sigShow += OnShowStarted;
        // After a pop the returning screen goes beneath the one still leaving; after a push the
        // new screen goes over it.
        screen.AddToHeirarchy(VisibleParent, setOnTop: _lastTransition == ScreenTransition.Pop);
        screen.Show(_lastTransition);
    }

    private void OnShowStarted(ScreenComponent screen, ScreenTransition transition)
    {
        screen.sigShow -= OnShowStarted;
        // A screen may have navigated away from itself while it started to show.
        if (!screen.IsShowing)
            return;

        // A show ended by HideImmediately leaves this handler attached, so it too is removed
        // before it is added.
        screen.sigShowCompleted -= OnShowCompleted;
        screen.sigShowCompleted += OnShowCompleted;
        BeginTransition();
        sigScreenShow?.Invoke(screen, transition);
    }

    private void OnShowCompleted(ScreenComponent screen, ScreenTransition transition, bool skipped)
    {
        screen.sigShowCompleted -= OnShowCompleted;
        // Attached only once the show is complete. Hide completes a show in progress before it
        // raises sigHide, so a show cut short that way passes through here as well.
        screen.sigHide += OnHideStarted;
        EndTransition();
        sigScreenShown?.Invoke(screen);
    }

    private void OnHideStarted(ScreenComponent screen, ScreenTransition transition)
    {
        screen.sigHide -= OnHideStarted;
        // A screen whose node is already switched off hides without a transition: input is
        // untouched, the screen is not parked, and neither sigScreenHide nor sigScreenHidden is
        // raised.
        if (!screen.Node.IsActive)
            return;

        screen.sigHideCompleted += OnHideCompleted;
        BeginTransition();
        sigScreenHide?.Invoke(screen, transition);
    }

    private void OnHideCompleted(ScreenComponent screen, ScreenTransition transition)
    {
        screen.sigHideCompleted -= OnHideCompleted;
        // Parked before the transition ends, so listeners to sigInputEnabledChanged and
        // sigScreenHidden find the screen already under the off-screen parent.
        MoveOffScreen(screen);
        EndTransition();
        sigScreenHidden?.Invoke(screen);
    }
}
