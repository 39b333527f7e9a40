using Program = Brevane.DialogueScript.Compiling.Program;

namespace Brevane.Season.Tests;

/// <summary>Compiles a script with every function that a chat offers it, without running it.</summary>
internal sealed class ScriptCompiler : ChatRunner
{
    /// <exception cref="Exception">The script does not compile; the message says where.</exception>
    public Program Compile(string script)
    {
        InitDialogueObject();
        _dialogueRunner.AddScript(script);
        return _dialogueRunner.dialogue.program ?? throw new InvalidOperationException("The script holds no node.");
    }
}
