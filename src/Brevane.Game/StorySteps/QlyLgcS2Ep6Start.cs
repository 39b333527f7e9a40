namespace Brevane.Game.StorySteps;

/// <summary>Prepares the replay of the second season's ending, once, by forgetting which dialogue was visited.</summary>
public sealed class QlyLgcS2Ep6Start : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        var seasons = SeasonsManager.Current;
        if (seasons.GetSeasonFlag(StoryFlags.PlayerReplay)) return;
        GameManager.Current.ClearTesselStorage();
        PersistenceManager.Current.SaveState();
        seasons.SetSeasonFlag(StoryFlags.PlayerReplay, StoryFlags.SeasonTwo, true);
    }
}
