/*
 * Unlocks and lists achievements through the service's Java library and opens its panel. The two
 * requests return the tasks that Ask makes, each with a parser for the answer, while showing the
 * panel is a plain call with no result.
 */
namespace Vantorra.Games.Progression.Achievements;

internal sealed class AndroidAchievements(IJavaObject vtgSdk) : IAchievementsApi
{
    public Task<VantorraResult<Achievement>> UnlockAchievement(string achievementName)
    {
        VtLog.Log(" VantorraAndroidAchievements UnlockAchievement: " + achievementName);
        return vtgSdk.Ask("unlockAchievement", AndroidJavaConverter.ToAchievementEntry, achievementName);
    }

    public Task<VantorraResult<List<Achievement>>> GetAchievements()
    {
        VtLog.Log(" VantorraAndroidAchievements GetAchievements ");
        return vtgSdk.Ask("getAchievements", ParseList);
    }

    public void ShowAchievementsPanel()
    {
        VtLog.Log(" VantorraAndroidAchievements ShowAchievementsPanel: ");
        vtgSdk.Call("showAchievementsPanel");
    }

    private static List<Achievement> ParseList(IJavaObject? data)
    {
        // Uses the same entry converter as UnlockAchievement, so both requests read an achievement
        // alike.
        var achievements = AndroidJavaConverter.ReadList(data, AndroidJavaConverter.ToAchievementEntry);
        VtLog.Log("ToAchievementsResult achievements: " + string.Join(", ", achievements));
        return achievements;
    }
}
