/*
 * Offers a console command that turns an episode number into the name of a clue list and marks
 * each clue in that list as found.
 */
using System.Globalization;

namespace Brevane.Game.DevTools.Cheats;

/// <summary>Unlocks the clues that a later episode requires.</summary>
public static class UnlockClueLists
{
    public static IEnumerable<ConsoleCommand> Commands =>
        [new(nameof(UnlockEpisodeClues), ["episode number"], words => UnlockEpisodeClues(words[0]))];

    /// <summary>
    /// "2" loads Data/E2Reqs, while a number without a list, such as "7", does nothing. Text that
    /// is no number throws a FormatException, which the console answers with the command's usage.
    /// </summary>
    public static void UnlockEpisodeClues(string episodeNumber)
    {
        var listName = int.Parse(episodeNumber, CultureInfo.InvariantCulture) switch
        {
            2 => "E2Reqs",
            3 => "E3Reqs",
            _ => null,
        };
        if (listName is null)
        {
            return;
        }

        var clueList = BuiltInResources.Load<ClueIdGroup>("Data/" + listName);
        Debug.Assert(clueList is not null, "clueList != null");
        foreach (var id in clueList.ClueIds)
        {
            ClueManager.Instance.IfAlive()?.SetClueFound(id, cluesAlreadyUnlocked: true);
        }
    }
}
