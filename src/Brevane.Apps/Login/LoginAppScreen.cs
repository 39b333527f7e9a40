using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brevane.Apps.Login;

/// <summary>The form in which the player gives the detective a name.</summary>
public sealed partial class LoginAppScreen : AppScreen
{
    private const float LoadingSeconds = 4;

    private Node _form = null!;
    private TextField _firstNameInput = null!;
    private TextField _lastNameInput = null!;
    private Button _submitButton = null!;
    private Animator _loadingAnimator = null!;
    private string? _signedInAs;

    /// <summary>Only the very first letter is a capital, also in a name of several words.</summary>
    public static string FirstCharToUpper(string? text)
    {
        var lower = (text ?? "").ToLower(CultureInfo.InvariantCulture);
        var first = StringInfo.GetNextTextElementLength(lower);
        return lower[..first].ToUpper(CultureInfo.InvariantCulture) + lower[first..];
    }

    /// <summary>The greeting once signed in, by the last name when there is one.</summary>
    public static string Welcome(string? lastName)
    {
        var text = LocalizationManager.LocalizeKey("LOGIN_WELCOME", "Welcome, Detective {0}.");
        return string.IsNullOrWhiteSpace(lastName)
            ? Regex.Replace(text, @"\s*\{0\}", "")
            : text.Replace("{0}", lastName, StringComparison.Ordinal);
    }

    public void CheckIfSubmitShow() =>
        _submitButton.Interactable = _firstNameInput.Text.Length > 0 && _lastNameInput.Text.Length > 0;

    // The button already follows every key, so the end of an edit only checks again.
    public void OnFirstNameStopEditing() => CheckIfSubmitShow();

    public void OnLastNameStopEditing() => CheckIfSubmitShow();

    public void SubmitName()
    {
        var (first, last) = (FirstCharToUpper(_firstNameInput.Text), FirstCharToUpper(_lastNameInput.Text));
        (App as AppWithAccount)?.SetName(first, last);
        _signedInAs = last;
        StoryServices.Analytics?.DetectiveNamed(first, last);
        _submitButton.Interactable = false;
        PersistenceManager.Current.SaveState();
        ShowLoadingScreen();
    }

    public void ShowLoadingScreen()
    {
        _loadingAnimator.SetTrigger(StartTrigger);
        StartRoutine(LoggedIn());
    }

    protected override void OnInitialised()
    {
        _firstNameInput.TextChanged += _ => CheckIfSubmitShow();
        _lastNameInput.TextChanged += _ => CheckIfSubmitShow();
        _firstNameInput.EditEnded += _ => OnFirstNameStopEditing();
        _lastNameInput.EditEnded += _ => OnLastNameStopEditing();
        _firstNameInput.Submitted += _ => _lastNameInput.Focus();
        _lastNameInput.Submitted += _ => _submitButton.Click();
    }

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        _firstNameInput.Text = PersistenceManager.Current.PlayerFirstName ?? "";
        _lastNameInput.Text = PersistenceManager.Current.PlayerLastName ?? "";
        CheckIfSubmitShow();
    }

    // The screen is kept afterwards: a script may ask for it again.
    private IEnumerator LoggedIn()
    {
        yield return Wait.Seconds(LoadingSeconds);
        Hide();
    }
}
