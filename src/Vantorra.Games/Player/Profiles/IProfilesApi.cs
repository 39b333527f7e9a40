namespace Vantorra.Games.Player.Profiles;

/// <summary>Who is playing, and who else there is.</summary>
public interface IProfilesApi
{
    VantorraResult<CurrentProfile> GetCurrentProfile();

    Task<VantorraResult<Dictionary<string, ProfileResult>>> GetProfiles(IReadOnlyList<string> playerIDs);

    /// <summary>Answers the language now in force.</summary>
    Task<VantorraResult<string>> SetPreferredLanguage(string preferredLanguage);

    /// <summary>Answers the language now in force.</summary>
    Task<VantorraResult<string>> ResetPreferredLanguage();
}
