using Brevane.Game.Credits;
using Brevane.Game.Privacy;
using Brevane.Game.Reports;

namespace Brevane.Game.Settings;

/// <summary>The settings screen of the season select. It keeps nothing itself: every change is saved at once.</summary>
public sealed partial class SettingsMenu : Component
{
    private const string ConnectedText = "GOOGLE PLAY GAMES CONNECTED";
    private const string NotConnectedText = "CONNECT TO GOOGLE PLAY GAMES";
    private const string LanguageKey = "Language";

    private readonly SFXPreset _toggleSFXPreset = new() { Clip = BuiltInResources.Load<SoundClip>("Sounds/Tap") };
    private PersistenceManager _persistenceManager = null!;
    private SFXManager _sfxManager = null!;
    private MusicManager _musicManager = null!;
    private SocialManager _socialManager = null!;
    private VantorraManager _vantorraManager = null!;
    private UserReporting? _userReporting;
    private IEventHandler _nativeBackButtonHandler = null!;
    private Action _invokeClose = null!;
    private bool _listening;

    public event Action PrivacyRequested
    {
        add => _privacyButton.Clicked += value;
        remove => _privacyButton.Clicked -= value;
    }

    public static void FadeCanvas(
        CanvasGroup canvas, bool fadeIn, Action? onComplete = null, float fadeTime = PopupUtils.FadeTime) =>
        PopupUtils.FadeCanvas(canvas, fadeIn, onComplete, fadeTime);

    public void Init(
        PersistenceManager persistenceManager,
        SFXManager sfxManager,
        MusicManager musicManager,
        SocialManager socialManager,
        VantorraManager vantorraManager,
        UserReporting? userReporting,
        IReadOnlyList<string> bundleVersionOptions,
        string abVariantValue,
        string authenticationTokenValue,
        string? playerFirstName,
        string? playerSecondName,
        Action onCloseButtonPressed,
        Action<string> onBundleVersionOverriden,
        Action onAskResetProgress,
        Action onAskResetAllProgress,
        Action onChangeSocialLogin,
        IEventHandler nativeBackButtonHandler)
    {
        (_persistenceManager, _sfxManager, _musicManager) = (persistenceManager, sfxManager, musicManager);
        (_socialManager, _vantorraManager, _userReporting) = (socialManager, vantorraManager, userReporting);
        _nativeBackButtonHandler = nativeBackButtonHandler;
        _bundleVersionDropdown.Options = bundleVersionOptions;
        _bundleVersionDropdown.ValueChanged += index => onBundleVersionOverriden(bundleVersionOptions[index]);

        _invokeClose = Hide + onCloseButtonPressed;
        _closeButton.Clicked += _invokeClose;
        _askResetProgressButton.Clicked += onAskResetProgress;
        _askResetAllProgressButton.Clicked += onAskResetAllProgress;
        _sendFeedbackButton.Clicked += SendFeedback;
        _showCreditButton.Clicked += () => ShowCredits(playerFirstName, playerSecondName);
        _changeSocialLoginButton.Clicked += onChangeSocialLogin;

        _languageDropdown.Value = Device.Current.Preferences.GetInt(LanguageKey);
        _languageDropdown.ValueChanged += OnLanguageChange;
        _abVariantValueLabel.Text = abVariantValue;
        _authenticationTokenLabel.Text = authenticationTokenValue;
        SetDropDownOption();
    }

    public void Show()
    {
        FadeCanvas(_canvasGroup, fadeIn: true);
        var account = _persistenceManager.AccountState;
        var patterned = account.GetBool(ClueManager.CluePatternHighlightEnabledPersistenceKey, false);
        _vibrationToggle.SetIsOnWithoutNotify(account.GetBool(HapticWrapper.HapticsEnabledPersistenceKey, true));
        _soundSlider.SetValueWithoutNotify(_sfxManager.SfxVolume);
        _musicSlider.SetValueWithoutNotify(_musicManager.MusicVolume);
        (patterned ? _patternedClueHighlightToggle : _unPatternedClueHighlightToggle).SetIsOnWithoutNotify(true);
        UpdateClueHighlightPreviewImage(patterned);
        StartListening();
    }

    public void Hide()
    {
        StopListening();
        FadeCanvas(_canvasGroup, fadeIn: false);
    }

    public void SetDropDownOption()
    {
        List<string> names = [.. Enum.GetValues<Languages>().Select(AvailableName).OfType<string>()];
        _languageDropdown.Options = names;
        if (names.FindIndex(name => name == AvailableName(LocalizationManager.Current.SelectedLanguage)) is >= 0 and var current)
            _languageDropdown.SetValueWithoutNotify(current);

        static string? AvailableName(Languages language) =>
            FontPresetManager.Current.GetLanguageCode(language, out var locale) && locale.Available ? locale.LanguageName : null;
    }

