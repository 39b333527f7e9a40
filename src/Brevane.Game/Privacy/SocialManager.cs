namespace Brevane.Game.Privacy;

/// <summary>Signs the player in to the platform's social service, and announces how that went.</summary>
public sealed class SocialManager : ISystem
{
    public const string DeclinedSocialSignInKey = "DECLINED_SOCIAL_SIGN_IN";

    public event Action<bool>? sigAuthenticated;

    public bool Authenticated => Device.Current.SignIn.IsSignedIn;

    public void AttemptAuthenticate() => Authenticate();

    public void Authenticate() => Device.Current.SignIn.Request(ProcessAuthentication);

    public void ProcessAuthentication(bool success)
    {
        if (!success) Device.Current.Preferences.SetInt(DeclinedSocialSignInKey, 1);
        sigAuthenticated?.Invoke(success);
    }
}
