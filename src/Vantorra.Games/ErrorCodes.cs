/*
 * Holds the numbers that the Java library's errors, the folder-backed service and the client's own
 * failures share. ErrorCodeStrings switches over them to name the error of a result, so two of the
 * codes it lists cannot have the same value. The thousands give the feature and the rest the
 * failure: -4003 is the third failure of the leaderboards.
 */
namespace Vantorra.Games;

/// <summary>The service's error codes, a thousand to each feature.</summary>
public static class ErrorCodes
{
    /// <summary>Failures that any operation can meet.</summary>
    public static class Common
    {
        /// <summary>
        /// Also used by JavaCalls when reading an answer throws, with the exception's message.
        /// </summary>
        public const int Internal = -1;
        public const int PlatformNotInitialized = -2;
        public const int PlayerNotSelected = -3;
        public const int InterruptedByPlayerSwitch = -4;
        public const int DiskAccess = -5;
        public const int Timeout = -6;
        public const int Network = -7;
        public const int ServiceUnavailable = -8;
        /// <summary>
        /// GetErrorString has no case for this code and returns "UnknownErrorCode" for it.
        /// </summary>
        public const int NotSupported = -9;
    }

    /// <summary>Failures of the blob store.</summary>
    public static class BlobStore
    {
        public const int BlobNameNotFound = -1001;
        public const int BlobLimitExceeded = -1002;
        public const int BlobSizeLimitExceeded = -1003;
        public const int BlobNameInvalid = -1004;
    }

    /// <summary>Failures of the profiles.</summary>
    public static class Profiles
    {
        /// <summary>
        /// Refuses the whole lookup, whereas ProfileNotFound is reported for a single player within
        /// it.
        /// </summary>
        public const int ProfileRequestLimitExceeded = -2001;
        public const int ProfileNotFound = -2002;
        public const int ProfileUnavailable = -2003;
        public const int PreferredLanguageInvalid = -2004;
    }

    /// <summary>Failures of the stats.</summary>
    public static class Stats
    {
        public const int StatNameNotFound = -3001;
        /// <summary>
        /// The stat exists in the catalogue, but the player has submitted nothing to it.
        /// </summary>
        public const int StatValueNotFound = -3002;
        public const int StatArchived = -3003;
    }

    /// <summary>Failures of the leaderboards.</summary>
    public static class Leaderboards
    {
        public const int LeaderboardNotFound = -4001;
        public const int LeaderboardNameInvalid = -4002;
        public const int LeaderboardPlayerEntryNotFound = -4003;
        public const int LeaderboardNonRecurring = -4004;
        public const int LeaderboardVersionNotFound = -4005;
    }

    /// <summary>Failures of the achievements.</summary>
    public static class Achievements
    {
        public const int AchievementNotFound = -5001;
        public const int AchievementArchived = -5002;
    }
}
