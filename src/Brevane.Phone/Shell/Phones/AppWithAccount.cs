/*
 * Gives an app an account built from its table row and keeps it as JSON in the current season's
 * state, under the app's id plus a suffix. Login calls pass straight to the account, while SetName
 * adds a signal that carries both names together.
 */
using System.Text.Json;

namespace Brevane.Phone.Shell.Phones;

/// <summary>An app that carries an in-story account and saves it with the season.</summary>
public class AppWithAccount(AppSetup setup) : App(setup)
{
    /// <summary>
    /// Part of the key in existing saves; with another value, accounts already saved would not be
    /// found.
    /// </summary>
    public const string PersistSuffix = "_account_info";

    public Action<string?, string?>? SIGNameChanged;

    public AccountBehaviour Account { get; private set; } = new(
        setup.Row.GetValueOrDefault("first_name"),
        setup.Row.GetValueOrDefault("last_name"),
        setup.Row.GetValueOrDefault("username"),
        setup.Row.GetValueOrDefault("password"));

    public void SetName(string? firstName, string? lastName)
    {
        Account.SetFirstName(firstName);
        Account.SetLastName(lastName);
        // Fires even when neither name changed, unlike the account's own signals, and only after
        // both names are set.
        SIGNameChanged?.Invoke(Account.FirstName, Account.LastName);
    }

    public bool IsLoggedIn() => Account.LoggedIn;

    public bool AttemptLogin(string password) => Account.AttemptLogin(password);

    public bool AttemptLogin(string username, string password) => Account.AttemptLogin(username, password);

    public override void OnSaveState(CombinedState state) => state.CurrentSeason.SetString(Id + PersistSuffix, Account.ToJson());

    public override void OnRestoreState(CombinedState state)
    {
        // Replaces the object, so handlers attached to the former account hear nothing from this
        // one.
        Account = new AccountBehaviour();
        try
        {
            if (state.CurrentSeason.GetString(Id + PersistSuffix, "") is { Length: > 0 } json)
                Account.FromJson(json);
        }
        catch (JsonException error)
        {
            // Throwing would leave the later apps unrestored, and the next save would record them as new.
            Debug.LogError($"The saved account of {Id} cannot be read: {error.Message}");
        }
    }

    public override void OnReset() => Account.Reset();
}
