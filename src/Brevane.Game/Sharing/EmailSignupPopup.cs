/*
 * Runs a signup in two steps, an intro card and then a form, and saves the outcome to the account.
 * Show picks the intro's text and opens it, IntroDone swaps it for the form, and EmailDone hands
 * the input to the MailChimpSubscriber on the popup's own node. The answer comes back through that
 * component's two events: success closes the popup, while failure shows a message and unlocks the
 * form. Show counts the showing at once, but the day and the subscribed flag wait for
 * DestroyPopup.
 */
using System.Net.Mail;

namespace Brevane.Game.Sharing;

/// <summary>Invites the player to the mailing list, and then asks for a name and an address.</summary>
public sealed class EmailSignupPopup : FadingPopup
{
    public const int CharacterLimitName = 40;
    public const int CharacterLimitEmail = 254;
    public const string TIMES_SEEN_KEY = "EMAIL_POPUP_SEEN";
    public const string SUBSCRIBED_KEY = "EMAIL_SUBSCRIBED";
    public const string LAST_DAY_SEEN_KEY = "EMAIL_LASTDAY";

    public static readonly Template<EmailSignupPopup> Template = new(popup => popup.OverBackground(
        PopupLook.Card(
            Icons.Mail,
            popup.TitleText,
            popup.MessageText,
            popup.Choices(Button("{loc:SIGNUP_START}", popup.IntroDone, ButtonLook.Primary))).With(popup._introPopup),
        PopupLook.Card(
            Icons.Mail,
            PopupLook.Title("{loc:SIGNUP_FORM_TITLE}"),
            popup._nameInput = popup.Input("{loc:SIGNUP_NAME}", CharacterLimitName),
            popup._emailInput = popup.Input("{loc:SIGNUP_ADDRESS}", CharacterLimitEmail),
            popup._errorMessage,
            popup.Choices(popup._emailDoneButton = Button("{loc:SIGNUP_SUBSCRIBE}", popup.EmailDone, ButtonLook.Primary)))
            .With(popup._emailPopup).Inactive(),
        Panel(Palette.Scrim).With(popup._loadingOverlay).Inactive().Holding(LoadingScreen.Spinner()))
        .With(popup._mailSubscriber));

    /// <summary>
    /// The two cards start transparent because they are faded in. The overlay sets no alpha, as
    /// SetWaiting just switches its node on and off.
    /// </summary>
    private readonly CanvasGroup _introPopup = new() { Alpha = 0 };
    private readonly CanvasGroup _emailPopup = new() { Alpha = 0 };
    private readonly CanvasGroup _loadingOverlay = new();
    private readonly MailChimpSubscriber _mailSubscriber = new();
    private readonly Label _errorMessage = PopupLook.Problem();
    private TextField _nameInput = null!;
    private TextField _emailInput = null!;
    private Button _emailDoneButton = null!;
    /// <summary>
    /// Set by the event handlers and held here until DestroyPopup writes it to the account.
    /// </summary>
    private bool _subscribed;

    /// <summary>
    /// The overlay is listed because it is still active after a success, so FadeToQuit has to fade
    /// it along with the form.
    /// </summary>
    protected override IEnumerable<CanvasGroup> Cards => [_introPopup, _emailPopup, _loadingOverlay];

    private string FirstName => _nameInput.Text.Trim();

    private string Email => _emailInput.Text.Trim();

    public static int GetTimesSeen() => Account.GetInt(TIMES_SEEN_KEY);

    public static int Today() => Clock.Now.DayOfYear;

    public static bool EmailSubscribed() => Account.GetInt(SUBSCRIBED_KEY) == 1;

    public static bool AlreadySeenToday() => Account.GetInt(LAST_DAY_SEEN_KEY) == Today();

