namespace Brevane.DialogueScript.Compiling;

/// <summary>A compiled node: a titled piece of dialogue.</summary>
public sealed class Node(string name)
{
    public string name { get; } = name;
    public List<Instruction> instructions { get; init; } = [];

    /// <summary>For a raw-text node, the string id of its body.</summary>
    public string? sourceTextStringID { get; set; }

    /// <summary>The index of each label's instruction.</summary>
    public Dictionary<string, int> labels { get; init; } = [];

    public List<string> tags { get; init; } = [];
}
