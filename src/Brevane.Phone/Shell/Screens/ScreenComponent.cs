/*
 * Takes a screen through Hidden, Showing, Shown and Hiding, with a signal and a virtual method at
 * the start and end of each phase. Show and Hide begin a phase; OnShowCompleted and
 * OnHideCompleted end it, at once when there is neither an Animator nor ManualAnimation, otherwise
 * when a clip event or subclass calls them. Both completion methods set the new state before
 * raising their signals, so a handler sees the phase as ended. _transition carries the cause of a
 * phase from its start to its end.
 */
namespace Brevane.Phone.Shell.Screens;

/// <summary>A screen with a show phase and a hide phase, each run by an animator, by a subclass, or at once.</summary>
public class ScreenComponent : Component
{
    private const string ShowParameter = "Show";

    public Action<ScreenComponent, ScreenTransition>? sigShow;

    /// <summary>The flag is true when a hide cut the show short.</summary>
    public Action<ScreenComponent, ScreenTransition, bool>? sigShowCompleted;

    public Action<ScreenComponent, ScreenTransition>? sigHide;
    public Action<ScreenComponent, ScreenTransition>? sigHideCompleted;

    /// <summary>
    /// Starts as Hidden, the enum's zero value, so the first Show is let through.
    /// </summary>
    private ScreenState _state;
    private ScreenTransition _transition;
    private SFXInstance? _sfxInstance;

    public SFXPreset? SfxShow { get; set; }
    public SFXPreset? SfxHide { get; set; }
    public Animator? Animator { get; set; }

    /// <summary>A subclass animates the screen and completes the phases itself.</summary>
    public bool ManualAnimation { get; set; }

    public bool IsShowing => _state == ScreenState.Showing;
    public bool IsShown => _state == ScreenState.Shown;
    public bool IsHiding => _state == ScreenState.Hiding;
    public bool IsHidden => _state == ScreenState.Hidden;

    public void Show(ScreenTransition transition)
    {
        if (IsShown || IsShowing)
            return;

        // Has to come before the activation below: completing a hide deactivates the node and
        // would undo it.
        FinishHiding();
        SetScreenVisible(true);
        Node.OffsetMin = Node.OffsetMax = Vector2.Zero;
        SetState(ScreenState.Showing);
        // A screen uncovered by a pop comes back without a sound.
        if (transition == ScreenTransition.Push)
            PlaySFX(SfxShow);
        _transition = transition;
        OnStartShowScreen(this, transition);
        sigShow?.Invoke(this, transition);

        // A handler or override called above may have hidden the screen again, and the animator
        // must not then be told to show it.
        if (!IsShowing && !IsShown)
            return;
        if (Animator is not null)
        {
            Animator.SetBool(ShowParameter, true);
            Animator.Advance(0);
        }
        else if (!ManualAnimation)
        {
            OnShowCompleted(false);
        }
    }

    public void OnShowCompleted(bool skipped)
    {
        Debug.Assert(!IsShown, $"{this} already showing.");
        // A clip's end event that arrives after a hide has begun stops here and cannot bring the
        // screen back to Shown.
        if (!IsShowing)
            return;

        SetState(ScreenState.Shown);
        sigShowCompleted?.Invoke(this, _transition, skipped);
        OnCompleteShowScreen(this, _transition, skipped);
    }

    public void Hide(ScreenTransition transition)
    {
        if (IsShowing)
        {
            // The show is completed first, so that listeners get their sigShowCompleted before
            // sigHide. ScreenManager attaches its hide handler in that step and would otherwise
            // miss this hide.
            OnShowCompleted(true);
            HideImmediately(transition);
        }

        // The branch above ends in Hidden, so a hide in mid-show stops here without sound or
        // animation, as does one for a screen already Hiding or Hidden.
        if (!IsShown)
            return;

        SetState(ScreenState.Hiding);
        if (transition == ScreenTransition.Pop)
        {
            // Cuts off a sound still playing, such as the show's, before the hide's own begins.
            _sfxInstance?.Stop();
            PlaySFX(SfxHide);
        }

        StartHiding(transition);
        if (Animator is not null)
            Animator.SetBool(ShowParameter, false);
        else if (!ManualAnimation)
            OnHideCompleted();
    }

    /// <summary>
    /// Skips the Hiding state: sigHide and, unless the screen is Hidden already, sigHideCompleted
    /// are raised within this one call.
    /// </summary>
    public void HideImmediately(ScreenTransition transition)
    {
        StartHiding(transition);
        OnHideCompleted();
    }

    /// <summary>Ends a hide under way. That may clear the screen, so call this before giving it content.</summary>
    public void FinishHiding()
    {
        if (IsHiding)
            OnHideCompleted();
    }

    public void OnHideCompleted()
    {
        if (IsHidden)
            return;

        SetState(ScreenState.Hidden);
        // Listeners run before the node is switched off; ScreenManager moves the screen to its
        // off-screen parent here.
        sigHideCompleted?.Invoke(this, _transition);
        SetScreenVisible(false);
        OnCompleteHideScreen(this, _transition);
    }

    /// <summary>Stretches the screen over the parent; "on top" is first among the children, so drawn beneath.</summary>
    public void AddToHeirarchy(Node parent, bool setOnTop)
    {
        Node.FitToParent(parent);
        // With three children, this screen included, the last index is 2, which draws it over the
        // other two.
        Node.SiblingIndex = setOnTop ? 0 : parent.Children.Count - 1;
        SetScreenVisible(true);
    }

    public void SetScreenVisible(bool enabled) => Node.SetActive(enabled);

    public void SetParentKeepLocalPosition(Node parent) => Node.SetParent(parent);

    /// <summary>
    /// Writes the field alone: no signal is raised and visibility stays as it is.
    /// </summary>
    public void SetState(ScreenState state) => _state = state;

    public void PlaySFX(SFXPreset? preset)
    {
        if (preset is not null)
            KeepSound(SFXManager.PlaySFX(preset));
    }

    /// <summary>
    /// An Animator assigned beforehand is kept.
    /// </summary>
    protected override void OnCreated() => Animator ??= Node.Get<Animator>();

    protected virtual void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition) { }

    protected virtual void OnCompleteShowScreen(ScreenComponent screen, ScreenTransition transition, bool skipped) { }

    protected virtual void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition) { }

    protected virtual void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition) { }

    private void StartHiding(ScreenTransition transition)
    {
        _transition = transition;
        OnStartHideScreen(this, transition);
        sigHide?.Invoke(this, transition);
    }

    /// <summary>
    /// Detaches from the old instance before taking the new one, so the end of a replaced sound
    /// cannot clear the reference to its successor. Null only lets go of the old one.
    /// </summary>
    private void KeepSound(SFXInstance? instance)
    {
        _sfxInstance?.sigFinished -= OnSoundFinished;
        _sfxInstance = instance;
        _sfxInstance?.sigFinished += OnSoundFinished;
    }

    private void OnSoundFinished(SFXInstance instance) => KeepSound(null);
}
