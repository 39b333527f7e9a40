/*
 * Declares the whole profile contract as abstract and holds no state or behaviour, so a concrete
 * class derived from it must supply all the methods.
 */
namespace Vantorra.Games.Player.Profiles;

/// <summary>The base of the platforms that have real profiles.</summary>
public abstract class ProfilesApi : IProfilesApi
{
    public abstract VantorraResult<CurrentProfile> GetCurrentProfile();

    public abstract Task<VantorraResult<Dictionary<string, ProfileResult>>> GetProfiles(IReadOnlyList<string> playerIDs);

    public abstract Task<VantorraResult<string>> SetPreferredLanguage(string preferredLanguage);

    public abstract Task<VantorraResult<string>> ResetPreferredLanguage();
}
