namespace Vantorra.Games;

/// <summary>A player, in the form that the service used before profiles.</summary>
public sealed record PlayerIdentity(string playerId, string handle);

/// <summary>The outcome of looking up one player.</summary>
public sealed record PlayerIdentityResult(PlayerIdentityStatus status, PlayerIdentity? playerIdentity);

/// <summary>The outcome of looking up several players, by id.</summary>
public sealed record GetPlayerIdentitiesResult(
    RequestStatus status, string? description, Dictionary<string, PlayerIdentityResult> identities);

/// <summary>Whether one player was found.</summary>
public enum PlayerIdentityStatus { Ok, NotFound, Unavailable }

/// <summary>Whether a look-up as a whole succeeded.</summary>
public enum RequestStatus
{
    Ok = 0,
    ErrorUnknown = -1,
    ErrorPlatformNotInitialized = -2,
    ErrorNetwork = -7,
    ErrorLimitExceeded = -2001,
}