    public void Show(bool lastEpisode = false, IEventHandler? nativeBackButtonHandler = null)
    {
        // Read before the increment: with a stored count of 2, the account moves on to 3 while the
        // text is chosen with 2.
        var timesSeen = GetTimesSeen();
        Account.SetInt(TIMES_SEEN_KEY, timesSeen + 1);
        if (SetMessageText(SharingPopupStrings.GetEmailSignupText(lastEpisode, timesSeen), "signup"))
        {
            Open(_introPopup, nativeBackButtonHandler);
        }
    }

    /// <summary>
    /// The form starts to appear in the callback of the first fade, so the cards do not overlap,
    /// and the name field gets the focus after the second.
    /// </summary>
    public void IntroDone() =>
        PopupUtils.FadeCanvas(_introPopup, fadeIn: false,
            () => PopupUtils.FadeCanvas(_emailPopup, fadeIn: true, _nameInput.Focus));

    /// <summary>
    /// Runs when the text of either field changes, and once from OnCreated so that the button is
    /// right before anything is typed. It reads both fields and the button, so the template must
    /// have set all three.
    /// </summary>
    public void InputComplete() => _emailDoneButton.Interactable = NameValid() && EmailValid();

    public bool NameValid() => FirstName.Length > 0;

    public bool EmailValid() => MailAddress.TryCreate(Email, out var parsed) && parsed.Address == Email;

    public void EmailDone()
    {
        // Must come before Subscribe, which can raise the failure event before it returns. The
        // handler unlocks the form, and locking it afterwards would leave the spinner up for good.
        SetWaiting(true);
        _mailSubscriber.Subscribe(Email, FirstName);
    }

    public void PopupClosed() => FadeToQuit();

    public override void DestroyPopup()
    {
        // The end of the fade and a cancelled Show both come through here, so the day is recorded
        // in either case.
        SaveSubscribed();
        base.DestroyPopup();
    }

    protected override void OnCreated() => InputComplete();

    protected override void OnEnabled()
    {
        _mailSubscriber.EventSignupSuccess += HandleSignupSuccess;
        _mailSubscriber.EventSignupFailed += HandleSignupFailed;
    }

    protected override void OnDisabled()
    {
        _mailSubscriber.EventSignupSuccess -= HandleSignupSuccess;
        _mailSubscriber.EventSignupFailed -= HandleSignupFailed;
    }

    private Node Choices(Button goOn) => Column(Space.XS, padding: new Insets(Left: 0, Top: Space.XS, Right: 0, Bottom: 0))
        .Holding(goOn, Button("{loc:POPUP_NOT_NOW}", PopupClosed, ButtonLook.Plain));

    private TextField Input(string hint, int limit) => Field(hint).Do(field =>
    {
        field.CharacterLimit = limit;
        field.TextChanged += _ => InputComplete();
    });

    private void HandleSignupSuccess(string email)
    {
        _subscribed = true;
        // Shown on the parent, as the popup's own node is destroyed when the fade ends.
        Toast.Show(Node.Parent, LocalizationManager.LocalizeFormat("SIGNUP_THANKS"));
        FadeToQuit();
    }

    private void HandleSignupFailed(string email, MailChimpSubscriber.ErrorType error)
    {
        Debug.LogWarningFormat("Email address: {0} failed to signup via MailChimp with error {1}", email, error);
        var isMember = error == MailChimpSubscriber.ErrorType.AlreadySubscribed;
        // An address already on the list counts as subscribed, and a later failure with another
        // address does not take that back.
        _subscribed |= isMember;
        _errorMessage.Say(SharingPopupStrings.GetString(isMember ? "EMAIL_ERROR_ALREADYSUBSCRIBED" : "EMAIL_ERROR_GENERIC"));
        SetWaiting(false);
    }

    private void SetWaiting(bool waiting)
    {
        _emailPopup.Interactable = !waiting;
        _loadingOverlay.Node.SetActive(waiting);
    }

    private void SaveSubscribed()
    {
        Account.SetInt(LAST_DAY_SEEN_KEY, Today());
        if (_subscribed)
        {
            Account.SetInt(SUBSCRIBED_KEY, 1);
        }
    }
}
