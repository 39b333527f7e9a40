/*
 * Compiles a script text into a program, or lists its nodes without parsing them. Load settles the
 * format and takes either the grammar path or Compile. Compile pulls nodes through a lazy chain:
 * ReadNodes cuts the text, ParseNodes checks the title, tokenises and parses, and each tree goes
 * to one shared Compiler before the next node is parsed. The nodes of a run share one lexer and
 * one token list, so the chain must stay lazy and in order. Locate adds file and node to an error
 * and shifts its line by the lines before the body.
 */
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brevane.DialogueScript.Compiling;
using Brevane.DialogueScript.Lexing;
using Brevane.DialogueScript.Parsing;

namespace Brevane.DialogueScript.Loading;

/// <summary>Turns a script text into a program: cuts it into nodes, then parses and compiles them.</summary>
public sealed partial class Loader(Dialogue dialogue)
{
    internal const string RawTextTag = "rawText";

    private readonly Dialogue dialogue = dialogue ?? throw new ArgumentNullException(nameof(dialogue));

    /// <summary>
    /// The endings are compared without regard to case; a plain ".txt" fits none of them and
    /// throws.
    /// </summary>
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
        // A format given by the caller wins, and the file's name is then not consulted for it.
        format = format == NodeFormat.Unknown ? GetFormatFromFileName(fileName) : format;
        // JSON takes the Compile path even in experimental mode.
        var program = experimentalMode && format is NodeFormat.Text or NodeFormat.SingleNodeText
            ? CompileWithGrammar(text, format, library)
            : Compile(text, format, onlyNode, new Request(library, fileName, showTokens, showParseTree));
        if (includeProgram is not null)
        {
            program.Include(includeProgram);
        }

