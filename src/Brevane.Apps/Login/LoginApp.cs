/*
 * Carries the detective's name from the account to the saved player data, and from there to the
 * value store that texts read. A name change, a restore and a reset all end in UpdateTransients,
 * which reads only the saved data. That data must therefore be written first.
 */
namespace Brevane.Apps.Login;

/// <summary>Asks for the detective's name, keeps it in the player's account and publishes it for the story's texts.</summary>
public sealed class LoginApp : AppWithAccount
{
    public const string TransientDetectiveFirstNameKey = "DETECTIVE_FIRST_NAME";
    public const string TransientDetectiveSecondNameKey = "DETECTIVE_LAST_NAME";

    public LoginApp(AppSetup setup) : base(setup) => SIGNameChanged += OnNameChanged;

    public static void UpdateTransients()
    {
        Transient.SetString(TransientDetectiveFirstNameKey, PersistenceManager.Current.PlayerFirstName ?? "");
        Transient.SetString(TransientDetectiveSecondNameKey, PersistenceManager.Current.PlayerLastName ?? "");
    }

    public override void OnRestoreState(CombinedState state)
    {
        base.OnRestoreState(state);
        UpdateTransients();
    }

    public override void OnReset()
    {
        base.OnReset();
        UpdateTransients();
    }

    private void OnNameChanged(string? firstName, string? lastName)
    {
        PersistenceManager.Current.PlayerFirstName = firstName ?? "";
        PersistenceManager.Current.PlayerLastName = lastName ?? "";
        UpdateTransients();
        // Raised last, so that listeners already find the new name in both places.
        sigAppEvent?.Invoke(new AppEvent(AppEventType.DetectiveNameChanged, ""));
    }
}
