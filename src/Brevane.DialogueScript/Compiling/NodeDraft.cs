namespace Brevane.DialogueScript.Compiling;

/// <summary>A node that is still being compiled.</summary>
public sealed record NodeDraft(string name, List<Instruction> instructions, List<string> tags)
{
    /// <summary>For a raw-text node, the string id of its body.</summary>
    public string? sourceTextStringID { get; set; }

    public Node Finish() => new(name, instructions, tags, sourceTextStringID);
}
