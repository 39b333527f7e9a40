/*
 * Looks up the current player and others through the service's Java library and turns its objects
 * into the client's records. GetCurrentProfile is a direct call whose result is converted on the
 * spot; the other requests go through Ask, which is given a parser for the answer and returns a
 * task. Java methods and fields are reached by name, so those strings must match the library.
 */
using static Vantorra.Games.Bridge.AndroidJavaConverter;

namespace Vantorra.Games.Player.Profiles;

internal sealed class AndroidProfilesApi(IJavaObject vtgSdk) : ProfilesApi
{
    public override VantorraResult<CurrentProfile> GetCurrentProfile()
    {
        VtLog.Log("GetCurrentProfile");
        return toVantorraResult(vtgSdk.Call<IJavaObject>("getCurrentProfile"), ParseCurrentProfile);
    }

    public override Task<VantorraResult<Dictionary<string, ProfileResult>>> GetProfiles(IReadOnlyList<string> playerIDs)
    {
        VtLog.Log("calling GetProfiles " + string.Join(", ", playerIDs));
        // The brackets make the array a single argument; passed bare, a string array could be
        // taken for the argument list itself.
        return vtgSdk.Ask("getProfiles", ParseProfiles, [playerIDs.ToArray()]);
    }

    public override Task<VantorraResult<string>> SetPreferredLanguage(string preferredLanguage)
    {
        VtLog.Log("SetPreferredLanguage");
        return vtgSdk.Ask("setPreferredLanguage", ToText, preferredLanguage);
    }

    public override Task<VantorraResult<string>> ResetPreferredLanguage()
    {
        VtLog.Log("ResetPreferredLanguage");
        return vtgSdk.Ask("resetPreferredLanguage", ToText);
    }

    private static CurrentProfile ParseCurrentProfile(IJavaObject? data)
    {
        var profile = new CurrentProfileImpl(Required(data));
        VtLog.Log(
            $"GetCurrentProfile result is ID={profile.PlayerID}, handle={profile.Handle}, language={profile.PreferredLanguage}");
        return profile;
    }

    private static Dictionary<string, ProfileResult> ParseProfiles(IJavaObject? data)
    {
        Dictionary<string, ProfileResult> profiles = [];
        // The Java map is walked with its own iterator, which must be asked hasNext before each
        // next.
        var entries = Required(data).Call<IJavaObject>("entrySet").Call<IJavaObject>("iterator");
        while (entries.Call<bool>("hasNext"))
        {
            var entry = entries.Call<IJavaObject>("next");
            var (playerId, value) = (entry.Call<string>("getKey"), entry.Call<IJavaObject>("getValue"));
            // An error for one player is stored under that player's id and does not stop the loop.
            // An entry with neither error nor profile is left out, so a requested id may be
            // missing from the result.
            if (ErrorOf(value) is { } error)
            {
                profiles[playerId] = new ProfileResult(error);
            }
            else if (value.Get<IJavaObject?>("profile") is { } profile)
            {
                profiles[playerId] = new ProfileResult(ToProfile(profile));
            }
        }

        return profiles;
    }

    // The legacy values are fetched afresh each time, so that no token is ever held here.
    private sealed record CurrentProfileImpl(IJavaObject Source) : CurrentProfile(
        Source.Call<string>("getPlayerId"), Source.Call<string>("getHandle"), Source.Call<string>("getPreferredLanguage"))
    {
        public override VantorraResult<string> GetLegacyPlayerProfileID()
        {
            var result = Fetch("getLegacyPlayerProfileId");
            VtLog.Log("legacyPlayerProfileId=" + result.Data);
            return result;
        }

        public override VantorraResult<string> GetLegacyPlayerAccessToken() => Fetch("getLegacyPlayerAccessToken");

        private VantorraResult<string> Fetch(string method) => toVantorraResult(Source.Call<IJavaObject>(method), ToText);
    }
}