    public void OnLanguageChange(int index)
    {
        _languageChangeConfirmationWindow.SetActive(true);
        _confirmLanguageChange.RemoveAllListeners();
        _confirmLanguageChange.Clicked += () =>
        {
            _persistenceManager.ResetState();
            _persistenceManager.DeleteAllSaveFiles();
            _languageChangeConfirmationWindow.SetActive(false);
            LocalizationManager.Current.SetLanguage(_languageDropdown.Options[index]);
            _invokeClose();
        };
        _languageChangeWindowClose.RemoveAllListeners();
        _languageChangeWindowClose.Clicked += () =>
        {
            _languageChangeConfirmationWindow.SetActive(false);
            SetDropDownOption();
        };
    }

    public void OnVibrationToggleChanged(bool on)
    {
        _persistenceManager.AccountState.SetBool(HapticWrapper.HapticsEnabledPersistenceKey, on);
        _persistenceManager.SaveState();
        HapticWrapper.HapticsEnabled = on;
        _sfxManager.PlaySFXInternal(_toggleSFXPreset);
        HapticWrapper.Haptic(HapticKind.Success);
    }

    public void OnSoundSliderChanged(float value)
    {
        _sfxManager.SetSFXVolume(value);
        _persistenceManager.SaveState();
    }

    public void OnMusicSliderChanged(float value)
    {
        _musicManager.SetMusicVolume(value);
        _persistenceManager.SaveState();
    }

    public void OnPatternedClueHighlightChanged(bool on)
    {
        if (on) ChooseClueHighlight(patterned: true);
    }

    public void OnUnPatternedClueHighlightChanged(bool on)
    {
        if (on) ChooseClueHighlight(patterned: false);
    }

    public void UpdateClueHighlightPreviewImage(bool patterned) =>
        _clueHighlightPreviewImage.Sprite =
            BuiltInResources.Load<Sprite>($"Sprites/highlight_{(patterned ? "patterned" : "plain")}");

    public void SetGooglePlayGamesText(bool authenticated) =>
        _changeSocialLoginButton.Caption().Text = authenticated ? ConnectedText : NotConnectedText;

    public void SendFeedback()
    {
        if (_userReporting is null) Debug.LogWarning("User Reporting Script is null in Settings Menu. Was it initialised?");
        else _userReporting.CreateUserReport();
    }

    public void ShowCredits(string? playerFirstName, string? playerSecondName)
    {
        var content = ResourceManager.Current.GetAsset<CreditsContent>(
            ResourceManager.ResourceLocation.SeasonsBundle, "PlatformCredits");
        _vantorraManager.HideVantorraAccessButton();
        CreditsScreen.Create(Node).Play(
            null, null, null, content, playerFirstName, playerSecondName, _vantorraManager.ShowVantorraAccessButton,
            _nativeBackButtonHandler);
    }

    // A change of profile takes the scene away with the menu still open.
    protected override void OnDestroyed() => StopListening();

    // Message boxes listen to the key by themselves, and one press should not close the menu behind them as well.
    private void OnBackKey()
    {
        if (!MessageBoxManager.Current.IsBoxOpen) _invokeClose();
    }

    private void ChooseClueHighlight(bool patterned)
    {
        _sfxManager.PlaySFXInternal(_toggleSFXPreset);
        UpdateClueHighlightPreviewImage(patterned);
        _persistenceManager.AccountState.SetBool(ClueManager.CluePatternHighlightEnabledPersistenceKey, patterned);
        _persistenceManager.SaveState();
    }

    private void StartListening()
    {
        if (_listening) return;
        _listening = true;
        _socialManager.sigAuthenticated += SetGooglePlayGamesText;
        _nativeBackButtonHandler.AddEventListener(OnBackKey);
        _vibrationToggle.ValueChanged += OnVibrationToggleChanged;
        _soundSlider.ValueChanged += OnSoundSliderChanged;
        _musicSlider.ValueChanged += OnMusicSliderChanged;
        _patternedClueHighlightToggle.ValueChanged += OnPatternedClueHighlightChanged;
        _unPatternedClueHighlightToggle.ValueChanged += OnUnPatternedClueHighlightChanged;
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        _socialManager.sigAuthenticated -= SetGooglePlayGamesText;
        _nativeBackButtonHandler.RemoveEventListener(OnBackKey);
        _vibrationToggle.ValueChanged -= OnVibrationToggleChanged;
        _soundSlider.ValueChanged -= OnSoundSliderChanged;
        _musicSlider.ValueChanged -= OnMusicSliderChanged;
        _patternedClueHighlightToggle.ValueChanged -= OnPatternedClueHighlightChanged;
        _unPatternedClueHighlightToggle.ValueChanged -= OnUnPatternedClueHighlightChanged;
    }
}
