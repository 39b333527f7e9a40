namespace Brevane.Phone.Tests.Shell;

/// <summary>A story with nothing but simple apps, for testing the phones themselves.</summary>
internal static class ShellStory
{
    /// <summary>"Notes" on the player's phone and "Diary" on the handset, each with a front screen and an inner one.</summary>
    public static StoryFixture Create() => new StoryFixture()
        .With(catalogue =>
        {
            catalogue.AddView("FRONT", PlainScreen.Front);
            catalogue.AddView("INNER", PlainScreen.Inner);
            catalogue.AddApp(nameof(AppWithAccount), setup => new AppWithAccount(setup));
        })
        .App(StoryFixture.Rova, "Notes", views: "FRONT\nINNER")
        .HandsetApp()
        .App(StoryFixture.Handset, "Diary", views: "FRONT\nINNER", cells: ("icon", "icon_news"));

    public static App App(this TestGame game, string localId) =>
        game.Rova.Apps.Concat(game.Handset.Apps).First(app => app.LocalId == localId);

    public static bool HasLogged(this Player game, string text) =>
        game.Logged.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    internal sealed class PlainScreen : AppScreen
    {
        public static readonly Template<PlainScreen> Front = new(screen =>
            Page(Button("Go deeper", () => screen.App!.Screens[1].Show(screen.App)).At(Alignment.Centre).Sized(width: 400)));

        public static readonly Template<PlainScreen> Inner = new(screen =>
            Page(Button("Done", screen.Hide).At(Alignment.Centre).Sized(width: 400)));
    }
}
