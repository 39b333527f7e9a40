namespace Brevane.Apps.Chats;

/// <summary>A phone's messaging app, with the screens that its row of the apps table names.</summary>
public class ChatApp : ChatAppBase
{
    public ChatApp(AppSetup setup) : base(setup) => CsvChatsFilename = setup.FilenameOr(CsvChatsFilename);

    protected override bool TableBelongsToPhone => true;

    public override void OnEpisodeComplete(CombinedState state)
    {
        foreach (var chat in Chats)
            chat.OnEpisodeComplete(state);
    }
}
