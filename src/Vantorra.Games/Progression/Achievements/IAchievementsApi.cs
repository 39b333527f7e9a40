namespace Vantorra.Games.Progression.Achievements;

/// <summary>The feats that the service records for the player.</summary>
public interface IAchievementsApi
{
    Task<VantorraResult<Achievement>> UnlockAchievement(string achievementName);

    Task<VantorraResult<List<Achievement>>> GetAchievements();

    void ShowAchievementsPanel();
}

/// <summary>One feat, and whether it is still to be done.</summary>
public sealed record Achievement(string Name, bool IsLocked);
