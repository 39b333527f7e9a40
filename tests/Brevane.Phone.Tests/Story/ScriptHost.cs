/*
 * Runs a phone's chats without any screens, so that tests can read and drive chats and their
 * runners directly. Init reads the chats from the phone's table, OnRestoreState then restores them
 * and gives each one with a dialogue a runner, and Tick moves those runners on. Saving, completing
 * and resetting are passed on to every chat.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Phone.Tests.Story;

/// <summary>An app without screens that loads its phone's chats and runs their scripts, to test the model alone.</summary>
internal sealed class ScriptHost(AppSetup setup) : App(setup), ITutorialChatHost, IContactDirectory, INewsSource
{
    public const string AppId = "Host";

    private readonly List<Chat> _chats = [];

    /// <summary>
    /// Filled in OnRestoreState, and only for chats with a dialogue, so looking up any other chat's
    /// id throws.
    /// </summary>
    public Dictionary<string, ChatRunner> Runners { get; } = [];

    /// <summary>
    /// Throws unless exactly one chat has the id, which exposes a mistyped or doubled id in a
    /// fixture.
    /// </summary>
    public Chat this[string id] => _chats.Single(chat => chat.Id == id);

    public override void Init()
    {
        foreach (var row in CSVTools.ParseCSV(Vidovevedar.LoadResource<TextAsset>("Chats", addIdPrefix: true)))
        {
            var chat = new Chat();
            chat.Init(row["id"], row, this);
            _chats.Add(chat);
        }
    }

    public override void OnRestoreState(CombinedState state)
    {
        // Every chat is restored before the first runner starts, so no script begins while another
        // chat still lacks its saved state.
        _chats.ForEach(chat => chat.Restore(state));
        foreach (var chat in _chats.Where(chat => chat.HasDialogue)) (Runners[chat.Id] = new ChatRunner()).SetChat(chat);
    }

    public override void OnSaveState(CombinedState state) => _chats.ForEach(chat => chat.Save(state));

    public override void OnEpisodeComplete(CombinedState state) => _chats.ForEach(chat => chat.OnEpisodeComplete(state));

    public override void OnReset()
    {
        _chats.ForEach(chat => chat.Reset());
        foreach (var runner in Runners.Values) runner.ClearTotal();
    }

    public override void Tick(float deltaTime, bool foreground)
    {
        // Runs the scripts in the foreground and the background alike.
        foreach (var runner in Runners.Values) runner.Tick(deltaTime);
    }

    public bool GetChat(string? id, [NotNullWhen(true)] out Chat? chat) =>
        (chat = _chats.Find(chat => chat.Id == id)) is not null;

    public void ShowChatMessagesScreen(Chat chat, bool withBackButton = true)
    {
        chat.SetCurrentlyVisible(true);
        // Checks every chat, not just the one shown, since the lambda's own parameter hides the
        // outer chat.
        _chats.ForEach(chat => chat.CheckForCompletedTimedAction());
    }

    /// <summary>
    /// Knows two contacts and names them by their first four letters, so NORA_K becomes NORA. Any
    /// other id gives null.
    /// </summary>
    public string? GetParticipantName(string contactId) => contactId is "NORA_K" or "JUNO_M" ? contactId[..4] : null;

    public TesselText? FindArticle(string id) => _chats.Find(chat => chat.Id == id);
}
