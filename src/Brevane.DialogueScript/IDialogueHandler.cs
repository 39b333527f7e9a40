using System.Collections;

namespace Brevane.DialogueScript;

/// <summary>Receives what a <see cref="DialogueRunner"/> gets from its script.</summary>
public interface IDialogueHandler
{
    void DialogueStarted();

    void RunLine(DialogueRunner runner, Line line, string? additionalData);

    /// <summary>
    /// Offers a set. The runner steps the routine once a tick and fetches nothing until it ends, so for a set that is not
    /// continuous it has to go on until the chooser was called.
    /// </summary>
    IEnumerator RunOptions(Options options, OptionChooser chooser, bool continuous);

    /// <summary>A command, or the name of a function (operators included) that the script has just called.</summary>
    void RunCommand(DialogueRunner runner, Command command);

    void NodeComplete(string? nextNode);

    void DialogueComplete();
}