        return program;
    }

    /// <summary>The nodes in file order.</summary>
    public List<NodeInfo> GetNodesFromText(string text, NodeFormat format) =>
        [.. ReadNodes(text, format).Select(node => node.Header with { body = node.Body.ToString() })];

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

    // A node's lines are counted from its body's first line; the report gives every place in it as a line of the file.
    private static Exception Locate(Exception error, string fileName, string title, int linesBefore) => error switch
    {
        ParseException cause => new ParseException(
            $"In file {fileName}: Error parsing node {title}: {InFile(cause.Message, linesBefore)}{LineOfFile(cause, linesBefore)}",
            cause.lineNumber > 0 ? cause.lineNumber + linesBefore : cause.lineNumber,
            cause),
        TokeniserException cause => new TokeniserException(
            ReadingError(fileName, title, InFile(cause.Message, linesBefore)), cause, linesBefore),
        ArgumentException cause => new ArgumentException(
            $"In file {fileName}: Error compiling node {title}: {InFile(cause.Message, linesBefore)}", cause),
        _ => new InvalidOperationException(ReadingError(fileName, title, InFile(error.Message, linesBefore)), error),
    };

    // A message that names no place of its own is told the file's line after it, where the error knows one.
    private static string LineOfFile(ParseException cause, int linesBefore) =>
        cause.lineNumber > 0 && !NodePlace().IsMatch(cause.Message)
            ? string.Create(CultureInfo.InvariantCulture, $" (line {cause.lineNumber + linesBefore})")
            : "";

    private static string InFile(string message, int linesBefore) => linesBefore == 0
        ? message
        : NodePlace().Replace(message, place => (int.Parse(place.ValueSpan, CultureInfo.InvariantCulture) + linesBefore)
            .ToString(CultureInfo.InvariantCulture));

    // The lines that the parts of a node write into their messages: the parser's "Line 3:5:", a token's "at 3:5 (state:",
    // the lexer's leading "3:5: " and the compiler's closing ", line 3". Columns are the line's own, and stay.
    [GeneratedRegex(@"(?<=\bLine )\d+(?=:\d+:)|(?<= at )\d+(?=:\d+ \(state: )|^\d+(?=:\d+: )|(?<=, line )\d+\z")]
    private static partial Regex NodePlace();

    private static string ReadingError(string fileName, string title, string message) =>
        $"In file {fileName}: Error reading node {title}: {message}";

    /// <summary>
    /// Add gives false for a title already seen in this run, compared with exact case. Both errors
    /// are InvalidOperationExceptions, which ParseNodes catches and reports with the node's place.
    /// </summary>
    private static string NewTitle(NodeInfo node, HashSet<string> titles) => node.title switch
    {
        null or "" => throw new InvalidOperationException("The node has no title"),
        var title when titles.Add(title) => title,
        var title => throw new InvalidOperationException(
            $"Attempted to load a node called {title}, but a node with that name has already been loaded!"),
    };

    /// <summary>
    /// Only the Text format counts the lines ahead of a body. For JSON the count is 0, so errors
    /// there give lines of the body itself; a null JSON body reads as empty.
    /// </summary>
    private IEnumerable<(NodeInfo Header, ReadOnlyMemory<char> Body, int LinesBefore)> ReadNodes(
        string text, NodeFormat format, string? fileName = null) => format switch
        {
            NodeFormat.SingleNodeText => [(new NodeInfo(Dialogue.DEFAULT_START), text.AsMemory(), 0)],
            NodeFormat.JSON => ReadJsonNodes(text).Select(node => (node, node.body.AsMemory(), 0)),
            NodeFormat.Text => new NodeTextReader(text, LogError, fileName).ReadAll(),
            _ => throw new InvalidOperationException($"Unknown format {format}"),
        };

    // A node is compiled as soon as it is parsed, so that only one tree is held at a time. The compiler's error waits,
    // because a syntax error anywhere in the text comes first.
    private Program Compile(string text, NodeFormat format, string? onlyNode, Request request)
    {
        var compiler = new Compiler();
        ExceptionDispatchInfo? compileError = null;
        // Parsing happens inside this enumeration, so a syntax error in a later node leaves the
        // method here, before a stored compile error can be thrown.
        foreach (var (parsed, linesBefore) in ParseNodes(text, format, onlyNode, request))
        {
            try
            {
                compiler.CompileNode(parsed);
            }
            catch (ArgumentException error)
            {
                // The first compile error is kept; later nodes are still worked through, as they
                // may hold a syntax error.
                compileError ??= ExceptionDispatchInfo.Capture(Locate(error, request.FileName, parsed.name, linesBefore));
            }
        }

        compileError?.Throw();
        return compiler.program;
    }

    private IEnumerable<(Parser.Node Node, int LinesBefore)> ParseNodes(string text, NodeFormat format, string? onlyNode, Request request)
    {
        // Tokenise empties and refills the one list, so a node must be parsed before the next is
        // asked for.
        var (lexer, tokens, titles) = (new Lexer(), new TokenList(), new HashSet<string>());
        // Index comes before Where, so the number in an error counts all nodes of the text. Nodes
        // that onlyNode filters out are neither parsed nor checked for their titles.
        var nodes = ReadNodes(text, format, request.FileName).Index().Where(node => onlyNode is null || node.Item.Header.title == onlyNode);
        return nodes.Select(node =>
        {
            var (index, (header, body, linesBefore)) = node;
            try
            {
                var title = NewTitle(header, titles);
                return (Parse(header, title, body, lexer.Tokenise(body, tokens), request), linesBefore);
            }
            catch (Exception error) when (error is ParseException or InvalidOperationException)
            {
                // An untitled node is named by its place: index 2 gives "number 3".
                var title = string.IsNullOrEmpty(header.title) ? $"number {index + 1}" : header.title;
                throw Locate(error, request.FileName, title, linesBefore);
            }
        });
    }

    private Parser.Node Parse(NodeInfo node, string title, ReadOnlyMemory<char> body, TokenList tokens, Request request)
    {
        if (request.ShowTokens)
        {
            // Printed before parsing, so the tokens are seen even if the parser throws.
            PrintTokenList(tokens);
        }

        var parsed = new Parser(tokens, request.Library).Parse();
        parsed.name = title;
        parsed.nodeTags = node.tagsList;
        // The test is a case-sensitive search in the whole tags text, so a longer tag that
        // contains the word counts too. Without it the source is null and the body is not copied.
        parsed.source = node.tags?.Contains(RawTextTag, StringComparison.Ordinal) == true ? body.ToString() : null;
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
            // Malformed JSON is logged and gives no nodes, so Load returns a program without nodes
            // from this text; well-formed JSON of the wrong shape throws when it is deserialised
            // below.
            root = JsonElement.Parse(text, new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            LogError("Error parsing Tessel input: " + error.Message);
            return [];
        }

        // The text "null" is valid JSON but deserialises to null, hence the exception.
        return root.Deserialize<List<NodeInfo>>(ScriptJson.Options)
            ?? throw new JsonException("The text holds no array of nodes.");
    }

    /// <summary>
    /// Without a handler the message is dropped.
    /// </summary>
    private void LogError(string message) => dialogue.LogErrorMessage?.Invoke(message);

    private readonly record struct Request(Library Library, string FileName, bool ShowTokens, bool ShowParseTree);
}
