using static Brevane.Game.Testing.Walkthroughs.Phrasebook;

namespace Brevane.Game.Testing.Walkthroughs;

/// <summary>Plays the shipped story by taps alone, from wherever the game has been left.</summary>
public sealed partial class Detective(TestGame game)
{
    private const int MostTurnsAtAStep = 8;
    private const double LongestSilence = 90;

    private int _pictures;

    public TestGame Game => game;

    /// <summary>Called whenever a step has been played. It may leave the game anywhere, or relaunch it.</summary>
    public Action<Step>? AfterStep { get; set; }

    /// <summary>With a name, what the detective looks at is saved as numbered screenshots.</summary>
    public string? Album { get; init; }

    /// <summary>Plays whatever is left of an episode, up to the season select that follows its credits.</summary>
    public Detective Finish(Walkthrough episode) => PlayUntil(episode, () => false);

    /// <summary>Stops between two steps once the condition holds, or else at the episode's end.</summary>
    public Detective PlayUntil(Walkthrough episode, Func<bool> stop)
    {
        var turns = new Dictionary<Step, int>();
        while (Enter(episode) && !stop())
        {
            var step = episode.Steps.First(step => !step.IsDone(game));
            if ((turns[step] = turns.GetValueOrDefault(step) + 1) > MostTurnsAtAStep)
                throw new PlayException($"\"{step.Name}\" leads nowhere. On screen: {string.Join(" | ", Sight.Captions())}");

            try
            {
                step.Play(this);
            }
            catch (PlayException error)
            {
                throw new PlayException($"Episode {episode.Number}, \"{step.Name}\": {error.Message}");
            }
            Look(step.Name);
            AfterStep?.Invoke(step);
        }
        return this;
    }

    public Detective Look(string at)
    {
        if (Album is not null)
            game.Screenshot($"{Album}-{++_pictures:000}-{string.Concat(at.Select(c => char.IsLetterOrDigit(c) ? c : '_'))}");
        return this;
    }

    public Detective Wait(double seconds)
    {
        game.Wait(seconds);
        return this;
    }

    /// <summary>Waits, and meanwhile reads any tutorial card and watches any cinematic that comes up.</summary>
    public Detective WaitFor(string what, Func<bool> condition, double seconds = LongestSilence)
    {
        while (true)
        {
            game.WaitUntil(() => IsCardUp || IsCinematicOn || condition(), seconds, what);
            if (IsCardUp)
                Wait(1).Look("tutorial").Game.Tap(Translate("TAP TO CONTINUE")).Wait(0.5);
            else if (IsCinematicOn)
                Wait(6).Look("cinematic").Game.WaitUntil(() => !IsCinematicOn, what: "the cinematic to end").Settle();
            else
                return this;
        }
    }

    public Detective WaitToSee(string text) => WaitFor($"\"{text}\"", () => game.Sees(Translate(text)));

    public Detective Tap(string text)
    {
        WaitFor($"\"{text}\" to be within reach", () => CanReach(Translate(text)), 15);
        game.Tap(Translate(text)).Settle();
        return this;
    }

    /// <summary>Drags a list towards its top and then towards its end, until a text is well within reach.</summary>
    public Detective ScrollTo(string text)
    {
        const int Drags = 8;
        var (middle, reach) = (Stage.Size / 2, new Vector2(0, Stage.Height / 6));
        for (var drag = 0; drag < 3 * Drags && !ComesInView(); drag++)
        {
            var towardsEnd = drag < Drags ? -reach : reach;
            WaitFor("the list", () => true).Game.Drag(middle - towardsEnd, middle + towardsEnd, frames: 6);
        }
        return Look(text);

        // Rows that the list has just carried under the finger take no tap until they have stood still a moment.
        bool ComesInView()
        {
            for (var waited = 0.0; !IsInView(); waited += game.FrameSeconds)
            {
                if (waited >= 2 * Pointer.SettleSeconds)
                    return false;
                game.Step();
            }
            return true;
        }

        bool IsInView() => Sight.Showing(Translate(text)).Exists(item =>
            Sight.ReachablePoint(item.Graphic.Node) is { } point && point.Y > 140 && point.Y < Stage.Height - 320);
    }

    /// <summary>Goes home, and from there along icons and rows.</summary>
    public Detective Open(params string[] path)
    {
        GoHome();
        foreach (var text in path)
            Tap(text).Wait(0.8).Look(text);
        return this;
    }

