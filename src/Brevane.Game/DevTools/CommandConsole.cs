/*
 * Shows log entries and runs typed commands in an overlay that Load builds and keeps across
 * scenes. Log entries and the console's own answers both go into _incoming, and OnUpdate moves
 * them from there into labels. A submitted line goes through Execute, which splits it, finds the
 * command and checks the number of arguments before Run calls it. Other code adds commands through
 * Register.
 */
using System.Collections.Concurrent;

namespace Brevane.Game.DevTools;

/// <summary>The overlay on the tilde key: the newest lines of the log, and a prompt for the registered commands.</summary>
public sealed partial class CommandConsole : Component
{
    private const int TopOrder = 40000;
    private const int MostLines = 200;

    private readonly ConsoleSettings _settings;
    private readonly List<ConsoleCommand> _commands = [];
    /// <summary>
    /// OnWritten only adds to this queue and touches no node, so it does not depend on the thread
    /// that writes to the log.
    /// </summary>
    private readonly ConcurrentQueue<LogEntry> _incoming = new();
    /// <summary>
    /// The labels on show, oldest first, so that Dequeue yields the one to reuse.
    /// </summary>
    private readonly Queue<Label> _lines = new();
    private readonly Node _log = Column(Space.XS, padding: (Space.M, 0));
    private readonly TextField _prompt = Field("Type a command, or Help");
    private readonly ScrollView _scroller;
    private readonly Node _window;
    private LogLevel? _onlyLevel;

    private CommandConsole(ConsoleSettings settings)
    {
        _settings = settings;
        _scroller = Scroller(_log);
        _window = Column(Space.S, padding: Space.S).DockTop(720).Inactive()
            .Backed(Tone.Surface, Space.Radius, Palette.Lift).Holding(
                Row(padding: new Insets(Left: Space.M, Top: 0, Right: 0, Bottom: 0)).Holding(
                    Label(Font.Title, text: "Console").Grow(), IconButton(Icons.Close, "Close console", Toggle)),
                _scroller.Grow(),
                _prompt);
    }

    /// <summary>Puts a console on the stage, above every scene and for as long as the game runs.</summary>
    public static CommandConsole Load(ConsoleSettings settings)
    {
        var console = new CommandConsole(settings);
        var openButton = settings.DrawOpenButton
            ? Button(settings.OpenButtonCaption, console.Toggle).At(settings.DisplayCorner).FitContent(width: true).Node
            : null;
        var root = new Node("Console").With(console, new SortingOverride { Order = TopOrder })
            .Holding(openButton, console._window);
        root.SetParent(null);
        SceneHost.KeepAcrossScenes(root);
        return console;
    }

    /// <summary>
    /// Names are not checked for duplicates. Execute runs the one registered first, while Help
    /// lists them all.
    /// </summary>
    public void Register(params IEnumerable<ConsoleCommand> commands) => _commands.AddRange(commands);

    public void Execute(string line)
    {
        // A blank line has no words and is ignored. Inspect "Main Menu" gives the name Inspect and
        // a single argument, because the quotes keep the blank.
        if (ConsoleCommand.Words(line) is not [var name, .. var arguments])
        {
            return;
        }

        Print("> " + line);
        if (_commands.Find(known => known.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is not { } command)
        {
            Print($"Unknown command: {name}", LogLevel.Error);
            Help();
        }
        else if (arguments.Length != command.Parameters.Length)
        {
            Refuse(command, "Wrong number of arguments.");
        }
        else
        {
            Run(command, arguments);
        }
    }

    protected override void OnCreated()
    {
        Register(BuiltInCommands());
        _prompt.Submitted += Submit;
        Log.Written += OnWritten;
        Debug.sigConsoleCleared += Clear;
    }

    protected override void OnDestroyed()
    {
        // Without this the events would go on holding the destroyed console and calling it.
        Log.Written -= OnWritten;
        Debug.sigConsoleCleared -= Clear;
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.Tilde))
        {
            Toggle();
        }
        else if (_window.IsActive && Keyboard.WentDown(Key.Enter) && Keyboard.Focus is null)
        {
            // A field lets go of the keyboard when it is submitted.
            _prompt.Focus();
        }

        if (!_incoming.IsEmpty)
        {
            ShowIncoming();
        }
    }

    /// <summary>
    /// The filter applies on arrival. An entry it turns away is not kept, so a wider filter chosen
    /// later does not bring it back. Print bypasses the filter, so that answers to commands still
    /// appear.
    /// </summary>
    private void OnWritten(LogEntry entry)
    {
        if (_onlyLevel is null || _onlyLevel == entry.Level)
        {
            _incoming.Enqueue(entry);
        }
    }

    private void Toggle()
    {
        _window.SetActive(!_window.IsActive);

        // The key that closes the console has also typed its character.
        _prompt.Text = _prompt.Text.TrimEnd('`', '~');
        if (_window.IsActive)
        {
            _prompt.Focus();
            FollowLog();
        }
    }

    private void Submit(string line)
    {
        _prompt.Text = "";
        Execute(line);
    }

    /// <summary>
    /// Only errors in the format or range of an argument count as misuse: for UnlockEpisodeClues,
    /// "two" or a number too large for an int. Any other exception, such as the one from
    /// ThrowException, passes on to Debug.Guard.
    /// </summary>
    private void Run(ConsoleCommand command, string[] arguments) => Debug.Guard(() =>
    {
        try
        {
            command.Run(arguments);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Refuse(command, error.Message);
        }
    });

    private void Refuse(ConsoleCommand command, string reason)
    {
        Print(reason, LogLevel.Error);
        Print("Usage: " + command.Usage);
    }

    // What the console says about a typed line is for the tester alone, and stays out of the game's log.
    private void Print(string text, LogLevel level = LogLevel.Info) => _incoming.Enqueue(new LogEntry(level, text));

    private void ShowIncoming()
    {
        while (_incoming.TryDequeue(out var entry))
        {
            // Up to 200 lines each get a new label; after that the oldest label is taken and
            // rewritten, so every property that varies has to be set again below.
            var line = _lines.Count < MostLines ? Label(Font.Caption) : _lines.Dequeue();
            (line.RichText, line.Text) = (false, entry.Message);
            line.Inked(entry.IsError ? Palette.Alert : entry.Level == LogLevel.Warning ? Tone.Text : (Ink)Tone.Muted);
            line.Node.SetParent(_log);
            // A reused label still stands at the top of the log, so it has to move to the end.
            line.Node.SiblingIndex = int.MaxValue;
            _lines.Enqueue(line);
            // Toggle would close a window that is already open, hence the check.
            if (entry.IsError && _settings.AutoOpen && !_window.IsActive)
            {
                Toggle();
            }
        }

        FollowLog();
    }

    private void FollowLog()
    {
        if (_settings.AutoScrollEnabled && _window.IsActive)
        {
            // The new lines must be laid out first, or the scroll position would be set against
            // the old height.
            LayoutEngine.ForceRebuild(_window);
            _scroller.VerticalNormalizedPosition = 0;
        }
    }

    /// <summary>
    /// Drops waiting entries as well as the shown lines. The echo of a typed Clear is still waiting
    /// at that point, so it goes too.
    /// </summary>
    private void Clear()
    {
        _incoming.Clear();
        while (_lines.TryDequeue(out var line))
        {
            line.Node.Destroy();
        }
    }
}
