using static Vantorra.Games.ErrorCodes;

namespace Vantorra.Games;

/// <summary>Names the error of a result.</summary>
public static class ErrorCodeStrings
{
    // NotSupported is the client's own code, and the service has no name for it.
    public static string GetErrorString<T>(VantorraResult<T> result) => result.Error?.code switch
    {
        null => "Ok",
        Common.Internal => "ErrorCommonInternal",
        Common.PlatformNotInitialized => "ErrorCommonPlatformNotInitialized",
        Common.PlayerNotSelected => "ErrorCommonPlayerNotSelected",
        Common.InterruptedByPlayerSwitch => "ErrorCommonInterruptedByPlayerSwitch",
        Common.DiskAccess => "ErrorCommonDiskAccess",
        Common.Timeout => "ErrorCommonTimeout",
        Common.Network => "ErrorCommonNetwork",
        Common.ServiceUnavailable => "ErrorCommonServiceUnavailable",
        BlobStore.BlobNameNotFound => "ErrorBlobStoreBlobNameNotFound",
        BlobStore.BlobLimitExceeded => "ErrorBlobStoreBlobLimitExceeded",
        BlobStore.BlobSizeLimitExceeded => "ErrorBlobStoreBlobSizeLimitExceeded",
        BlobStore.BlobNameInvalid => "ErrorBlobStoreBlobNameInvalid",
        Profiles.ProfileRequestLimitExceeded => "ErrorProfilesProfileRequestLimitExceeded",
        Profiles.ProfileNotFound => "ErrorProfilesProfileNotFound",
        Profiles.ProfileUnavailable => "ErrorProfilesProfileUnavailable",
        Profiles.PreferredLanguageInvalid => "ErrorProfilesPreferredLanguageInvalid",
        Stats.StatNameNotFound => "ErrorStatsStatNameNotFound",
        Stats.StatValueNotFound => "ErrorStatsStatValueNotFound",
        Stats.StatArchived => "ErrorStatsStatArchived",
        Leaderboards.LeaderboardNotFound => "ErrorLeaderboardsLeaderboardNotFound",
        Leaderboards.LeaderboardNameInvalid => "ErrorLeaderboardsLeaderboardNameInvalid",
        Leaderboards.LeaderboardPlayerEntryNotFound => "ErrorLeaderboardsLeaderboardPlayerEntryNotFound",
        Leaderboards.LeaderboardNonRecurring => "ErrorLeaderboardsLeaderboardNonRecurring",
        Leaderboards.LeaderboardVersionNotFound => "ErrorLeaderboardsLeaderboardVersionNotFound",
        Achievements.AchievementNotFound => "ErrorAchievementsAchievementNotFound",
        Achievements.AchievementArchived => "ErrorAchievementsAchievementArchived",
        _ => "UnknownErrorCode",
    };
}
