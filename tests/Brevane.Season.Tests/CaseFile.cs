namespace Brevane.Season.Tests;

/// <summary>What the running episode holds: the rows of every chat, and the clues in the order that they were found.</summary>
internal sealed record CaseFile(Dictionary<string, string[]> Chats, string[] Clues)
{
    public static CaseFile Take() => new(
        Place.AllChats.ToDictionary(
            chat => chat.Id,
            chat => chat.Events.Where(item => item is not ChatTimedActionItem)
                .Select(item => $"{item.From}: {item.Text}{item.Attachment}").ToArray()),
        [.. ClueManager.Current.FoundClues.Select(clue => clue.Id)]);

    public bool Says(Place place, string text) =>
        Array.Exists(Chats[place.ChatId], line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Scripts run on after a relaunch, so there may be more, but only behind what there was.</summary>
    public void AssertKeptIn(CaseFile later)
    {
        Assert.Empty(Clues.Except(later.Clues));
        Assert.Distinct(later.Clues);
        foreach (var (id, lines) in Chats)
            Assert.Equal(lines, later.Chats[id].Take(lines.Length));
    }
}
