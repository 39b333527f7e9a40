using System.Diagnostics.CodeAnalysis;

namespace Brevane.Phone.Shell.Screens;

/// <summary>The base of every app's screens: slides in and out, sets the header, and may carry a list.</summary>
public class AppScreen : ScreenComponent
{
    private const float SlideSeconds = 0.2f;

    private App? _app;
    private bool _initialised;

    /// <summary>The view id that the screen was made from, by which events and tutorial steps know it.</summary>
    public string Id { get; set; } = "";

    public App? App
    {
        get => _app;
        set => SetApp(value);
    }

    public HeaderStyleConfig? HeaderStyleConfig { get; private set; }

    /// <summary>The header's look while the screen shows, for a screen whose colours are its own rather than its phone's;
    /// null leaves it to the app.</summary>
    public virtual HeaderStyle? OwnHeaderStyle => null;

    /// <summary>Whether a show has ever completed.</summary>
    public bool OpenedThisSession { get; private set; }

    /// <summary>The screen's list view, which its template sets.</summary>
    public ListScrollRect? ListView { get; set; }

    protected IListFiller? ListFiller { get; set; }

    /// <summary>How the title appears when the screen starts to show; a locked chat's name is scrambled.</summary>
    protected virtual (bool Scramble, bool WasScrambled) TitleScramble => default;

    public void SetApp(App? app)
    {
        if (app == _app)
            return;

        _app = app;
        MoveOffScreen();
    }

    public void MoveOffScreen() => _app?.Vidovevedar.ScreenManager.MoveOffScreen(this);

    public void Show(App app)
    {
        SetApp(app);
        app.PushScreen(this);
    }

    /// <summary>Pops the screen from its phone's stack and reports it.</summary>
    public virtual void Hide()
    {
        var app = App;
        Debug.Assert(app?.Vidovevedar is not null, $"{this} belongs to no phone");
        app.Vidovevedar.ScreenManager.Pop(this);
        app.SendAppEvent(AppEventType.ScreenHidden, Id);
    }

    /// <summary>Runs the one-time set-up, which otherwise waits for the first show.</summary>
    public void Initialise()
    {
        if (_initialised)
            return;

        _initialised = true;
        OnInitialised();
    }

    public void SetHeaderStyleConfig(HeaderStyleConfig? config) => HeaderStyleConfig = config;

    public bool TryGetTypedListFiller<T>([NotNullWhen(true)] out T? filler) where T : class, IListFiller =>
        (filler = ListFiller as T) is not null;

    public virtual Vidovevedar? GetVidovevedar() => App?.Vidovevedar;

    public virtual void SetHeaderTitleText(bool scramble, bool wasScrambled)
    {
        if (App is not null)
            GameManager.SetHeaderTitleText(LocalizationManager.Localize(App.LocalId), scramble, wasScrambled);
    }

    /// <summary>Drops the screen's content.</summary>
    public virtual void Clear() { }

    /// <summary>The usual root of a screen's template: the phone's background, and the content below the header and any card
    /// under it.</summary>
    protected static Node Page(params ReadOnlySpan<Node?> content) =>
        Panel(Tone.Background).Holding(new Node("Content").FillsBelowHeader().Holding(content));

    protected override void OnCreated()
    {
        base.OnCreated();
        ManualAnimation = true;
        sigHide += (_, _) => GameManager.GetHeader()?.OnPageHiding(this);
        sigHideCompleted += (_, _) => GameManager.GetHeader()?.OnPageHidden(this);
    }

    protected override void OnDestroyed() => ListFiller?.Clear();

    protected virtual void OnInitialised() { }

    /// <summary>Screens with a list override this to call <see cref="BindList"/>, and call it from their set-up.</summary>
    protected virtual void SetupListScrollRects() => BindList(null);

    /// <summary>Makes <paramref name="filler"/> the data source of the screen and of its list view.</summary>
    protected void BindList(IListFiller? filler)
    {
        ListFiller = filler;
        ListView?.SetContentFiller(filler);
        if (filler is not null)
            ListView?.Initialize();
    }

    protected virtual void AppScreenShownFirstTime() => ListFiller?.OnFirstOpened();

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        // A hide that was cut short leaves its slide running, and the end of that would hide the screen again.
        Tween.CancelAll(Node);
        Initialise();
        GameManager.GetHeader()?.OnPageShowing(this);
        AnimateShow(screen, transition);
        GameManager.SetHeaderStyleConfig(HeaderStyleConfig);
        var (scramble, wasScrambled) = TitleScramble;
        SetHeaderTitleText(scramble, wasScrambled);
    }

    protected virtual void AnimateShow(ScreenComponent screen, ScreenTransition transition) =>
        Slide(transition == ScreenTransition.Pop ? -1 : 1, 0, () => OnShowCompleted(false));

    protected override void OnCompleteShowScreen(ScreenComponent screen, ScreenTransition transition, bool skipped)
    {
        if (OpenedThisSession)
            return;

        OpenedThisSession = true;
        AppScreenShownFirstTime();
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition) =>
        Slide(0, transition == ScreenTransition.Pop ? 1 : -1, OnHideCompleted);

    // Places are counted in screen widths to the right of the resting place.
    private void Slide(float from, float to, Action completed)
    {
        Tween.CancelAll(Node);
        Place(from);
        Tween.Value(Node, from, to, SlideSeconds, Place).Eased(Ease.InOutCubic).Then(completed);
    }

    private void Place(float x)
    {
        Node.AnchorMin = new Vector2(x, 0);
        Node.AnchorMax = new Vector2(x + 1, 1);
        GameManager.GetHeader()?.OnPageMoved(this, x);
    }
}
