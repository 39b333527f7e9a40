/*
 * Answers with made-up data: an unlock echoes the name as unlocked but stores nothing, so the list
 * stays empty.
 */
namespace Vantorra.Games.Progression.Achievements;

internal sealed class NoOpAchievementsApi : IAchievementsApi
{
    public Task<VantorraResult<Achievement>> UnlockAchievement(string achievementName) =>
        NoOp.Answer(new Achievement(achievementName, IsLocked: false));

    public Task<VantorraResult<List<Achievement>>> GetAchievements() => NoOp.Answer(new List<Achievement>());

    public void ShowAchievementsPanel()
    {
    }
}
