/*
 * Drives a running game with weighted random inputs drawn from one seeded generator, so that a
 * failure can be traced to its seed and latest inputs. Play picks an input, notes where the game
 * stood, carries it out through Do, lets some frames pass and only then counts it. Do and Pause
 * both end in Watch, which keeps two timers between calls and throws when input stays off or
 * screens keep moving too long. That exception, like one from the game itself, surfaces in Play,
 * which wraps it with the seed and the remembered inputs.
 */
using System.Diagnostics;
using System.Globalization;

namespace Brevane.Game.Testing.RandomPlay;

/// <summary>Plays at random from a seed, as a restless player would, until the game logs an error or stops listening.</summary>
public sealed class RandomPlayer(TestGame game, int seed)
{
    /// <summary>Input may be off while screens slide or a scene loads, but never for longer than this.</summary>
    public const double LongestDeafness = 5;

    /// <summary>
    /// How many of the latest inputs a failure message lists.
    /// </summary>
    private const int Remembered = 24;

    private static readonly string[] Typed =
    [
        "Sam", "Marlowe", "hello", " ", "  x  ", "Ça va ? Très bien.", "مرحبا بالعالم", "こんにちは", "👍🏽🔥",
        "a\u0301e\u0301", "<b>bold</b> <color=#FF0000>", "{0} {1} %s", "Robert'); DROP TABLE clues;--",
        new string('W', 300), "line\nbreak", "\t",
    ];

    private static readonly Key[] Keys =
        [Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.Tilde];

    private static readonly Key[] Shortcuts = [Key.A, Key.C, Key.V, Key.X];

    private static readonly (int Width, int Height)[] Shapes =
        [(750, 1334), (375, 667), (1125, 2001), (1334, 750), (1920, 1080), (600, 1400), (400, 400), (320, 1200), (2000, 900)];

    /// <summary>
    /// The names matter beyond the switch in Do: they appear in the failure message and are what
    /// the figures are counted by.
    /// </summary>
    private enum Kind
    {
        TapControl, TapAnywhere, LongPress, Drag, Wheel, Back, Type, Key, Wait, Minimise, LoseFocus, Resize, Relaunch,
    }

    /// <summary>How often each kind of input comes, in thousandths.</summary>
    private static readonly (Kind Kind, int Weight)[] Mix =
    [
        (Kind.TapControl, 340), (Kind.TapAnywhere, 130), (Kind.LongPress, 30), (Kind.Drag, 140), (Kind.Wheel, 60),
        (Kind.Back, 80), (Kind.Type, 70), (Kind.Key, 30), (Kind.Wait, 65), (Kind.Minimise, 20), (Kind.LoseFocus, 10),
        (Kind.Resize, 15), (Kind.Relaunch, 10),
    ];

    /// <summary>
    /// Every choice draws from this one generator, so adding, removing or reordering a draw changes
    /// what an existing seed plays from there on.
    /// </summary>
    private readonly Random _random = new(seed);
    private readonly Queue<string> _lately = new();
    /// <summary>
    /// Seconds of game time, not of the real clock, that input has been off without a break; the
    /// next field does the same for moving screens.
    /// </summary>
    private double _deafFor;
    private double _movingFor;

    public RandomPlayFigures Figures { get; } = new();

    /// <summary>Plays this many inputs, with a little simulated time after each.</summary>
    public RandomPlayer Play(int inputs)
    {
        var (started, simulated) = (DateTime.UtcNow, game.Time.UtcNow);
        try
        {
            for (var i = 0; i < inputs; i++)
            {
                var input = Pick();
                // Read before the input is carried out, since the input may itself change the
                // scene or the screen.
                var (scene, screen) = (game.SceneName, game.CurrentScreen?.GetType().Name);
                Remember(input, screen ?? scene);
                try
                {
                    Do(input);
                    Pause(_random.Next(1, 24));
                }
                catch (Exception error)
                {
                    // The failing input has not reached Count yet, hence the + 1, but it was
                    // remembered before it ran, so it stands last in the list.
                    throw new PlayException(string.Create(
                        CultureInfo.InvariantCulture,
                        $"Random play from seed {seed} failed at input {Figures.Inputs + 1}: {error.Message}\n"
                        + $"The last inputs: {string.Join(" / ", _lately)}\n{error.StackTrace}"));
                }
                Figures.Count(input.ToString(), scene, screen);
            }
        }
        finally
        {
            // Added in the finally block so that a failed run leaves its times too, and with += so
            // that several calls to Play add up.
            Figures.RealTime += DateTime.UtcNow - started;
            Figures.SimulatedTime += game.Time.UtcNow - simulated;
        }
        return this;
    }

    private Kind Pick()
    {
        // Takes each weight off the roll until it drops below zero. A roll of 400 becomes 60 after
        // TapControl (340) and -70 after TapAnywhere (130), so TapAnywhere is picked.
        var roll = _random.Next(Mix.Sum(entry => entry.Weight));
        foreach (var (kind, weight) in Mix)
        {
            if ((roll -= weight) < 0)
                return kind;
        }
        // The roll is below the sum of the weights, so the loop has to return first.
        throw new UnreachableException();
    }

