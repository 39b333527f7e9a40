namespace Brevane.DialogueScript;

/// <summary>Takes one log message.</summary>
public delegate void Logger(string message);

/// <summary>Chooses an option by its index in the offered lists.</summary>
public delegate void OptionChooser(int selectedOptionIndex);

/// <summary>One line of dialogue.</summary>
public readonly record struct Line(string text);

/// <summary>A command as the script wrote it, or the name of a function that was just called.</summary>
public readonly record struct Command(string text);

/// <summary>The options' captions and the line that each leads to. The lists are reused: copy what you keep.</summary>
public readonly record struct Options(List<string> options, List<string> texts);

public sealed partial class Dialogue
{
    /// <summary>Something that a running script hands out.</summary>
    public abstract record RunnerResult;

    /// <summary>A line to show.</summary>
    public sealed record LineResult(Line line) : RunnerResult;

    /// <summary>A command to carry out, or the report of a function call.</summary>
    public sealed record CommandResult(Command command) : RunnerResult;

    /// <summary>Options to offer; a continuous set stays on offer while the script goes on.</summary>
    public sealed record OptionSetResult(Options options, bool continuous, OptionChooser setSelectedOptionDelegate)
        : RunnerResult;

    /// <summary>A node has finished, possibly while a continuous set still waits for its choice.</summary>
    public sealed record NodeCompleteResult(string? nextNode, bool waitingForResponse = false) : RunnerResult;
}
