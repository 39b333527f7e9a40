namespace Brevane.Phone.Shell.Header;

/// <summary>The status bar and title bar across the top of every phone, with the back button.</summary>
public sealed partial class HeaderUI : Component
{
    public const string BackGlowId = "TRANSIENT_HIGHLIGHT_BACK_BUTTON";

    private const float CurrencySlideSeconds = 1;

    private readonly MarkupText _titleLabel;
    private readonly MarkupText _serviceProvLabel;
    private readonly Label _clock;
    private readonly Node _leftDetailContainer;
    private readonly Node _rightDetailContainer;
    private readonly Image _wifiIcon;
    private readonly Image _backgroundImage = new();
    private readonly Button _backButton;
    private readonly Image _backIcon;
    private readonly Node backButtonContainer;
    private readonly Node _currencyUI;
    private readonly BatteryUI _batteryUI;

    private HeaderStyleConfig? _currentConfig;
    private Action? _backOverride;
    private IEventHandler? _nativeBackButtonHandler;
    private bool _nativeBackButtonHandlerEnabled;

    public static void RemoveBackButtonGlow() => Transient.SetDouble(BackGlowId, 0);

    public void Init(IEventHandler nativeBackButtonHandler)
    {
        _nativeBackButtonHandler = nativeBackButtonHandler;
        if (Node.IsActiveInTree)
            EnableNativeBackButton(true);
    }

    public void ApplyConfig(HeaderStyleConfig? config)
    {
        if (config is null)
            return;

        _currentConfig = config;
        Node.SetActive(config.ShowHeader);
        if (!config.ShowHeader)
            return;

        _titleLabel.Node.SetActive(config.ShowTitle);
        _titleLabel.SetText(config.TitleString);
        _leftDetailContainer.SetActive(config.ShowLeftDetails);
        _rightDetailContainer.SetActive(config.ShowRightDetails);
        _clock.Node.SetActive(config.ShowLeftDetails || config.ShowRightDetails);
        _backgroundImage.Node.SetActive(config.ShowBackground);
        backButtonContainer.SetActive(config.ShowBackButton);
        EnableNativeBackButton(config.ShowBackButton);
        _backButton.Interactable = config.ShowBackButton;
        Tween.CancelAll(_currencyUI);
        PlaceCurrency(CurrencyShownX);
        _currencyUI.SetActive(config.ShowCurrency);
    }

    public void ApplyStyle(HeaderStyle? headerStyle)
    {
        if (headerStyle is not { DetailColour: var detail } style)
            return;

        SetFont(_titleLabel.LabelTMP, style, style.DiffTitleColour ? style.OverrideTitleColour : detail);
        SetFont(_serviceProvLabel.LabelTMP, style, detail);
        SetFont(_clock, style, detail);
        _backgroundImage.Sprite = style.BackgroundSprite;
        _backgroundImage.Colour = style.BackgroundColour;
        _backIcon.Sprite = style.BackSprite ?? Icons.Back;
        _backIcon.Colour = style.DiffBackButColour ? style.OverrideBackButColour : detail;
        _wifiIcon.Sprite = style.WifiSprite ?? Icons.Wifi;
        _wifiIcon.Colour = detail;
        _batteryUI.SetBatteryVisuals(style.BatterySprite, detail);
        _serviceProvLabel.SetText(style.ServiceProviderStr);
    }

    public void SetTitleText(string? title, bool scramble, bool wasScrambled)
    {
        _titleLabel.SetScrambled(scramble, wasScrambled);
        _titleLabel.SetText(title);
    }

    /// <summary>Takes on the look of another header as it stands now, without its back button or its back key.</summary>
    public void CopyLookFrom(HeaderUI header, HeaderStyle? style)
    {
        ApplyStyle(style);
        ApplyConfig(header._currentConfig);
        Node.SetActive(header.Node.IsActive);
        _titleLabel.SetScrambled(false, false);
        _titleLabel.SetText(header._titleLabel.GetLabelText());
        _currencyUI.SetActive(header._currencyUI.IsActive);
        EnableNativeBackButton(false);
        _backButton.Interactable = false;
    }

    /// <summary>Whether the back button is there to be seen, as it is while the header shows and its screen offers one.</summary>
    public bool ShowsBackButton => Node.IsActive && backButtonContainer.IsActive;

    /// <summary>Keeps the back button at the bar's left edge while the rest of the header moves by
    /// <paramref name="shift"/>, and shows the back button and the title as much as their opacities say.</summary>
    public void FollowSlide(float shift, float backOpacity, float titleOpacity)
    {
        backButtonContainer.AnchoredPosition = backButtonContainer.AnchoredPosition with { X = BackButtonX + shift };
        _backButtonFade.Alpha = backOpacity;
        _titleFade.Alpha = titleOpacity;
    }

    public void ShowHideCurrency(bool show)
    {
        if (show)
        {
            _currencyUI.SetActive(true);
            SlideCurrency(CurrencyHiddenX, CurrencyShownX);
        }
        else if (_currentConfig is not { ShowCurrency: true })
        {
            SlideCurrency(_currencyUI.AnchoredPosition.X, CurrencyHiddenX).Then(() => _currencyUI.SetActive(false));
        }
    }

    /// <summary>Makes the back button, and the back key, do this alone until <see cref="ResetBackButton()"/>.</summary>
    public void OverrideBackAction(Action newAction) => _backOverride = newAction;

    public void ResetBackButton() => _backOverride = null;

    /// <summary>Gives the back button its own action again, if <paramref name="heldBy"/> still holds it: a screen or view
    /// that closes late leaves alone the action that the next one has set meanwhile.</summary>
    public void ResetBackButton(Action heldBy)
    {
        if (_backOverride == heldBy)
            _backOverride = null;
    }

    public void TriggerBackButton() => _backButton.Click();

    public bool isBackButtonEnabled() => _backButton.Node.IsActiveInTree && _backButton.Interactable;

    public void EnableNativeBackButton(bool enable)
    {
        if (_nativeBackButtonHandler is null || enable == _nativeBackButtonHandlerEnabled)
            return;

        _nativeBackButtonHandlerEnabled = enable;
        if (enable)
            _nativeBackButtonHandler.AddEventListener(OnBackKey);
        else
            _nativeBackButtonHandler.RemoveEventListener(OnBackKey);
    }

    protected override void OnCreated() => _backButton.Clicked += OnBackClicked;

    protected override void OnEnabled() => EnableNativeBackButton(true);

    protected override void OnDisabled() => EnableNativeBackButton(false);

    private static void SetFont(Label label, HeaderStyle style, Colour colour)
    {
        if (style.FontAsset is not "" && FontPresetManager.Current.GetLanguageFont(out var record))
            label.Font = record.Font;
        if (style.TextMat is not "")
            label.Colour = colour;
    }

    private void OnBackKey()
    {
        if (isBackButtonEnabled())
            TriggerBackButton();
    }

    private void OnBackClicked()
    {
        if (_backOverride is { } action)
        {
            action();
            return;
        }

        GameManager.Instance?.VidovevedarNavigator?.PopUsingCurrentVidovevedar();
        RemoveBackButtonGlow();
    }

    private Tween SlideCurrency(float from, float to)
    {
        Tween.CancelAll(_currencyUI);
        PlaceCurrency(from);
        return Tween.Value(_currencyUI, from, to, CurrencySlideSeconds, PlaceCurrency).Eased(Ease.InOutQuad);
    }

    private void PlaceCurrency(float x) => _currencyUI.AnchoredPosition = _currencyUI.AnchoredPosition with { X = x };
}