    public Detective Open(Place place)
    {
        WaitFor("the screens to rest", () => !ScreenManager.IsTransitioning);
        var isUncovered = game.CurrentScreen is AppScreen { ListView: { } list }
            && Pointer.HitTest(list.Node.WorldRect.Centre)?.IsWithin(list.Node) == true;
        if (place.Chat is { CurrentlyVisible: true })
            return isUncovered ? this : Open(place.Path);

        // A tutorial may hold the player at the list, where the chat's row is the one way on. The row may only just have
        // come under its highlight, and so be out of the finger's reach for a moment: a player gives it that moment.
        var isAtList = game.CurrentScreen is AppScreen { App: { } app } && app == place.Chat?.App;
        return isAtList && ComesWithinReach(Translate(place.Name), seconds: 1)
            ? Tap(place.Name).Wait(0.8).Look(place.Name)
            : Open(place.Path);
    }

    /// <summary>Picks a reply and sends it.</summary>
    public Detective Say(string reply) => Tap(reply).Wait(0.8).Look(reply).Tap("Send");

    /// <summary>Leaves whatever is in front: a box, a call, a picture or a screen.</summary>
    public Detective Back()
    {
        WaitFor("the screens to rest", () => !ScreenManager.IsTransitioning && Pointer.InputEnabled);
        string[] ways = [Translate("End call"), Translate("Close"), "Close", "Back", Translate("My phone")];
        // A way back that is still sliding with its view takes no tap yet. Let it come to rest, or go: then it was on its
        // way out already, and that is the step back.
        var sliding = Array.FindAll(ways, way => game.Sees(way) && !CanReach(way));
        for (var waited = 0.0; waited < 1 && Array.Exists(sliding, way => game.Sees(way) && !CanReach(way)); waited += game.FrameSeconds)
            game.Step();
        if (sliding.Length > 0 && !Array.Exists(sliding, game.Sees))
        {
            game.Wait(0.4).Settle();
            return this;
        }
        if (!IsBoxOpen && Array.Find(ways, way => CanReach(way)) is { } text)
            TapUnlessItLeaves(text);
        else if (IsLeaveQuestionUp && CanReach(Translate("No")))
            game.Tap(Translate("No"));
        else
            game.Back();
        game.Wait(0.4).Settle();
        return this;
    }

    private static bool IsBoxOpen => MessageBoxManager.Instance?.IsBoxOpen == true;

    private bool IsCinematicOn => game.CurrentScreen is CinematicScreen;

    private bool IsCardUp =>
        TutorialManager.Instance is { TutorialIsActive: true } && game.Sees(Translate("TAP TO CONTINUE"));

    private bool IsHome => !IsBoxOpen && game.CurrentScreen == game.Rova.HomeScreen && CanReach(Translate("Messages"));

    private static bool CanReach(params string[] texts) => texts.Any(text => ReachablePointOf(text) is not null);

    private bool ComesWithinReach(string text, double seconds)
    {
        for (var waited = 0.0; !CanReach(text); waited += game.FrameSeconds)
        {
            if (waited >= seconds)
                return false;
            game.Frames();
        }
        return true;
    }

    private static Vector2? ReachablePointOf(string text) => Pointer.InputEnabled
        ? Sight.Showing(text).Where(item => text.Length > 5 || item.Graphic.Caption!.Trim() == text)
            .Select(item => Sight.ReachablePoint(item.Graphic.Node)).FirstOrDefault(point => point is not null)
        : null;

    // A way out that is on its way off itself, as the button of a view that slides away or of a viewer that fades, is not
    // chased: a player would not tap it. Once it is out of reach nothing is pressed, and the caller looks again.
    private void TapUnlessItLeaves(string text)
    {
        (Vector2? before, Vector2? now) = (null, null);
        game.WaitUntil(() =>
        {
            (before, now) = (now, ReachablePointOf(text));
            return now is null || (before is { } then && Vector2.Distance(now.Value, then) < 2);
        }, 10, $"\"{text}\" to come to rest");
        if (now is { } point)
            game.TapAt(point);
    }

    private void GoHome()
    {
        for (var presses = 0; presses < 12 && !WaitFor("the screens to rest", () => !ScreenManager.IsTransitioning).IsHome; presses++)
            Back();
    }
}
