namespace Vantorra.Games.Player.Profiles;

/// <summary>The look-up of one player: either the profile or an error.</summary>
public sealed class ProfileResult
{
    public ProfileResult(VantorraError error) => Error = error;

    public ProfileResult(Profile profile) => Profile = profile;

    public VantorraError? Error { get; }

    public Profile? Profile { get; }
}
