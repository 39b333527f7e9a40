namespace Vantorra.Games.Player.Profiles;

/// <summary>The player who is playing. The language is a code, perhaps followed by "-" and a country.</summary>
public record CurrentProfile(string PlayerID, string Handle, string PreferredLanguage) : Profile(PlayerID, Handle)
{
    public virtual VantorraResult<string> GetLegacyPlayerProfileID() => NotSupported();

    public virtual VantorraResult<string> GetLegacyPlayerAccessToken() => NotSupported();

    private static VantorraResult<string> NotSupported() => new(ErrorCodes.Common.NotSupported, "Not supported on this platform");
}
