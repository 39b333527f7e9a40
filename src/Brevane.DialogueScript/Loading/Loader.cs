using System.Text.Json;
using Brevane.DialogueScript.Compiling;
using Brevane.DialogueScript.Lexing;
using Brevane.DialogueScript.Parsing;

namespace Brevane.DialogueScript.Loading;

/// <summary>Turns a script text into a program: cuts it into nodes, then parses and compiles them.</summary>
public sealed partial class Loader(Dialogue dialogue)
{
    internal const string RawTextTag = "rawText";

    private readonly Dialogue dialogue = dialogue ?? throw new ArgumentNullException(nameof(dialogue));

    public static NodeFormat GetFormatFromFileName(string fileName) =>
        fileName.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? NodeFormat.JSON
        : fileName.EndsWith(".tessel.txt", StringComparison.OrdinalIgnoreCase) ? NodeFormat.Text
        : fileName.EndsWith(".node", StringComparison.OrdinalIgnoreCase) ? NodeFormat.SingleNodeText
        : throw new FormatException($"Unknown file format for file '{fileName}'");

    /// <summary>Gives a new program with the text's nodes and those of the included program, which stays as it is.</summary>
    public Program Load(
        string text,
        Library library,
        string fileName,
        Program? includeProgram = null,
        bool showTokens = false,
        bool showParseTree = false,
        string? onlyNode = null,
        NodeFormat format = NodeFormat.Unknown,
        bool experimentalMode = false)
    {
        format = format == NodeFormat.Unknown ? GetFormatFromFileName(fileName) : format;
        var program = experimentalMode && format is NodeFormat.Text or NodeFormat.SingleNodeText
            ? CompileWithGrammar(text, format, library)
            : Compile(text, format, onlyNode, new Request(library, fileName, showTokens, showParseTree));
        if (includeProgram is not null)
        {
            program.Include(includeProgram);
        }

        return program;
    }

    /// <summary>The nodes in file order, read as they are enumerated so that a long script is never held twice.</summary>
    public IEnumerable<NodeInfo> GetNodesFromText(string text, NodeFormat format) => format switch
    {
        NodeFormat.SingleNodeText => [new NodeInfo(Dialogue.DEFAULT_START, text)],
        NodeFormat.JSON => ReadJsonNodes(text),
        NodeFormat.Text => new NodeTextReader(text, LogError).ReadAll(),
        _ => throw new InvalidOperationException($"Unknown format {format}"),
    };

    public void PrintTokenList(IEnumerable<Token> tokens)
    {
        dialogue.LogDebugMessage?.Invoke("Tokens:");
        dialogue.LogDebugMessage?.Invoke(string.Concat(tokens.Select(t => $"{t} ({t.context} line {t.lineNumber})\n")));
    }

    public void PrintParseTree(ParseNode root)
    {
        dialogue.LogDebugMessage?.Invoke("Parse Tree:");
        dialogue.LogDebugMessage?.Invoke(root.PrintTree(0));
    }

    private static Exception Locate(Exception error, string fileName, string title) => error switch
    {
        ParseException cause =>
            new ParseException($"In file {fileName}: Error parsing node {title}: {cause.Message}", cause.lineNumber, cause),
        TokeniserException cause => new TokeniserException(ReadingError(fileName, title, cause.Message), cause),
        _ => new InvalidOperationException(ReadingError(fileName, title, error.Message), error),
    };

    private static string ReadingError(string fileName, string title, string message) =>
        $"In file {fileName}: Error reading node {title}: {message}";

    private static string NewTitle(NodeInfo node, Program program) => node.title switch
    {
        null or "" => throw new InvalidOperationException("The node has no title"),
        var title when program.nodes.ContainsKey(title) => throw new InvalidOperationException(
            $"Attempted to load a node called {title}, but a node with that name has already been loaded!"),
        var title => title,
    };

    private Program Compile(string text, NodeFormat format, string? onlyNode, Request request)
    {
        var compiler = new Compiler();
        var nodes = GetNodesFromText(text, format);
        foreach (var (index, node) in nodes.Index().Where(entry => onlyNode is null || entry.Item.title == onlyNode))
        {
            try
            {
                compiler.CompileNode(Parse(node, NewTitle(node, compiler.program), request));
            }
            catch (Exception error) when (error is ParseException or InvalidOperationException)
            {
                throw Locate(error, request.FileName, string.IsNullOrEmpty(node.title) ? $"number {index + 1}" : node.title);
            }
        }

        return compiler.program;
    }

    private Parser.Node Parse(NodeInfo node, string title, Request request)
    {
        var body = node.body ?? "";
        var tokens = new Lexer().Tokenise(title, body);
        if (request.ShowTokens)
        {
            PrintTokenList(tokens);
        }

        var parsed = new Parser(tokens, request.Library).Parse();
        parsed.name = title;
        parsed.nodeTags = node.tagsList;
        parsed.source = node.tags?.Contains(RawTextTag, StringComparison.Ordinal) == true ? body : null;
        if (request.ShowParseTree)
        {
            PrintParseTree(parsed);
        }

        return parsed;
    }

    private List<NodeInfo> ReadJsonNodes(string text)
    {
        JsonElement root;
        try
        {
            root = JsonElement.Parse(text, new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            LogError("Error parsing Tessel input: " + error.Message);
            return [];
        }

        return root.Deserialize<List<NodeInfo>>(ScriptJson.Options)
            ?? throw new JsonException("The text holds no array of nodes.");
    }

    private void LogError(string message) => dialogue.LogErrorMessage?.Invoke(message);

    private readonly record struct Request(Library Library, string FileName, bool ShowTokens, bool ShowParseTree);
}
