/*
 * Numbers the outcomes: zero is success, -1 to -7 are general errors and -4001 to -4005 concern
 * leaderboards.
 */
namespace Vantorra.Games;

/// <summary>The outcome that a serialisable leaderboard record carries.</summary>
public enum LeaderboardStatus
{
    Ok = 0,
    ErrorUnknown = -1,
    /// <summary>
    /// Same value as ErrorUnknown, so comparisons cannot tell them apart.
    /// </summary>
    ErrorInternal = -1,
    ErrorPlatformNotInitialized = -2,
    ErrorUserProfileNotSelected = -3,
    ErrorInterruptedByProfileSwitch = -4,
    ErrorIO = -5,
    ErrorTimedOut = -6,
    ErrorNetwork = -7,
    ErrorUnknownLeaderboard = -4001,
    ErrorValidation = -4002,
    ErrorEntryNotFound = -4003,
    ErrorNonRecurring = -4004,
    ErrorVersionNotFound = -4005,
}
