using System.Text.Json.Serialization;

namespace Brevane.DialogueScript.Compiling;

/// <summary>A compiled node: a titled piece of dialogue.</summary>
public sealed class Node(
    string name, IReadOnlyList<Instruction> instructions, IReadOnlyList<string> tags, string? sourceTextStringID)
{
    private readonly InstructionList _code = new(instructions);

    public string name { get; } = name;
    public IReadOnlyList<Instruction> instructions => _code;

    /// <summary>For a raw-text node, the string id of its body.</summary>
    public string? sourceTextStringID { get; } = sourceTextStringID;

    /// <summary>A copy of the index of each label's instruction, for tools.</summary>
    [JsonIgnore]
    public Dictionary<string, int> labels => _code.Index()
        .Where(entry => entry.Item.operation == ByteCode.Label)
        .ToDictionary(entry => entry.Item.TextA, entry => entry.Index);

    public IReadOnlyList<string> tags { get; } = tags.Count == 0 ? [] : tags;

    public bool TryFindLabel(string label, out int index) => _code.TryFindLabel(label, out index);
}
