/*
 * Keeps the names, credentials and login state of one in-story account in a single Details object.
 * The setters go through Change, which signals only real changes, while AttemptLogin signals the
 * result of every attempt. FromJson writes into Details directly, so loading raises none of the
 * change signals.
 */
namespace Brevane.Phone.Shell.Phones;

/// <summary>An account inside the story. Its password is a prop for the player to find, not a secret.</summary>
public sealed class AccountBehaviour(string? firstName, string? lastName, string? username, string? password)
{
    public Action<string?>? sigFirstNameChanged;
    public Action<string?>? sigLastNameChanged;
    public Action<bool>? sigLoginAttemped;
    public Action<bool>? sigLoggedInChanged;

    private readonly Details _details = new()
    {
        FirstName = firstName,
        LastName = lastName,
        Username = username,
        Password = password,
    };

    public AccountBehaviour() : this("", "", "", "") { }

    public string? FirstName
    {
        get => _details.FirstName;
        set => SetFirstName(value);
    }

    public string? LastName
    {
        get => _details.LastName;
        set => SetLastName(value);
    }

    public string? Username => _details.Username;
    public bool LoggedIn => _details.LoggedIn;

    public void SetFirstName(string? name) => Change(ref _details.FirstName, name, sigFirstNameChanged);

    public void SetLastName(string? name) => Change(ref _details.LastName, name, sigLastNameChanged);

    public void SetLoggedIn(bool loggedIn) => Change(ref _details.LoggedIn, loggedIn, sigLoggedInChanged);

    /// <summary>
    /// An exact, case-sensitive match: "Ada" does not match "ada", and null matches only null.
    /// </summary>
    public bool CheckUsername(string? username) => username == _details.Username;

    public bool CheckPassword(string? password) => password == _details.Password;

    public bool AttemptLogin(string? password) => AttemptLogin(Username, password);

    public bool AttemptLogin(string? username, string? password)
    {
        var success = CheckUsername(username) && CheckPassword(password);
        // A failed attempt leaves an existing login in place. On a first success
        // sigLoggedInChanged fires before sigLoginAttemped; on a repeated one only the latter
        // fires.
        if (success)
            SetLoggedIn(true);
        sigLoginAttemped?.Invoke(success);
        return success;
    }

    /// <summary>Forgets the names and logs out; the username and password stay.</summary>
    public void Reset()
    {
        SetFirstName(null);
        SetLastName(null);
        SetLoggedIn(false);
    }

    public string ToJson() => RecordJson.ToJson(_details);

    public void FromJson(string json) => RecordJson.FromJsonOverwrite(json, _details);

    /// <summary>
    /// An equal value is neither stored nor signalled, so calling SetLoggedIn(true) twice signals
    /// once at most. The field is written before the call, so a handler that reads the account sees
    /// the new value.
    /// </summary>
    private static void Change<T>(ref T field, T value, Action<T>? changed)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        changed?.Invoke(value);
    }

    /// <summary>
    /// These are fields, not properties, because Change takes them by ref.
    /// </summary>
    private sealed class Details
    {
        public string? FirstName;
        public string? LastName;
        public string? Username;
        public string? Password;
        public bool LoggedIn;
    }
}
