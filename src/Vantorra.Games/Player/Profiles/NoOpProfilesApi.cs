/*
 * Plays the part of a single made-up player, held in memory. Setting or resetting the language
 * replaces that player's record, which GetCurrentProfile then shows; looking up other players
 * answers an internal error with no data.
 */
namespace Vantorra.Games.Player.Profiles;

internal sealed class NoOpProfilesApi : IProfilesApi
{
    private const string NoLanguage = "no-OP";

    private volatile CurrentProfile _editorCurrentProfile = new("0", "NoOp_player", NoLanguage);

    public VantorraResult<CurrentProfile> GetCurrentProfile()
    {
        VtLog.Log("GetCurrentProfile");
        return new(_editorCurrentProfile);
    }

    public Task<VantorraResult<Dictionary<string, ProfileResult>>> GetProfiles(IReadOnlyList<string> playerIDs)
    {
        VtLog.Log("GetProfiles");
        return Task.Run(() => new VantorraResult<Dictionary<string, ProfileResult>>(ErrorCodes.Common.Internal, null));
    }

    public Task<VantorraResult<string>> SetPreferredLanguage(string preferredLanguage) =>
        ChangeLanguage(preferredLanguage, "SetPreferredLanguage");

    public Task<VantorraResult<string>> ResetPreferredLanguage() => ChangeLanguage(NoLanguage, "ResetPreferredLanguage");

    private Task<VantorraResult<string>> ChangeLanguage(string language, string logLine)
    {
        // A changed copy is swapped in: after "fr", the id is still "0" and the handle
        // "NoOp_player".
        _editorCurrentProfile = _editorCurrentProfile with { PreferredLanguage = language };
        VtLog.Log(logLine);
        // The field is read when the task runs, not when it is made.
        return Task.Run(() => new VantorraResult<string>(_editorCurrentProfile.PreferredLanguage));
    }
}
