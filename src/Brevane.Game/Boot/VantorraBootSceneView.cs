using Brevane.Game.Splash;

namespace Brevane.Game.Boot;

/// <summary>The boot scene: plays the splash, starts the boot logic and shows its progress.</summary>
public sealed class VantorraBootSceneView : Component
{
    public static readonly Template<VantorraBootSceneView> Template = new(view =>
    {
        var harbour = HarbourSplash.Template.Build();
        var timeline = harbour.CreateTimeline(view.OnVantorraSplashComplete);
        view._splashScreenDirector = new TimelinePlayer(timeline) { PlayOnEnable = false };
        return new Node("Boot").With(view._splashScreenDirector).Holding(
            harbour,
            view._loadingScreen = LoadingScreen.Over(() => new Node()).Build(),
            view._warningText = Label(Font.Caption, Tone.Muted, "A work of fiction.", Alignment.Centre)
                .DockBottom(Space.XXL, inset: Space.L, sides: Space.Margin).Localised(SilentWarning),
            view._debugTextLabel = Label(Font.Caption).DockTop(Space.Target, sides: Space.Margin).Inactive(),
            view._termsAndPrivacyPopup = Column(align: Alignment.Centre).Backed(Palette.Scrim).Inactive().Holding(
                view._acceptTermsAndPrivacyButton = Button("OK")),
            view._messageBoxHangSpot = new Node("Boxes"));
    });

    // The frames that pass before the boot logic starts, in which the systems finish setting themselves up.
    private const int SettlingFrames = 3;

    // The warning urges the sound on only once a device plays it: the host opens one after the first frame, and may find
    // none, or only one that hears nothing.
    private const string SilentWarning = "BOOT_WARNING_SILENT";
    private const string SoundWarning = "BOOT_WARNING";

    private TimelinePlayer _splashScreenDirector = null!;
    private Node _messageBoxHangSpot = null!;
    private Label _debugTextLabel = null!;
    private LoadingScreen _loadingScreen = null!;
    private Label _warningText = null!;
    private Node _termsAndPrivacyPopup = null!;
    private Button _acceptTermsAndPrivacyButton = null!;
    private VantorraManager _service = null!;
    private int _frames;
    private float _progress;
    private State _state;

    /// <summary>Whether the splash runs or waits.</summary>
    public enum State
    {
        None,
        SplashScreenAnimation,
        WaitingForProfile,
        WaitingForSceneChange,
    }

    /// <summary>None before the view's fourth frame.</summary>
    public VantorraBootLogicSystem? BootLogic { get; private set; }

    public Image ProgressImage => _loadingScreen.ProgressImage;

    public void SetState(State state)
    {
        _state = state;
        _debugTextLabel.Text = $"State: {state}";
        if (state == State.SplashScreenAnimation)
        {
            _debugTextLabel.Text += ", start splash screen";
            _splashScreenDirector.Resume();
        }
        else if (state == State.WaitingForProfile)
        {
            _service.RequestCurrentProfile();
            _splashScreenDirector.Stop();
        }
    }

    public void OnVantorraSplashComplete() => SetState(State.WaitingForProfile);

    public void AcceptTermsAndPrivacyButtonPressed()
    {
        _acceptTermsAndPrivacyButton.Clicked -= AcceptTermsAndPrivacyButtonPressed;
        BootLogic?.SetUserAcceptedTermsAndPrivacy();
    }

    public void OnLanguageChanged()
    {
        var warning = _warningText.Node.Get<TextLocalisation>()!;
        warning.SetLocalisationText();
        warning.SetUpFont();
        _loadingScreen.ForceFontUpdate();
        ShowLoadingScreen();
    }

    protected override void OnStarted()
    {
        // Before the first frame, so that the loading screen and the warning come up in the player's language.
        SceneHost.Find<SystemManager>()!.GetDependency<VantorraManager>().ChooseLanguageAhead();
        OnLanguageChanged();
        _acceptTermsAndPrivacyButton.Clicked += AcceptTermsAndPrivacyButtonPressed;
        _termsAndPrivacyPopup.SetActive(false);
        SetState(State.SplashScreenAnimation);
    }

    protected override void OnUpdate()
    {
        var warning = _warningText.Node.Get<TextLocalisation>()!;
        if (warning.mLocalisationKey != (AudioOutput.IsOpen && !AudioOutput.IsMissing ? SoundWarning : SilentWarning))
        {
            warning.mLocalisationKey = warning.mLocalisationKey == SoundWarning ? SilentWarning : SoundWarning;
            warning.SetLocalisationText();
        }

        if (BootLogic is not null)
        {
            ProgressImage.FillAmount = _progress = float.Lerp(_progress, BootLogic.BootLogicCompleted / 100, 0.5f);
        }
        else if (_frames++ == SettlingFrames)
        {
            StartBootLogic();
        }

        if (_state == State.WaitingForProfile && _service.IsUserLoggedIn && !_service.IsVantorraUIVisible)
        {
            SetState(State.SplashScreenAnimation);
        }
    }

    protected override void OnDestroyed() => LocalizationManager.SIGLanguageChanged -= OnLanguageChanged;

    private void StartBootLogic()
    {
        var systems = SceneHost.Find<SystemManager>()!;
        _service = systems.GetDependency<VantorraManager>();
        systems.AddSystem(BootLogic = new VantorraBootLogicSystem());
        LocalizationManager.SIGLanguageChanged += OnLanguageChanged;
        systems.GetDependency<MessageBoxManager>().setupHangSpot(_messageBoxHangSpot);
    }

    // Showing the screen fills its bar, which here belongs to the boot.
    private void ShowLoadingScreen()
    {
        _loadingScreen.Display(showSizeText: false, showLoadingIndicator: true, MenuTexts.Loading);
        ProgressImage.FillAmount = _progress;
    }
}