    private void Do(Kind input)
    {
        switch (input)
        {
            case Kind.TapControl:
                Tap(ControlPoint() ?? AnyPoint());
                break;
            case Kind.TapAnywhere:
                Tap(AnyPoint());
                break;
            case Kind.LongPress:
                game.Press(ControlPoint() ?? AnyPoint());
                Pause(_random.Next(20, 60));
                game.Release(Pointer.Position);
                break;
            case Kind.Drag:
                Drag();
                break;
            case Kind.Wheel:
                var modifiers = _random.Next(5) == 0 ? KeyModifiers.Control : KeyModifiers.None;
                // Whole steps from -6 to 6 plus a fraction below 1, so the amount runs from -6 to
                // just under 7.
                game.Wheel(_random.Next(-6, 7) + (float)_random.NextDouble(), AnyPoint(), modifiers);
                break;
            case Kind.Back:
                game.Back();
                break;
            case Kind.Type:
                // Mostly into a field that has the keyboard; now and then into nothing at all.
                if (Keyboard.Focus is null && _random.Next(4) > 0 && FieldPoint() is { } field)
                    Tap(field);
                game.Type(Typed[_random.Next(Typed.Length)]);
                break;
            case Kind.Key:
                var key = Keys[_random.Next(Keys.Length)];
                game.PressKey(key, _random.Next(4) == 0 ? KeyModifiers.Control : KeyModifiers.None);
                if (_random.Next(3) == 0)
                    game.PressKey(Shortcuts[_random.Next(Shortcuts.Length)], KeyModifiers.Control);
                break;
            case Kind.Wait:
                Pause(_random.Next(60, 600));
                break;
            case Kind.Minimise:
                // One time in three a long absence of 600 to 199,999 seconds, otherwise 1 to 59.
                var away = _random.Next(3) == 0 ? _random.Next(600, 200_000) : _random.Next(1, 60);
                game.Minimise(away);
                Figures.Away += TimeSpan.FromSeconds(away);
                break;
            case Kind.LoseFocus:
                game.Runtime.SetFocus(false);
                Pause(_random.Next(1, 60));
                game.Runtime.SetFocus(true);
                break;
            case Kind.Resize:
                var (width, height) = Shapes[_random.Next(Shapes.Length)];
                game.Resize(width, height);
                break;
            case Kind.Relaunch:
                var closed = TimeSpan.FromSeconds(_random.Next(3) == 0 ? _random.Next(3600, 300_000) : _random.Next(1, 30));
                game.Relaunch(closed, crash: _random.Next(4) == 0);
                Figures.Away += closed;
                (_deafFor, _movingFor) = (0, 0);
                break;
        }
        Watch();
    }

    private void Tap(Vector2 point)
    {
        // With a draw of 0 no frame is stepped here between press and release; at most three are.
        game.Press(point);
        Pause(_random.Next(0, 4));
        game.Release(point);
    }

    private void Drag()
    {
        var (from, to) = (ControlPoint() ?? AnyPoint(), AnyPoint());
        var frames = _random.Next(1, 16);
        game.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            // The cast keeps the division from being a whole-number one, which would stay at 0
            // until the last step. With four frames the pointer goes to 0.25, 0.5, 0.75 and 1 of
            // the way, ending exactly on the target.
            game.Move(Vector2.Lerp(from, to, (float)i / frames));
            Watch();
        }
        if (_random.Next(2) == 0)
            Pause(_random.Next(1, 12));
        game.Release(to);
    }

    /// <summary>Lets frames pass, watching every one of them.</summary>
    private void Pause(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            Watch();
        }
    }

    private void Watch()
    {
        // One call with input on clears the timer. At 0.25 seconds a frame, 20 deaf calls make
        // 5.0, which still passes, and the 21st throws.
        _deafFor = Pointer.InputEnabled ? 0 : _deafFor + game.FrameSeconds;
        _movingFor = ScreenManager.IsTransitioning ? _movingFor + game.FrameSeconds : 0;
        if (_deafFor > LongestDeafness)
            throw new PlayException(Stuck("Input has been off"));
        if (_movingFor > LongestDeafness)
            throw new PlayException(Stuck("The screens have been moving"));
    }

    private static string Stuck(string what) => string.Create(
        CultureInfo.InvariantCulture,
        $"{what} for more than {LongestDeafness} s. On screen: {string.Join(" | ", Sight.Captions())}");

    /// <summary>
    /// The stage is measured at each call, so points follow a resize.
    /// </summary>
    private Vector2 AnyPoint() =>
        new((float)_random.NextDouble() * Stage.Width, (float)_random.NextDouble() * Stage.Height);

    /// <summary>A point on a control that a press would reach, or none when a few tries find nothing.</summary>
    private Vector2? ControlPoint()
    {
        // The lists are joined without removing duplicates, so a component found in more than one
        // of them is likelier to be drawn.
        var controls = SceneHost.FindAll<IClickHandler>().Cast<Component>()
            .Concat(SceneHost.FindAll<IPressHandler>().Cast<Component>())
            .Concat(Sight.Seen().Select(item => item.Graphic))
            .ToList();
        for (var tries = 0; tries < 6 && controls.Count > 0; tries++)
        {
            // Draws may repeat, so a null result does not prove that no control can be reached.
            if (Sight.ReachablePoint(controls[_random.Next(controls.Count)].Node) is { } point)
                return point;
        }
        return null;
    }

    private Vector2? FieldPoint() => SceneHost.FindAll<TextField>().Select(field => Sight.ReachablePoint(field.Node))
        .OfType<Vector2>().FirstOrDefault();

    private void Remember(Kind input, string where)
    {
        // The oldest entry goes once the limit is passed, which keeps the list in playing order.
        _lately.Enqueue($"{input} on {where}");
        if (_lately.Count > Remembered)
            _lately.Dequeue();
    }
}
