/*
 * Builds a program from a parse tree, one node draft at a time. EnterNode opens the draft, the
 * header adds tags and a label, EnterBody hands the statements to a BodyVisitor or keeps their
 * source text, and ExitNode files the finished draft under its title. The methods rely on the
 * walker's order of calls, since those for header and body use currentNode without a null check.
 * One CodeEmitter serves all nodes of the walk.
 */
using Antlr4.Runtime.Misc;
using Brevane.DialogueScript.Compiling;
using Brevane.DialogueScript.Loading;
using static Brevane.DialogueScript.Grammar.TesselworkParser;

namespace Brevane.DialogueScript.Grammar;

/// <summary>Compiles the grammar's parse tree. Its language has no continuous sets, and it announces no option set.</summary>
public sealed class AntlrCompiler(Library library) : TesselworkParserBaseListener
{
    private readonly CodeEmitter _emitter = new();
    private NodeDraft? currentNode;

    public Program program => _emitter.program;

    public override void EnterNode(NodeContext context)
    {
        var title = TitleOf(context.header());
        if (currentNode is { name: var open })
        {
            throw GrammarReader.ErrorAt(context, $"Discovered a new node {title} while {open} is still being parsed");
        }

        currentNode = new NodeDraft(title, [], []);
    }

    public override void EnterHeader(HeaderContext context)
    {
        if (context.header_tag().Length > 1)
        {
            throw GrammarReader.ErrorAt(context, $"Too many header tags defined inside {TitleOf(context)}");
        }
    }

    public override void EnterHeader_tag(Header_tagContext context) =>
        currentNode!.tags.AddRange(context.TAG_TEXT().GetText().Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public override void ExitHeader(HeaderContext context) =>
        CodeEmitter.Emit(currentNode!, ByteCode.Label, _emitter.RegisterLabel());

    public override void EnterBody(BodyContext context)
    {
        // The tags are complete here because the walker has left the header before it enters the
        // body.
        if (currentNode!.tags.Contains(Loader.RawTextTag))
        {
            _emitter.KeepRawText(currentNode, SourceOf(context.statement()));
        }
        else
        {
            new BodyVisitor(_emitter, currentNode, library).VisitAll(context.statement());
        }
    }

    public override void ExitBody(BodyContext context)
    {
        // The closing Stop is left out when the emitter has ended the node with its pending
        // options.
        if (!_emitter.TryEmitPendingOptions(currentNode!))
        {
            CodeEmitter.Emit(currentNode!, ByteCode.Stop);
        }
    }

    public override void ExitNode(NodeContext context)
    {
        program.nodes[currentNode!.name] = currentNode.Finish();
        currentNode = null;
    }

    internal static string TitleOf(HeaderContext header) => header.header_title().TITLE_TEXT().GetText().Trim();

    /// <summary>
    /// Cuts the span out of the input stream, both ends included, so that it keeps characters for
    /// which the parser got no token. An empty body has no first statement to index and gives an
    /// empty text.
    /// </summary>
    private static string SourceOf(StatementContext[] statements) => statements.Length == 0
        ? ""
        : statements[0].Start.InputStream.GetText(Interval.Of(statements[0].Start.StartIndex, statements[^1].Stop.StopIndex));
}
