using static Brevane.DialogueScript.Grammar.TesselworkParser;

namespace Brevane.DialogueScript.Grammar;

/// <summary>Collects the graph of a script while its parse tree is walked.</summary>
public sealed class GraphListener(string graphName) : TesselworkParserBaseListener
{
    public Graph Graph { get; } = new(graphName);

    public override void EnterHeader(HeaderContext context) => Graph.Nodes.Add(AntlrCompiler.TitleOf(context));

    public override void EnterOption_statement(Option_statementContext context) =>
        Graph.Links.Add((Graph.Nodes[^1], (context.OPTION_LINK() ?? context.OPTION_TEXT()).GetText()));
}
