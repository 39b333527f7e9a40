namespace Brevane.Game.StorySteps;

/// <summary>Prepares the replay of the first season's ending, once, by forgetting the clues that were found.</summary>
public sealed class QlyLgcS1Ep5And6Start : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        var seasons = SeasonsManager.Current;
        if (!seasons.GetSeasonFlag(StoryFlags.PlayerReplay) || seasons.GetSeasonFlag(StoryFlags.HasSetReplay)) return;
        seasons.SetSeasonFlag(StoryFlags.HasSetReplay, StoryFlags.SeasonOne, true);
        ClueManager.Current.ResetFoundClues();
        PersistenceManager.Current.SaveState();
    }
}
