/*
 * Builds stories around ScriptHost and gives tests short ways to reach and drive the chat under
 * test. Hosted puts the host app on the Rova phone, HostedChat adds rows to the table that the
 * host loads, and Playing joins both with a script for the chat c1. The extension members then
 * find that chat and its runner in the running game.
 */
namespace Brevane.Phone.Tests.Story;

/// <summary>Shorthands for fixture stories whose chats a <see cref="ScriptHost"/> runs.</summary>
internal static class StoryTesting
{
    public const string ChatId = "c1";

    public static StoryFixture Hosted() =>
        new StoryFixture().With(catalogue => catalogue.AddApp(nameof(ScriptHost), setup => new ScriptHost(setup)))
            .App(StoryFixture.Rova, ScriptHost.AppId, nameof(ScriptHost));

    /// <summary>A story with one chat, which plays the script.</summary>
    public static StoryFixture Playing(string script, params (string, string)[] cells) =>
        Hosted().Script("script", script).HostedChat(ChatId, [("dialogue", "script"), .. cells]);

    /// <summary>
    /// The id serves as the name too, and further cells follow. The table name must match the one
    /// that ScriptHost loads with its phone's prefix.
    /// </summary>
    public static StoryFixture HostedChat(this StoryFixture story, string id, params (string, string)[] cells) =>
        story.Row(StoryFixture.Rova + "_Chats", [("id", id), ("name", id), .. cells]);

    public static StoryFixture Funnel(this StoryFixture story, params object[] steps) =>
        story.Config(FunnelController.ConfigFilename, ("funnelSteps", steps));

    public static Clue ClueOf(string id) => ClueManager.Current.GetClue(id)!;

    /// <summary>
    /// These look their objects up at each use and hold nothing, so they can be used again after a
    /// relaunch.
    /// </summary>
    extension(TestGame game)
    {
        public ScriptHost Host => game.Rova.GetApp<ScriptHost>()!;

        public Chat Chat => game.Host[ChatId];

        public ChatRunner Runner => game.Host.Runners[ChatId];

        /// <summary>Each row of the chat as its text, or else as its attachment.</summary>
        public IEnumerable<string> Rows => game.Chat.Events.Select(item => item.Text is "" ? item.Attachment : item.Text);

        public TestGame OpenChat() => game.Run(() => game.Host.ShowChatMessagesScreen(game.Chat));

        public TestGame PlayToEnd() => game.WaitUntil(() => game.Chat.Halted, what: "the script to end");

        // While there are no options the count is null, and null > 0 is false, so the wait goes
        // on.
        public TestGame WaitForOptions() => game.WaitUntil(() => game.Runner.ChatOptions?.Items.Count > 0, what: "options");

        // Waits first, because the options may not be there yet. Single then throws unless exactly
        // one option has this text.
        public TestGame Choose(string option) => game.WaitForOptions()
            .Run(() => game.Runner.SelectOption(game.Runner.ChatOptions!.Items.Single(item => item.OptionText == option)));

        public bool HasLogged(string text) => game.Logged.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));
    }
}
