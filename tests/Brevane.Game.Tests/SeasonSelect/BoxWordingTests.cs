using System.Globalization;
using Brevane.Game.SeasonSelect;
using static Brevane.Game.Tests.SeasonSelect.Seasons;

namespace Brevane.Game.Tests.SeasonSelect;

public sealed class BoxWordingTests
{
    // Every box of the menus writes its title and its answers as a sentence, as the rest of the game's dialogs do.
    [Theory]
    [InlineData("en", "Reset progress", "Different language", "Exit Brevane")]
    [InlineData("fr", "Effacer la progression", "Autre langue", "Quitter Brevane")]
    public void TheMenusBoxesAreWrittenInSentenceCase(string language, string reset, string languageChange, string exit)
    {
        using var game = Returning(ThreeEpisodes()).RelaunchIn(language);
        var view = SceneHost.Find<TeskaroAppView>()!;

        foreach (var (title, open) in new (string, Action)[]
        {
            (reset, view.OnAskResetProgress),
            (languageChange, () => view.ShowLangugageResetMessageBox(StoryFixture.EpisodeId)),
            (exit, () => game.Back()),
        })
        {
            game.Run(open).WaitToSee(title).Frames(2).Screenshot($"menu-box-{title.Split(' ')[0].ToLowerInvariant()}-{language}");
            var shouted = Box().Where(IsInCapitals).ToList();
            Assert.True(shouted.Count == 0, $"In capitals: {string.Join(", ", shouted)}");
            game.Back().Frames(2);
            Assert.False(MessageBoxManager.Current.IsBoxOpen);
        }
    }

    private static List<string> Box() =>
    [
        .. SceneHost.FindAll<MessageBox>().Where(box => box.Node.IsActiveInTree)
            .SelectMany(box => box.Node.GetAllInChildren<Label>()).Select(label => label.PlainText),
    ];

    // A word such as "OK" may stand in capitals; a phrase may not.
    private static bool IsInCapitals(string text) =>
        text.Count(char.IsLetter) > 3 && text == text.ToUpper(CultureInfo.CurrentCulture);
}
