using Brevane.Apps.Calls;
using Brevane.Apps.Login;
using Brevane.Game.Credits;
using static Brevane.Game.Testing.Walkthroughs.Phrasebook;

namespace Brevane.Game.Testing.Walkthroughs;

/// <summary>The kinds of step that walkthroughs are written in.</summary>
internal static class Steps
{
    /// <summary>Gives whichever of the replies is asked for next, until the script has left a node.</summary>
    public static Step Say(Place place, string node, params string[] replies) =>
        Conversation(place, _ => place.HasLeft(node), replies);

    /// <summary>Gives whichever of the replies is asked for next, until that has led to a clue.</summary>
    public static Step SayFor(string clue, Place place, params string[] replies) =>
        Conversation(place, game => game.HasFound(clue), replies);

    /// <summary>Gives the reply that leads to a node's timed wait.</summary>
    public static Step SayUpToWait(Place place, string node, string reply) =>
        // The action itself is not saved, but its start is: after a relaunch the script starts the action again.
        Conversation(place, _ => place.HasLeft(node) || place.Chat is { TimedActionInfo: not null } or { TimedActionStartDateTime.Ticks: > 0 }, [reply]);

    public static Step Find(string clue, Func<Detective, Detective> search) => new(clue, game => game.HasFound(clue), detective =>
        search(detective).WaitFor(clue, () => detective.Game.HasFound(clue), seconds: 30).Wait(1));

    /// <summary>Stays in a chat until a line has come, unless the script is past its node.</summary>
    public static Step Read(Place place, string node, string line) => new(
        line,
        _ => place.HasLeft(node) || place.Chat!.Events.Exists(item => item.Text.Contains(Translate(line), StringComparison.Ordinal)),
        detective => detective.Open(place).WaitToSee(line));

    /// <summary>Skips the wait that holds a script in a node.</summary>
    public static Step SkipWait(Place place, string node) => new("Skip the wait", _ => place.HasLeft(node), detective =>
    {
        detective.Open(place).WaitFor("the wait", () => place.HasLeft(node) || place.Chat!.TimedActionInfo is not null);
        if (!place.HasLeft(node))
            detective.Wait(1).Look("wait").Tap("Skip").WaitFor("the news", () => place.HasLeft(node));
    });

    public static Step SignIn(Place place) => new("Sign in", _ => HasName, detective =>
    {
        if (detective.Game.CurrentScreen is not LoginAppScreen)
            detective.Open(place).Say("Sign in");
        detective.WaitFor("the form", () => detective.Game.CurrentScreen is LoginAppScreen).Game.Settle();
        foreach (var (field, name) in SceneHost.FindAll<TextField>().Zip(["Sam", "Marlowe"]))
            detective.Game.Tap(field.Node).Type(name);
        detective.Look("form").Tap("Submit").WaitFor("the form to close", () => detective.Game.CurrentScreen is not LoginAppScreen);
    });

    /// <summary>Takes a call that rings by itself, or that the player has already taken.</summary>
    public static Step TakeCall(string clue, params string[] replies) => Find(clue, detective =>
    {
        detective.WaitFor("the phone to ring", () => detective.Game.CurrentScreen is CallAppScreen).Wait(1).Look("ringing");
        if (detective.Game.CurrentScreen is CallAppScreen { CurrentCallAppState: CallAppScreen.CallAppState.OPEN })
            detective.Tap("Accept");
        return detective.HearOut(replies);
    });

    /// <summary>Places a call, unless it is already going: a relaunch dials an interrupted call again.</summary>
    public static Step PlaceCall(string clue, string[] path, params string[] replies) => Find(clue, detective =>
        (detective.Wait(0.5).Game.CurrentScreen is CallAppScreen ? detective : detective.Open(path)).HearOut(replies));

    public static Step SitThroughCredits(string endClue) => new("Credits", _ => false, detective =>
    {
        var game = detective.Game;
        detective.WaitFor("the credits", () => SceneHost.Find<CreditsScreen>() is not null || game.HasFound(endClue));
        detective.Wait(8).Look("credits").WaitFor("the credits to end", () => game.SceneName != SceneLoadingManager.EpisodeSceneName);
        detective.Wait(2);
    });

    extension(Detective detective)
    {
        /// <summary>Listens to a call to its end, answering where it asks, and hangs up.</summary>
        public Detective HearOut(params string[] replies)
        {
            var game = detective.Game;
            detective.WaitFor("the call", () => game.CurrentScreen is CallAppScreen);
            while (true)
            {
                detective.WaitFor("the caller", () => IsOver() || Offered() is not null);
                if (IsOver())
                    return detective.Wait(1).Look("call ended").Tap("Close");
                detective.Say(Offered()!).Wait(1);
            }

            bool IsOver() => game.CurrentScreen is CallAppScreen { CurrentCallAppState: CallAppScreen.CallAppState.ENDED };
            string? Offered() => Array.Find(replies, reply => Sight.Showing(Translate(reply))
                .Exists(item => item.Graphic.Node.GetInParents<ChatOptionListItem>() is not null));
        }

        /// <summary>Opens the gallery's entry that glows.</summary>
        public Detective OpenGlowingPhoto()
        {
            detective.Open("Evidence", "Photos");
            // The way here may have shown the photo and found its clue already; then nothing glows any more.
            if (SceneHost.FindAll<PhotoTile>().FirstOrDefault(tile => tile.ClueHighlight.IsActive) is { } glowing)
                detective.Game.Tap(glowing.Node);
            return detective.Wait(2);
        }
    }

    private static bool HasName => !string.IsNullOrEmpty(PersistenceManager.Current.PlayerLastName);

    private static Step Conversation(Place place, Func<TestGame, bool> isDone, string[] replies) => new(replies[0], isDone, detective =>
    {
        string? Offered() => Array.Find(replies, reply => place.Replies.Contains(Translate(reply)));
        bool HasTurn() => isDone(detective.Game) || Offered() is not null;

        detective.Open(place).WaitFor($"a turn to speak to {place.Name}", HasTurn).Wait(0.5).WaitFor("the turn", HasTurn);
        if (!isDone(detective.Game))
            detective.Say(Offered()!).WaitFor($"{place.Name} to answer", HasTurn);
    });
}
