using Brevane.DialogueScript.Analysis;
using Brevane.DialogueScript.Compiling;
using Brevane.DialogueScript.Loading;

namespace Brevane.DialogueScript;

// What authoring and translation tools need of a dialogue.
public sealed partial class Dialogue
{
    private Program LoadedProgram => program ?? throw new TesselException("No script is loaded");

    public void LoadFile(string path, bool showTokens = false, bool showParseTree = false, string? onlyNode = null) =>
        LoadString(File.ReadAllText(path), path, showTokens, showParseTree, onlyNode);

    /// <summary>The program in the form that <see cref="LoadCompiledProgram"/> reads.</summary>
    public byte[] GetCompiledProgram() => LoadedProgram.ToBytes();

    /// <summary>Adds the nodes of a program that was compiled earlier.</summary>
    public void LoadCompiledProgram(byte[] compiled)
    {
        var loaded = Program.FromBytes(compiled);
        if (program is not null)
        {
            loaded.Include(program);
        }

        program = loaded;
    }

    /// <summary>The body of every raw-text node, by the node's name.</summary>
    public Dictionary<string, string?> GetTextForAllNodes() => LoadedProgram.nodes.Values
        .Where(node => node.sourceTextStringID is not null)
        .ToDictionary(node => node.name, node => LoadedProgram.GetTextForNode(node.name));

    public string GetByteCode() => LoadedProgram.DumpCode(library);

    /// <summary>The texts that the player reads of the script loaded last, each with its origin as the comment.</summary>
    public List<LocalisedLine> GetStringTable() =>
    [
        .. LoadedProgram.Localisable.Select(entry =>
            new LocalisedLine(entry.Id, entry.Text, $"{entry.Origin.nodeName}:{entry.Origin.lineNumber}")),
    ];

    /// <summary>Replaces texts of the program, also for every other dialogue that shares it.</summary>
    public void AddStringTable(IEnumerable<LocalisedLine> lines) =>
        LoadedProgram.LoadStrings(lines.ToDictionary(line => line.LineCode, line => line.LineText));

    public void Analyse(Context context) => context.AddProgramToAnalysis(LoadedProgram);
}
