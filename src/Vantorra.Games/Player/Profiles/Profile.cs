namespace Vantorra.Games.Player.Profiles;

/// <summary>One of the players of an account.</summary>
public record Profile(string PlayerID, string Handle);

/// <summary>The look-up of one player: either the profile or an error.</summary>
public sealed class ProfileResult
{
    public ProfileResult(VantorraError error) => Error = error;

    public ProfileResult(Profile profile) => Profile = profile;

    public VantorraError? Error { get; }

    public Profile? Profile { get; }
}
